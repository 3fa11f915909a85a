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
    public static FrameMeasurement Measure(BenchScenario scenario, SimulationWorld simulation, int warmUpFrames, int frames)
    {
        ArgumentNullException.ThrowIfNull(scenario);
        ArgumentNullException.ThrowIfNull(simulation);
        var host = simulation.Host;
        var beforeFrame = scenario.BeforeFrame;
        long frame = 0;
        for (var i = 0; i < warmUpFrames; i++)
        {
            beforeFrame?.Invoke(simulation, frame++);
            host.Step();
        }

        var ticks = new long[frames];
        using var types = Environment.GetEnvironmentVariable("BENCH_TYPES") is not null ? new AllocationTypes() : null;
        var gen0 = GC.CollectionCount(0);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            beforeFrame?.Invoke(simulation, frame++);
            var start = Stopwatch.GetTimestamp();
            var a0 = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            ticks[i] = Stopwatch.GetTimestamp() - start;
            var d = GC.GetAllocatedBytesForCurrentThread() - a0;
            if (d > 0 && Environment.GetEnvironmentVariable("BENCH_TRACE") is not null) Console.Error.WriteLine($"TRACE {scenario.Name} frame {i} +{d}");
        }

        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        if (types is not null)
        {
            foreach (var (k, v) in types.Counts) Console.Error.WriteLine($"TYPE {scenario.Name} {k} {v}");
        }
        gen0 = GC.CollectionCount(0) - gen0;
        return new FrameMeasurement(scenario.Name, scenario.Description, warmUpFrames, frames,
            Mean(ticks), Percentile(ticks, 0.99), Percentile(ticks, 1.0), allocated, gen0);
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
