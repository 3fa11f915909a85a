using System.Diagnostics;
using CoinLine.Simulation;

namespace CoinLine.Desktop.Benchmarks;

/// <summary>
/// Times single frames of a headless host on the calling thread. The scenario is first rehearsed in a world of
/// its own for <see cref="BenchOptions.RehearsalSeconds"/> of wall time, so the runtime's tiered compiler has
/// replaced the first quick code; the measured world then runs exactly the asked warm-up frames (first-use
/// caches, pools filling, the scene settling), so each run measures the same stretch of game. The loop itself allocates nothing, so
/// what the allocation counter shows is the game's.
/// </summary>
public static class FrameSampler
{
    public static FrameMeasurement Measure(BenchScenario scenario, SimulationWorld simulation, BenchOptions options)
    {
        ArgumentNullException.ThrowIfNull(scenario);
        ArgumentNullException.ThrowIfNull(simulation);
        ArgumentNullException.ThrowIfNull(options);
        Rehearse(scenario, TimeSpan.FromSeconds(options.RehearsalSeconds));
        simulation.World.MakeCurrent();
        var host = simulation.Host;
        var beforeFrame = scenario.BeforeFrame;
        long frame = 0;
        var frames = options.Frames;
        var warmUpFrames = options.WarmUpFrames + (scenario.Settles ? options.SettleFrames : 0);
        while (frame < warmUpFrames)
        {
            beforeFrame?.Invoke(simulation, frame);
            frame++;
            host.Step();
        }

        var warmedUp = (int)frame;

        // A background collection of earlier garbage pauses the runtime now and then and retires this thread's
        // allocation buffer, so the counter would jump by the buffer's unused rest: it is finished first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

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
            FrameTimes.Mean(ticks), FrameTimes.Percentile(ticks, 0.99), FrameTimes.Percentile(ticks, 1.0), allocated, allocatingFrames, gen0);
    }

    private static void Rehearse(BenchScenario scenario, TimeSpan length)
    {
        if (length <= TimeSpan.Zero)
        {
            return;
        }

        using var rehearsal = scenario.Prepare();
        var host = rehearsal.Host;
        var start = Stopwatch.GetTimestamp();
        for (long frame = 0; Stopwatch.GetElapsedTime(start) < length; frame++)
        {
            scenario.BeforeFrame?.Invoke(rehearsal, frame);
            host.Step();
        }
    }
}
