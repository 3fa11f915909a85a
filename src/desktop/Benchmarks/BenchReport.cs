namespace CoinLine.Desktop.Benchmarks;

/// <summary>Everything one <c>coinline bench</c> measured.</summary>
public sealed record BenchReport(
    BenchOptions Options,
    IReadOnlyList<FrameMeasurement> Scenarios,
    IReadOnlyList<BenchScenario> Unavailable,
    long SimulateFrames,
    double SimulateFramesPerSecond);
