/*
 * Builds a BenchReport by setting aside unavailable scenarios, handing the prepared world of each
 * other one to FrameSampler, and finally timing a separate SimulationRun.
 */
using System.Diagnostics;
using CoinLine.Simulation;

namespace CoinLine.Desktop.Benchmarks;

/// <summary>Measures every scenario in turn on the calling thread, then how many frames a second a simulated run steps.</summary>
public static class BenchRunner
{
    public static BenchReport Run(BenchOptions options, IReadOnlyList<BenchScenario>? scenarios = null)
    {
        ArgumentNullException.ThrowIfNull(options);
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

            // Disposed at the end of each pass, so the next scenario's world is prepared only
            // after this one is gone.
            using var simulation = scenario.Prepare();
            measured.Add(FrameSampler.Measure(scenario, simulation, options));
        }

        // The cast makes the product long before dividing, and zero seconds still gives one frame.
        var simulateFrames = Math.Max((long)options.SimulateSeconds * SimulationSettings.FramesPerMinute / 60, 1);
        var run = new SimulationRun(new SimulationSettings { Seed = 1, Frames = simulateFrames, Ads = SimulationAds.Instant });
        var clock = Stopwatch.StartNew();
        run.Run();
        var seconds = clock.Elapsed.TotalSeconds;
        // The floor keeps the division finite, since Utf8JsonWriter refuses infinity.
        return new BenchReport(options, measured, unavailable, simulateFrames, simulateFrames / Math.Max(seconds, 1e-9));
    }
}
