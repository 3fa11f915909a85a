namespace CoinLine.Desktop.Benchmarks;

/// <summary>The steady-state cost of one scenario's frames; <see cref="AllocatingFrames"/> counts the frames that allocated at all.</summary>
public sealed record FrameMeasurement(
    string Name,
    string Description,
    int WarmUpFrames,
    int Frames,
    double MeanMicroseconds,
    double P99Microseconds,
    double MaxMicroseconds,
    long AllocatedBytes,
    int AllocatingFrames,
    int Gen0Collections)
{
    public double BytesPerFrame => Frames == 0 ? 0 : (double)AllocatedBytes / Frames;

    public double Gen0PerThousandFrames => Frames == 0 ? 0 : Gen0Collections * 1000.0 / Frames;
}
