using System.Diagnostics;
using CoinLine.Simulation;

namespace CoinLine.Desktop.Benchmarks;

/// <summary>Measures every scenario in turn on the calling thread, then how many frames a second a simulated run steps.</summary>
public static class BenchRunner
{
    private const int SimulateMinutes = 10;

    public static BenchReport Run(int warmUpFrames, int frames, IReadOnlyList<BenchScenario>? scenarios = null)
    {
        scenarios ??= BenchScenarios.All;
        var measured = new List<FrameMeasurement>();
        var unavailable = new List<BenchScenario>();
        foreach (var scenario in scenarios)
        {
            if (scenario.Unavailable is not null)
            {
                unavailable.Add(scenario);
                continue;
            }

            using var simulation = scenario.Prepare();
            measured.Add(FrameSampler.Measure(scenario, simulation, warmUpFrames, frames));
        }

        // Ten game minutes, so the boot is a small part of what is timed.
        var simulateFrames = Math.Max(SimulateMinutes * SimulationSettings.FramesPerMinute, (long)warmUpFrames + frames);
        var run = new SimulationRun(new SimulationSettings { Seed = 1, Frames = simulateFrames, Ads = SimulationAds.Instant });
        var clock = Stopwatch.StartNew();
        run.Run();
        var seconds = clock.Elapsed.TotalSeconds;
        return new BenchReport(warmUpFrames, frames, measured, unavailable, simulateFrames, simulateFrames / Math.Max(seconds, 1e-9));
    }
}
