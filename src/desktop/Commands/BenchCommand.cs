/*
 * Defines the bench subcommand and prints what it measured. Create declares the options and an
 * action that fills a BenchOptions, then chooses between Run, for the headless scenarios, and
 * RunRendered, for the window. Both measure through TryMeasure, which turns expected failures into
 * a message on the error stream, and then write either JSON or a table to the environment's
 * output. Their return values are the process's exit codes.
 */
using System.CommandLine;
using System.Globalization;
using System.Text;
using CoinLine.Desktop.Benchmarks;
using CoinLine.Desktop.Cli;
using CoinLine.Platform.Core;
using CoinLine.Platform.Rendering;
using Spectre.Console;

namespace CoinLine.Desktop.Commands;

/// <summary>
/// <c>coinline bench</c>: headless scenarios, each warmed up and then measured frame by frame: mean and 99th
/// percentile update time, bytes allocated and gen-0 collections; also the frames a second simulate steps. With
/// <c>--render</c> the same scenarios are drawn in a window and the drawing and presenting are timed (see
/// <see cref="RenderBench"/>).
/// </summary>
public sealed class BenchCommand : IDesktopCommand
{
    public Command Create(CommonOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        // One instance feeds both the help texts and the fallbacks in the action, so the printed
        // defaults cannot drift from those applied.
        var defaults = new BenchOptions();
        var json = new Option<bool>("--json") { Description = "Print one JSON object on standard output and nothing else" };
        // At least one frame is required because the per-frame averages divide by this count.
        var frames = NumberOptions.WholeNumber("--frames", $"Measured frames per scenario (default {defaults.Frames})", minimum: 1);
        var warmUp = NumberOptions.WholeNumber("--warmup", $"Frames run before measuring (default {defaults.WarmUpFrames})", minimum: 0);
        var rehearsal = NumberOptions.WholeNumber("--rehearsal", $"Wall seconds each scenario is first played in a world of its own, 0 for none (default {defaults.RehearsalSeconds})", minimum: 0);
        var settle = NumberOptions.WholeNumber("--settle", $"Extra warm-up frames of the full board, whose nets and pools fill slowly (default {defaults.SettleFrames})", minimum: 0);
        var simulate = NumberOptions.WholeNumber("--simulate-seconds", $"Game seconds of the simulated run timed for frames per wall second (default {defaults.SimulateSeconds})", minimum: 1);
        var render = new Option<bool>("--render") { Description = $"Draw the scenarios in a window and time the drawing and presenting of each frame apart from the update, with the vertices and draw calls sent (default {RenderBench.DefaultFrames} measured frames)" };
        var screenshots = new Option<string?>("--screenshots") { Description = "With --render, save each scenario's last frame as NAME.png in this folder", HelpName = "DIR" };
        var command = new Command("bench", "Measure frame time and allocations of headless scenarios");
        foreach (var option in new Option[] { json, frames, warmUp, rehearsal, settle, simulate, render, screenshots })
        {
            command.Options.Add(option);
        }

        // Without --render the folder would have no effect, so naming one is a usage error rather
        // than being silently ignored.
        command.Validators.Add(r =>
        {
            if (r.GetValue(screenshots) is not null && !r.GetValue(render))
            {
                r.AddError("--screenshots needs --render");
            }
        });
        command.SetAction(parse =>
        {
            var drawn = parse.GetValue(render);
            // The number options give null when absent, and the fallback is chosen here because
            // the one for --frames depends on --render: with neither a number nor --render it is
            // the headless default, with --render it is 600, and an explicit 50 wins in both
            // cases.
            var bench = new BenchOptions
            {
                WarmUpFrames = parse.GetValue(warmUp) ?? defaults.WarmUpFrames,
                Frames = parse.GetValue(frames) ?? (drawn ? RenderBench.DefaultFrames : defaults.Frames),
                RehearsalSeconds = parse.GetValue(rehearsal) ?? defaults.RehearsalSeconds,
                SettleFrames = parse.GetValue(settle) ?? defaults.SettleFrames,
                SimulateSeconds = parse.GetValue(simulate) ?? defaults.SimulateSeconds,
            };
            return drawn
                ? RunRendered(bench, parse.GetValue(json), parse.GetValue(screenshots), options.Environment)
                : Run(bench, parse.GetValue(json), options.Environment);
        });
        return command;
    }

    /// <summary>
    /// Measures first and prints afterwards, so a failed run leaves standard output empty and only
    /// the error stream explains it.
    /// </summary>
    public static int Run(BenchOptions options, bool asJson, DesktopEnvironment environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (!TryMeasure(() => BenchRunner.Run(options), environment.Error, out var report))
        {
            return CoinLineCommandLine.Failure;
        }

        if (asJson)
        {
            WriteJson(stream => BenchJson.Write(stream, report), environment.Output);
        }
        else
        {
            WriteTable(report, environment.Output);
        }

        return CoinLineCommandLine.Ok;
    }

