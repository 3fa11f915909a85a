using System.Diagnostics;
using CoinLine.Simulation;

namespace CoinLine.Desktop.Benchmarks;

/// <summary>
/// Times single frames of a headless host on the calling thread: warm-up frames first (first-use caches,
/// pools filling, the scene settling), then each measured frame timed on its own. The loop itself
/// allocates nothing, so what the allocation counter shows is the game's.
/// </summary>
public static class FrameSampler
{
    public static readonly TimeSpan MinimumWarmUp = TimeSpan.FromSeconds(1);

    public static FrameMeasurement Measure(BenchScenario scenario, SimulationWorld simulation, int warmUpFrames, int frames)
    {
        ArgumentNullException.ThrowIfNull(scenario);
        ArgumentNullException.ThrowIfNull(simulation);
        var host = simulation.Host;
        var beforeFrame = scenario.BeforeFrame;
        long frame = 0;
        // At least the asked frames and at least a second of wall time, so the runtime's tiered compiler
        // has replaced the first quick code before anything is timed.
        var warmUpStart = Stopwatch.GetTimestamp();
        while (frame < warmUpFrames + scenario.ExtraWarmUpFrames || Stopwatch.GetElapsedTime(warmUpStart) < MinimumWarmUp)
        {
            beforeFrame?.Invoke(simulation, frame);
            frame++;
            host.Step();
        }

        var warmedUp = (int)frame;

        var ticks = new long[frames];
        var gen0 = GC.CollectionCount(0);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var allocatingFrames = 0;
        for (var i = 0; i < frames; i++)
        {
            beforeFrame?.Invoke(simulation, frame);
            frame++;
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            host.Step();
            ticks[i] = Stopwatch.GetTimestamp() - start;
            if (GC.GetAllocatedBytesForCurrentThread() != bytes)
            {
                allocatingFrames++;
            }
        }

        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        gen0 = GC.CollectionCount(0) - gen0;
        return new FrameMeasurement(scenario.Name, scenario.Description, warmedUp, frames,
            Mean(ticks), Percentile(ticks, 0.99), Percentile(ticks, 1.0), allocated, allocatingFrames, gen0);
    }

    private static double Microseconds(double ticks) => ticks * 1_000_000.0 / Stopwatch.Frequency;

    private static double Mean(long[] ticks)
    {
        if (ticks.Length == 0)
        {
            return 0;
        }

        double sum = 0;
        foreach (var t in ticks)
        {
            sum += t;
        }

        return Microseconds(sum / ticks.Length);
    }

    private static double Percentile(long[] ticks, double share)
    {
        if (ticks.Length == 0)
        {
            return 0;
        }

        var sorted = (long[])ticks.Clone();
        Array.Sort(sorted);
        var index = (int)Math.Ceiling(share * sorted.Length) - 1;
        return Microseconds(sorted[Math.Clamp(index, 0, sorted.Length - 1)]);
    }
}
