/*
 * Plays the game automatically at high speed and reports how its economy develops. Create parses
 * the options, reads the configuration files and the optional starting save, and gathers
 * everything into a SimulateRequest. Run then creates the output folder, plays the batch behind a
 * progress view, writes the result files and prints a summary. Bad input files are found before
 * any simulation starts, and an unreadable configuration gives the usage code while an unreadable
 * save gives the failure code.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using CoinLine.Desktop.Cli;
using CoinLine.Desktop.Simulation;
using CoinLine.Platform.Config;
using CoinLine.Platform.Persistence;
using CoinLine.Simulation;

namespace CoinLine.Desktop.Commands;

/// <summary>
/// <c>coinline simulate</c>: fast-forwards auto-played runs of the real game and writes the economy as
/// timeline.csv, summary.json and economy.png. Equal arguments give equal CSV and JSON bytes.
/// </summary>
public sealed class SimulateCommand : IDesktopCommand
{
    public Command Create(CommonOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var hours = new Option<double>("--hours") { Description = "Game time of each run, in hours", HelpName = "H", Required = true };
        hours.CustomParser = result =>
        {
            var token = result.Tokens.Count > 0 ? result.Tokens[^1].Value : "";
            // Parsing is culture-independent, so "1.5" means one and a half hours on every machine
            // and "1,5" is refused. Writing !(value > 0) instead of value <= 0 also rejects NaN,
            // for which every comparison is false. The upper limit is inclusive: "10000" passes
            // and "10001" does not.
            if (!double.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !(value > 0) || value > 10_000)
            {
                result.AddError($"--hours needs a number of hours above 0, not '{token}'");
                // This value is only there to satisfy the parser's signature; the error added
                // above keeps the action from running.
                return 0;
            }

            return value;
        };
        var runs = NumberOptions.WholeNumber("--runs", "Number of runs, played in parallel (default 1)", minimum: 1);
        var ads = new Option<string>("--ads") { Description = "Adverts complete at once and the player takes them, or never fill", HelpName = "instant|none", DefaultValueFactory = _ => "instant" };
        ads.AcceptOnlyFromAmong("instant", "none");
        var strategies = StrategyOption.List();
        var fromSave = new Option<bool>("--from-save") { Description = "Start every run from the save in --data-dir (read only) instead of a fresh game" };
        var compare = new Option<string?>("--compare") { Description = "Run the same seeds again under this second configuration file and show both side by side", HelpName = "B.json" };
        var output = new Option<string>("--out") { Description = "Folder for timeline.csv, summary.json and economy.png", HelpName = "DIR", Required = true };

        var command = new Command("simulate", "Fast-forward auto-played runs of the game and report the economy");
        command.Options.Add(hours);
        command.Options.Add(runs);
        command.Options.Add(ads);
        command.Options.Add(strategies);
        command.Options.Add(fromSave);
        command.Options.Add(compare);
        command.Options.Add(output);
        command.SetAction(parse =>
        {
            var environment = options.Environment;
            // --config is the common option: the same file the game itself would take.
            if (!TryReadConfig(parse.GetValue(options.ConfigFile), environment.Error, out var values))
            {
                return CoinLineCommandLine.Usage;
            }

            // Stays null without --compare, which differs from an empty dictionary: that would be
            // a second configuration with no overrides.
            IReadOnlyDictionary<string, string>? compareValues = null;
            if (parse.GetValue(compare) is { } comparePath && !TryReadConfig(comparePath, environment.Error, out compareValues))
            {
                return CoinLineCommandLine.Usage;
            }

            SaveSnapshot? start = null;
            // The save is read only when --from-save is given, so a plain simulation needs no data
            // folder contents.
            if (parse.GetValue(fromSave) && !TryReadSave(options.ResolveDataFolder(parse), environment.Error, out start))
            {
                return CoinLineCommandLine.Failure;
            }

            // Without --seed a random one is drawn. The closing summary line prints the seed in
            // use, so that such a run can be repeated by passing it back.
            var request = new SimulateRequest(
                parse.GetValue(hours),
                parse.GetValue(runs) ?? 1,
                parse.GetValue(options.Seed) ?? RandomNumberGenerator.GetInt32(int.MaxValue),
                parse.GetValue(ads) == "none" ? SimulationAds.None : SimulationAds.Instant,
                values,
                parse.GetValue(output)!,
                parse.GetValue(strategies))
            {
                CompareConfig = compareValues,
                CompareName = parse.GetValue(compare) is { } name ? Path.GetFileName(name) : "compare",
                Start = start,
            };
            return Run(request, environment);
        });
        return command;
    }

    /// <summary>Runs the request and writes its three files; 0 when all went well, 1 when a run or a write failed.</summary>
    public static int Run(SimulateRequest request, DesktopEnvironment environment)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(environment);
        var clock = Stopwatch.StartNew();
        IReadOnlyList<SimulationResult> results;
        try
        {
            // Creating the folder first makes a bad output path fail at once instead of after a
            // long simulation.
            Directory.CreateDirectory(request.OutputFolder);
            results = SimulationProgressView.Run(new SimulationBatch(request), environment.Output);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            environment.Error.WriteLine($"coinline: cannot write to {request.OutputFolder}: {e.Message}");
            return CoinLineCommandLine.Failure;
        }
        catch (AggregateException e)
        {
            // Failures from parallel runs arrive wrapped in an AggregateException; the first inner
            // one is printed because it names the actual cause.
            environment.Error.WriteLine($"coinline: a simulated run failed: {e.InnerException ?? e}");
            return CoinLineCommandLine.Failure;
        }

        // Taken before the files are written, so the reported speed covers the simulation and not
        // the CSV, JSON and image output.
        var seconds = clock.Elapsed.TotalSeconds;
        string[] written;
        try
        {
            written = SimulationFiles.Write(request, results);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            environment.Error.WriteLine($"coinline: cannot write to {request.OutputFolder}: {e.Message}");
            return CoinLineCommandLine.Failure;
        }

        // Errors logged inside a run are reported but do not change the exit code; the files are
        // already written by now.
        ReportProblems(results, environment.Error);
        for (var i = 0; i < results.Count; i++)
        {
            // Figures come from each run's final state, and P1 formats the shop's share as a
            // percentage, so a share of 0.25 prints as 25.0 with a percent sign.
            var final = results[i].Final;
            environment.Output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"simulate: run {i + 1}: {final.CustomersServed} customer(s) served in the shop for {final.ShopEarned:N0}, {final.ShopShare:P1} of the {final.TotalEarned:N0} earned"));
        }

        // Frames of all results together, divided below by elapsed time: two results of 216,000
        // frames in 4 s give 108,000 frames per second. The 1e-9 floor prevents division by zero.
        var frames = request.FramesPerRun * results.Count;
        environment.Output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"simulate: {results.Count} run(s) of {request.Hours:0.###} h game time (seed {request.Seed}, ads {SummaryJson.AdsName(request.Ads)}) in {seconds:0.0} s, {frames / Math.Max(seconds, 1e-9):N0} frames per second; wrote {string.Join(", ", written)}"));
        return CoinLineCommandLine.Ok;
    }

    /// <summary>
    /// Runs are numbered from 1 to match the summary lines on standard output.
    /// </summary>
    private static void ReportProblems(IReadOnlyList<SimulationResult> results, TextWriter error)
    {
        for (var i = 0; i < results.Count; i++)
        {
            var result = results[i];
            if (result.Errors > 0)
            {
                error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"simulate: run {i + 1} logged {result.Errors} error(s); first: {FirstError(result)}"));
            }
        }
    }

    /// <summary>
    /// Problems can hold warnings as well as errors, so entries starting with "Warning" are
    /// skipped. Only the text before the first line break is returned, which cuts a stack trace
    /// down to its heading. The fallback covers a run whose error count is above zero though no
    /// error text is in the list.
    /// </summary>
    private static string FirstError(SimulationResult result)
    {
        foreach (var line in result.Problems)
        {
            if (!line.StartsWith("Warning", StringComparison.Ordinal))
            {
                var end = line.IndexOf('\n', StringComparison.Ordinal);
                return end < 0 ? line : line[..end];
            }
        }

        return "(not kept)";
    }

    /// <summary>
    /// Returns true only with start set; on failure the reason has already been printed and start
    /// is null. The existence check gives a missing save its own message, apart from one that
    /// cannot be read.
    /// </summary>
    private static bool TryReadSave(string dataFolder, TextWriter error, out SaveSnapshot? start)
    {
        var path = Path.Combine(dataFolder, SaveDatabaseOptions.DefaultFileName);
        start = null;
        if (!File.Exists(path))
        {
            error.WriteLine($"coinline: there is no save to start from at {path}");
            return false;
        }

        try
        {
            start = SqliteSaveDatabase.ReadSaveFile(path);
            return true;
        }
        catch (Exception e) when (e is SaveStoreException or IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"coinline: cannot read the save {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// No path counts as success with an empty dictionary, meaning no overrides. On failure values
    /// is still that empty dictionary, so callers must look at the result and not at the contents.
    /// </summary>
    private static bool TryReadConfig(string? path, TextWriter error, out IReadOnlyDictionary<string, string> values)
    {
        values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (path is null)
        {
            return true;
        }

        // Malformed JSON and wrongly shaped content are caught along with file errors, so each
        // ends in one readable line naming the file.
        try
        {
            values = LayeredRemoteConfig.ReadObjectFile(path);
            return true;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or JsonException)
        {
            error.WriteLine($"coinline: cannot read the configuration file {path}: {e.Message}");
            return false;
        }
    }
}