    /// <summary><c>bench --render</c>: the scenarios drawn in a window; exits with 1 when no window can be opened.</summary>
    public static int RunRendered(BenchOptions options, bool asJson, string? screenshotFolder, DesktopEnvironment environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        // Made absolute before the measuring starts, so the folder stays the one the user meant
        // even if the working directory changes during the run.
        var folder = screenshotFolder is null ? null : Path.GetFullPath(screenshotFolder);
        if (!TryMeasure(() => RenderBench.Run(options, environment.Variable("DISPLAY"), folder), environment.Error, out var report))
        {
            return CoinLineCommandLine.Failure;
        }

        // TryMeasure succeeded here, but a null report is RenderBench's way of saying that no
        // window could be opened. It needs its own message because no exception was thrown.
        if (report is null)
        {
            environment.Error.WriteLine("coinline: bench --render draws in a window and cannot open one (no display); run it under xvfb-run, or drop --render");
            return CoinLineCommandLine.Failure;
        }

        if (asJson)
        {
            WriteJson(stream => RenderBenchJson.Write(stream, report), environment.Output);
        }
        else
        {
            WriteRenderTable(report, environment.Output);
        }

        return CoinLineCommandLine.Ok;
    }

    // A scenario the game cannot set up, or a fault in game code while measuring, ends the bench with one line.
    private static bool TryMeasure<T>(Func<T> measure, TextWriter error, out T report)
    {
        // Only the two exception types below are turned into a message and a false result; any
        // other passes through to the caller.
        try
        {
            report = measure();
            return true;
        }
        catch (InvalidOperationException e)
        {
            error.WriteLine($"coinline: bench failed: {e.Message}");
        }
        catch (GameFaultException e)
        {
            // Prints the full exception text, stack trace included, and prefers the inner
            // exception because that is the fault the game code raised.
            error.WriteLine($"coinline: bench failed on a fault in game code: {e.InnerException ?? e}");
        }

        // Only fills the out parameter; callers must return on false before they read the report.
        report = default!;
        return false;
    }

    /// <summary>
    /// Bridges the JSON writers, which need a byte stream, and the environment's output, which is a
    /// TextWriter. Going through memory also means that a writer that throws halfway leaves no
    /// broken JSON on the output.
    /// </summary>
    private static void WriteJson(Action<Stream> write, TextWriter output)
    {
        using var buffer = new MemoryStream();
        write(buffer);
        output.Write(Encoding.UTF8.GetString(buffer.ToArray()));
        output.Flush();
    }

    private static void WriteRenderTable(RenderBenchReport report, TextWriter output)
    {
        // Bound to the given writer instead of the process console, so the table lands in the same
        // place as the plain lines after it.
        var console = AnsiConsole.Create(new AnsiConsoleSettings { Out = new AnsiConsoleOutput(output) });
        // Headings and cells pair up by position, so a new column must go into both lists at the
        // same place. The first two time columns leave out the update, whereas bytes/frame
        // includes what the update allocated.
        var table = new Table().AddColumns("scenario", "draw+present µs", "p99 µs", "update µs", "draw µs", "present µs", "vertices", "draw calls", "bytes/frame");
        foreach (var m in report.Scenarios)
        {
            table.AddRow(
                m.Frame.Name,
                Number(m.Frame.MeanMicroseconds, "0"),
                Number(m.Frame.P99Microseconds, "0"),
                Number(m.UpdateMeanMicroseconds, "0"),
                Number(m.DrawMeanMicroseconds, "0"),
                Number(m.PresentMeanMicroseconds, "0"),
                Number(m.VerticesPerFrame, "0"),
                Number(m.DrawCallsPerFrame, "0.#"),
                Number(m.Frame.BytesPerFrame, "0.##"));
        }

        console.Write(table);
        // Scenarios that could not be set up get a line with their reason under the table, so they
        // are not mistaken for forgotten ones.
        foreach (var s in report.Unavailable)
        {
            output.WriteLine($"{s.Name}: not measured, {s.Unavailable}");
        }

        // The invariant culture keeps the summary's number format the same on every system; the
        // headless count is the base warm-up and leaves out the extra settling frames some
        // scenarios run.
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bench --render: {report.Options.Frames} frames per scenario drawn at {Screen.Width}x{Screen.Height}, after {report.Options.WarmUpFrames} headless and {report.Warmup} drawn warm-up frames"));
    }

    private static void WriteTable(BenchReport report, TextWriter output)
    {
        var console = AnsiConsole.Create(new AnsiConsoleSettings { Out = new AnsiConsoleOutput(output) });
        // These times are whole headless frames, unlike the first columns of the rendered table,
        // so the two tables are not directly comparable.
        var table = new Table().AddColumns("scenario", "mean µs", "p99 µs", "bytes/frame", "allocating frames", "gen0/1000 frames");
        foreach (var m in report.Scenarios)
        {
            table.AddRow(
                m.Name,
                Number(m.MeanMicroseconds, "0.0"),
                Number(m.P99Microseconds, "0.0"),
                Number(m.BytesPerFrame, "0.##"),
                Number(m.AllocatingFrames, "0"),
                Number(m.Gen0PerThousandFrames, "0.###"));
        }

        console.Write(table);
        foreach (var s in report.Unavailable)
        {
            output.WriteLine($"{s.Name}: not measured, {s.Unavailable}");
        }

        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bench: {report.Options.Frames} frames per scenario after {report.Options.WarmUpFrames} warm-up frames and {report.Options.RehearsalSeconds} s of rehearsal; simulate steps {report.SimulateFramesPerSecond:N0} frames per wall second"));
    }

    /// <summary>
    /// Formats with a decimal point in every locale. A # digit disappears when it is zero: under
    /// "0.##" 2.5 prints as 2.5 and 3 as 3, while "0.0" prints 3.0.
    /// </summary>
    private static string Number(double value, string format) => value.ToString(format, CultureInfo.InvariantCulture);
}
