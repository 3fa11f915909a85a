/*
 * Times the bench scenarios as they are drawn in one Raylib window. Run opens the window, prepares
 * each available scenario's world in turn and passes it to Measure, which steps it without a
 * renderer, then with drawing, then with drawing under the clock. A single renderer, wrapped in
 * TimedRenderer, serves all the scenarios and must be disposed before the window closes. The
 * host's Step covers update and drawing together, so Measure subtracts the wrapper's last drawing
 * time to tell them apart.
 */
using System.Diagnostics;
using CoinLine.Desktop.Rendering;
using CoinLine.Desktop.Window;
using CoinLine.Platform.Core;
using CoinLine.Platform.Rendering;
using CoinLine.Simulation;
using Raylib_cs;

namespace CoinLine.Desktop.Benchmarks;

/// <summary>
/// <c>coinline bench --render</c>: every scenario drawn in a real window. Each world first runs its warm-up
/// headless (as <c>bench</c> does), then draws <see cref="DrawnWarmUpFrames"/> frames so the renderer's code
/// and caches have settled, then is timed frame by frame: the update, the drawing into the frame texture and
/// the presenting into the window, each on its own, with the vertices and draw calls sent.
/// </summary>
public static class RenderBench
{
    public const int DrawnWarmUpFrames = 240;

    /// <summary>Measured frames when none are asked: a drawn frame costs far more than a headless one.</summary>
    public const int DefaultFrames = 600;

    /// <summary>Measures the scenarios; null when no window can be opened (no display).</summary>
    public static RenderBenchReport? Run(BenchOptions options, string? display, string? screenshotFolder,
        IReadOnlyList<BenchScenario>? scenarios = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        scenarios ??= BenchScenarios.All;
        // On Linux the X display is probed before Raylib is asked for a window, so a machine
        // without one gets the null result early.
        if (OperatingSystem.IsLinux() && !X11Display.IsReachable(display))
        {
            return null;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Screen.Width, Screen.Height, WindowRunner.Title + " bench");
        if (!Raylib.IsWindowReady())
        {
            return null;
        }

        try
        {
            // Zero lifts Raylib's frame cap; with a target rate, the wait that fills up each frame
            // would be counted as presenting time.
            Raylib.SetTargetFPS(0);
            // Declared inside the try, so the renderer is disposed before the finally block closes
            // the window and takes the graphics context with it.
            using var renderer = new RaylibRenderer(new MemoryLog());
            var timed = new TimedRenderer(renderer);
            var measured = new List<RenderMeasurement>();
            var unavailable = new List<BenchScenario>();
            foreach (var scenario in scenarios)
            {
                if (scenario.Unavailable is not null)
                {
                    unavailable.Add(scenario);
                    continue;
                }

                using var simulation = scenario.Prepare();
                measured.Add(Measure(scenario, simulation, options, timed));
                if (screenshotFolder is not null)
                {
                    Directory.CreateDirectory(screenshotFolder);
                    // Saved before the next scenario draws through the same renderer.
                    renderer.SaveFrame(Path.Combine(screenshotFolder, scenario.Name + ".png"));
                }
            }

            return new RenderBenchReport(options, DrawnWarmUpFrames, measured, unavailable);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static RenderMeasurement Measure(BenchScenario scenario, SimulationWorld simulation, BenchOptions options, TimedRenderer timed)
    {
        simulation.World.MakeCurrent();
        var host = simulation.Host;
        var beforeFrame = scenario.BeforeFrame;
        // The frame number runs on through all three loops, so BeforeFrame sees one unbroken
        // sequence: after 300 headless frames, the drawn warm-up has 300 to 539 and measuring
        // starts at 540.
        long frame = 0;
        var headless = options.WarmUpFrames + (scenario.Settles ? options.SettleFrames : 0);
        for (; frame < headless; frame++)
        {
            beforeFrame?.Invoke(simulation, frame);
            host.Step();
        }

        host.Host.Renderer = timed;
        var letterbox = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Screen.Width, Screen.Height);
        for (var i = 0; i < DrawnWarmUpFrames; i++, frame++)
        {
            beforeFrame?.Invoke(simulation, frame);
            host.Step();
            WindowRunner.Present(timed.Renderer, letterbox);
        }

        // The second collection frees what the finalizers released, so garbage from the warm-up
        // does not trigger collections in the measured stretch.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        var frames = options.Frames;
        var update = new long[frames];
        var draw = new long[frames];
        var present = new long[frames];
        var shown = new long[frames];
        var stats = timed.Renderer.Stats;
        var kinds = Enum.GetValues<DrawKind>();
        var kindVertices = new long[kinds.Length];
        var kindDraws = new long[kinds.Length];
        // Both baselines are read after the arrays above are allocated, which keeps those arrays
        // out of the totals.
        var gen0 = GC.CollectionCount(0);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var allocatingFrames = 0;
        for (var i = 0; i < frames; i++, frame++)
        {
            beforeFrame?.Invoke(simulation, frame);
            stats.Reset();
            // Read after BeforeFrame, so what that hook allocates does not mark the frame as an
            // allocating one.
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            host.Step();
            var stepped = Stopwatch.GetTimestamp();
            WindowRunner.Present(timed.Renderer, letterbox);
            var end = Stopwatch.GetTimestamp();
            if (GC.GetAllocatedBytesForCurrentThread() != bytes)
            {
                allocatingFrames++;
            }

            // With a step of 900 ticks, 600 of them drawing, and 100 ticks of presenting, the
            // frame gets draw 600, update 300, present 100 and shown 700.
            draw[i] = timed.LastTicks;
            update[i] = stepped - start - timed.LastTicks;
            present[i] = end - stepped;
            shown[i] = draw[i] + present[i];
            foreach (var kind in kinds)
            {
                // The kind's numeric value is the array index, so the values of DrawKind must run
                // from 0 without gaps.
                kindVertices[(int)kind] += stats.Vertices(kind);
                kindDraws[(int)kind] += stats.Draws(kind);
            }
        }

        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        gen0 = GC.CollectionCount(0) - gen0;
        host.Host.Renderer = null;

        var perKind = new List<(DrawKind, double, double)>();
        double vertices = 0, drawCalls = 0;
        foreach (var kind in kinds)
        {
            // The cast keeps the fraction: 1500 draws over 600 frames give 2.5.
            var v = kindVertices[(int)kind] / (double)frames;
            var d = kindDraws[(int)kind] / (double)frames;
            perKind.Add((kind, v, d));
            vertices += v;
            drawCalls += d;
        }

        var measurement = new FrameMeasurement(scenario.Name, scenario.Description, (int)(headless + DrawnWarmUpFrames), frames,
            FrameTimes.Mean(shown), FrameTimes.Percentile(shown, 0.99), FrameTimes.Percentile(shown, 1.0), allocated, allocatingFrames, gen0);
        return new RenderMeasurement(measurement, FrameTimes.Mean(update), FrameTimes.Mean(draw), FrameTimes.Percentile(draw, 0.99),
            FrameTimes.Mean(present), FrameTimes.Percentile(present, 0.99), vertices, drawCalls, perKind);
    }
}
