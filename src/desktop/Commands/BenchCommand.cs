using System.CommandLine;
using System.Globalization;
using System.Text;
using CoinLine.Desktop.Benchmarks;
using CoinLine.Desktop.Cli;
using CoinLine.Platform.Core;
using Spectre.Console;

namespace CoinLine.Desktop.Commands;

/// <summary>
/// <c>coinline bench</c>: headless scenarios, each warmed up and then measured frame by frame: mean and 99th
/// percentile update time, bytes allocated and gen-0 collections; also the frames a second simulate steps.
/// </summary>
public sealed class BenchCommand : IDesktopCommand
{
    public Command Create(CommonOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var defaults = new BenchOptions();
        var json = new Option<bool>("--json") { Description = "Print one JSON object on standard output and nothing else" };
        var frames = NumberOptions.WholeNumber("--frames", $"Measured frames per scenario (default {defaults.Frames})", minimum: 1);
        var warmUp = NumberOptions.WholeNumber("--warmup", $"Frames run before measuring (default {defaults.WarmUpFrames})", minimum: 0);
        var rehearsal = NumberOptions.WholeNumber("--rehearsal", $"Wall seconds each scenario is first played in a world of its own, 0 for none (default {defaults.RehearsalSeconds})", minimum: 0);
        var settle = NumberOptions.WholeNumber("--settle", $"Extra warm-up frames of the full board, whose nets and pools fill slowly (default {defaults.SettleFrames})", minimum: 0);
        var simulate = NumberOptions.WholeNumber("--simulate-seconds", $"Game seconds of the simulated run timed for frames per wall second (default {defaults.SimulateSeconds})", minimum: 1);
        var command = new Command("bench", "Measure frame time and allocations of headless scenarios");
        foreach (var option in new Option[] { json, frames, warmUp, rehearsal, settle, simulate })
        {
            command.Options.Add(option);
        }

        command.SetAction(parse => Run(
            new BenchOptions
            {
                WarmUpFrames = parse.GetValue(warmUp) ?? defaults.WarmUpFrames,
                Frames = parse.GetValue(frames) ?? defaults.Frames,
                RehearsalSeconds = parse.GetValue(rehearsal) ?? defaults.RehearsalSeconds,
                SettleFrames = parse.GetValue(settle) ?? defaults.SettleFrames,
                SimulateSeconds = parse.GetValue(simulate) ?? defaults.SimulateSeconds,
            },
            parse.GetValue(json),
            options.Environment));
        return command;
    }

    public static int Run(BenchOptions options, bool asJson, DesktopEnvironment environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        BenchReport report;
        try
        {
            report = BenchRunner.Run(options);
        }
        catch (InvalidOperationException e)
        {
            environment.Error.WriteLine($"coinline: bench failed: {e.Message}");
            return CoinLineCommandLine.Failure;
        }
        catch (GameFaultException e)
        {
            environment.Error.WriteLine($"coinline: bench failed on a fault in game code: {e.InnerException ?? e}");
            return CoinLineCommandLine.Failure;
        }

        if (asJson)
        {
            using var buffer = new MemoryStream();
            BenchJson.Write(buffer, report);
            environment.Output.Write(Encoding.UTF8.GetString(buffer.ToArray()));
            environment.Output.Flush();
            return CoinLineCommandLine.Ok;
        }

        WriteTable(report, environment.Output);
        return CoinLineCommandLine.Ok;
    }

    private static void WriteTable(BenchReport report, TextWriter output)
    {
        var console = AnsiConsole.Create(new AnsiConsoleSettings { Out = new AnsiConsoleOutput(output) });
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

    private static string Number(double value, string format) => value.ToString(format, CultureInfo.InvariantCulture);
}
