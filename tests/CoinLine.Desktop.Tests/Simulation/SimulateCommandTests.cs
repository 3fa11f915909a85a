/*
 * Runs the simulate command through the command line entry point and checks the timeline, the
 * summary and the plot that it writes. Each test passes a whole command line as one string, then
 * reads the output files back as text, JSON or bytes. Some tests first prepare a configuration
 * file or a save database for the command to start from. Game time is kept to a few minutes at
 * most, so the runs stay short, and fixed seeds make the expected figures repeatable.
 */
using System.Globalization;
using System.Text.Json;
using CoinLine.Desktop.Cli;
using CoinLine.Desktop.Game;
using CoinLine.Desktop.Simulation;
using CoinLine.Platform.Persistence;

namespace CoinLine.Desktop.Tests.Simulation;

public sealed class SimulateCommandTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "coinline-simulate-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The usage error tests do not create the folder, so its absence has to be allowed for;
    /// deleting a missing directory throws.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    private static (int Code, string Output, string Error) Invoke(string line)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var environment = new DesktopEnvironment(_ => null, "/home/player", output, error);
        // The line is split at spaces with no regard for quotes, so a path put into it must not
        // contain one. The callback's 99 differs from the 0 and 2 that the tests expect, so
        // reaching it by mistake shows up as a wrong exit code.
        var code = CoinLineCommandLine.Run(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), environment, (_, _) => 99);
        return (code, output.ToString(), error.ToString());
    }

    [Fact]
    public void Same_arguments_give_byte_identical_timeline_and_summary_and_a_plot()
    {
        var first = Path.Combine(_folder, "a");
        var second = Path.Combine(_folder, "b");

        var runA = Invoke($"simulate --hours 0.04 --runs 3 --seed 7 --out {first}");
        // Only the output folder differs between the two lines, so any difference in the files
        // would come from state outside the arguments, such as the wall clock or an unseeded
        // random source.
        var runB = Invoke($"simulate --hours 0.04 --runs 3 --seed 7 --out {second}");

        Assert.Equal(0, runA.Code);
        Assert.Equal(0, runB.Code);
        Assert.Contains("simulate: 3 run(s) of 0.04 h game time (seed 7, ads instant)", runA.Output, StringComparison.Ordinal);
        Assert.Equal(File.ReadAllBytes(Path.Combine(first, TimelineCsv.FileName)), File.ReadAllBytes(Path.Combine(second, TimelineCsv.FileName)));
        Assert.Equal(File.ReadAllBytes(Path.Combine(first, SummaryJson.FileName)), File.ReadAllBytes(Path.Combine(second, SummaryJson.FileName)));
        var png = File.ReadAllBytes(Path.Combine(first, EconomyPlot.FileName));
        // These four bytes open the PNG signature. The plot is checked for its format only and is
        // left out of the byte comparison.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
    }

    [Fact]
    public void Timeline_and_summary_have_their_shapes()
    {
        Assert.Equal(0, Invoke($"simulate --hours 0.05 --runs 2 --seed 11 --ads none --out {_folder}").Code);

        var lines = File.ReadAllText(Path.Combine(_folder, TimelineCsv.FileName)).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(TimelineCsv.Header, lines[0]);
        // The column count comes from the header, so a row that gains or loses a cell fails, while
        // a column added to both header and rows does not.
        var columns = TimelineCsv.Header.Split(',').Length;
        // Minutes 0 to 3 for each of the two runs.
        Assert.Equal(1 + 2 * 4, lines.Length);
        foreach (var line in lines[1..])
        {
            var cells = line.Split(',');
            Assert.Equal(columns, cells.Length);
            // Parsing with the invariant culture catches a decimal comma, which would also split a
            // cell in two.
            Assert.All(cells, c => Assert.True(double.TryParse(c, NumberStyles.Float, CultureInfo.InvariantCulture, out _), c));
        }

        // A row starts with run number, seed and minute. The first run uses the given seed 11 and
        // the second the next one, 12, and the last row is minute 3 because 0.05 h is 180 s.
        Assert.StartsWith("1,11,0,", lines[1], StringComparison.Ordinal);
        Assert.StartsWith("2,12,3,", lines[^1], StringComparison.Ordinal);

        using var summary = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(_folder, SummaryJson.FileName)));
        var root = summary.RootElement;
        Assert.Equal(2, root.GetProperty("runs").GetInt32());
        Assert.Equal("none", root.GetProperty("ads").GetString());
        // 0.05 h is 180 s, and at 60 frames a second that makes 10800 frames.
        Assert.Equal(10800, root.GetProperty("framesPerRun").GetInt64());
        var runs = root.GetProperty("perRun");
        Assert.Equal(2, runs.GetArrayLength());
        foreach (var run in runs.EnumerateArray())
        {
            foreach (var name in new[] { "secondsToCoinLevel", "secondsToExpansion", "secondsToSpeedStep" })
            {
                // Each of these must be an object even in a run of three minutes, so a reader of
                // the summary can rely on the property being there.
                Assert.Equal(JsonValueKind.Object, run.GetProperty(name).ValueKind);
            }

            Assert.Equal(JsonValueKind.Number, run.GetProperty("final").GetProperty("balance").ValueKind);
        }

        var aggregate = root.GetProperty("aggregate");
        Assert.Equal(JsonValueKind.Object, aggregate.GetProperty("secondsToCoinLevel").ValueKind);
        var balance = aggregate.GetProperty("final").GetProperty("balance");
        Assert.True(balance.GetProperty("min").GetDouble() <= balance.GetProperty("max").GetDouble());
    }

    [Fact]
    public void A_configuration_file_reaches_the_summary_and_a_broken_one_is_refused()
    {
        Directory.CreateDirectory(_folder);
        var good = Path.Combine(_folder, "good.json");
        File.WriteAllText(good, """{ "inter_is_activate_key": false }""");
        var broken = Path.Combine(_folder, "broken.json");
        File.WriteAllText(broken, "{ not json");

        Assert.Equal(0, Invoke($"simulate --hours 0.02 --seed 1 --config {good} --out {Path.Combine(_folder, "out")}").Code);
        // The refused run gets a folder of its own, so it cannot disturb the output of the good
        // one, which is read below.
        var refused = Invoke($"simulate --hours 0.02 --seed 1 --config {broken} --out {Path.Combine(_folder, "out2")}");

        using var summary = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(_folder, "out", SummaryJson.FileName)));
        // The file holds a JSON boolean, but the summary gives configuration values as strings,
        // hence "false" as text.
        Assert.Equal("false", summary.RootElement.GetProperty("config").GetProperty("inter_is_activate_key").GetString());
        Assert.Equal(2, refused.Code);
        Assert.StartsWith("coinline: cannot read the configuration file", refused.Error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("no hours", "simulate --out x")]
    [InlineData("no output", "simulate --hours 1")]
    [InlineData("zero hours", "simulate --hours 0 --out x")]
    [InlineData("hours not a number", "simulate --hours two --out x")]
    [InlineData("zero runs", "simulate --hours 1 --runs 0 --out x")]
    [InlineData("unknown ad mode", "simulate --hours 1 --ads watch --out x")]
    public void Bad_lines_are_usage_errors(string name, string line)
    {
        // Each line breaks one rule and is otherwise complete, so the exit code 2 can be put down
        // to that one argument.
        var run = Invoke(line);

        Assert.True(run.Code == 2, name);
        Assert.StartsWith("coinline: ", run.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_mean_of_the_aggregate_is_the_mean_of_the_runs_small_shares_of_income_included()
    {
        // A shop with stock, whose first sales are a small share of what the coin line earns.
        var data = Path.Combine(_folder, "shop");
        // The using block closes the database before the command opens the same folder, so the
        // values are stored by the time it reads them.
        using (var save = SqliteSaveDatabase.Open(new SaveDatabaseOptions(data, new UtcClock())))
        {
            save.Preferences.SetInt("added items 0unit", 4);
            save.Preferences.SetInt("added items 1unit", 4);
            save.SaveFiles.SaveInt("OneDollar", 14);
        }

        var output = Path.Combine(_folder, "out");
        Assert.Equal(0, Invoke($"simulate --data-dir {data} --from-save --hours 0.05 --runs 2 --seed 11 --ads none --out {output}").Code);

        using var summary = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(output, SummaryJson.FileName)));
        var runs = summary.RootElement.GetProperty("perRun").EnumerateArray().ToList();
        foreach (var figure in summary.RootElement.GetProperty("aggregate").GetProperty("final").EnumerateObject())
        {
            // The mean is worked out again from the runs for each figure in the aggregate, so a
            // new figure is covered without a change here.
            var mean = runs.Average(r => r.GetProperty("final").GetProperty(figure.Name).GetDouble());
            // The tolerance is relative: for a mean of 0.01 it is 0.00000000001. A fixed
            // tolerance, or an aggregate rounded to a few decimals, could hide an error in a small
            // share of income.
            Assert.Equal(mean, figure.Value.GetProperty("mean").GetDouble(), Math.Abs(mean) * 1e-9);
        }

        // Proves that the case is really exercised: the share must be above zero but small. If the
        // prepared stock stopped selling, the check of the means would pass without testing this.
        Assert.InRange(runs[0].GetProperty("final").GetProperty("shopShareOfEarned").GetDouble(), 1e-4, 0.1);
    }

    [Fact]
    public void From_a_save_with_a_comparison_both_variants_are_written_side_by_side_and_the_save_is_untouched()
    {
        var data = Path.Combine(_folder, "data");
        using (var save = SqliteSaveDatabase.Open(new SaveDatabaseOptions(data, new UtcClock())))
        {
            save.Preferences.SetInt("Speed", 2);
        }

        var saveFile = Path.Combine(data, SaveDatabaseOptions.DefaultFileName);
        // Read after the save has been closed, so the bytes are the settled state that the
        // simulation must leave alone.
        var before = File.ReadAllBytes(saveFile);
        var compare = Path.Combine(_folder, "b.json");
        // The file's name matters, as the second variant is labelled with it: "payback (b.json)".
        File.WriteAllText(compare, """{"v_4_merge_incremental_key": {"baseValue": 5, "incrementRatio": 7.5, "incrementValue": 10.0}}""");
        var output = Path.Combine(_folder, "out");

        var run = Invoke($"simulate --data-dir {data} --from-save --compare {compare} --hours 0.02 --runs 2 --seed 3 --ads none --out {output}");

        Assert.True(run.Code == 0, run.Error);
        Assert.Equal(before, File.ReadAllBytes(saveFile));
        using var summary = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(output, SummaryJson.FileName)));
        var root = summary.RootElement;
        Assert.True(root.GetProperty("fromSave").GetBoolean());
        Assert.Equal(["payback", "payback (b.json)"], root.GetProperty("variants").EnumerateArray().Select(v => v.GetString()));
        Assert.Equal(2, root.GetProperty("byVariant").EnumerateObject().Count());
        var runs = root.GetProperty("perRun").EnumerateArray().ToList();
        Assert.Equal(["payback", "payback", "payback (b.json)", "payback (b.json)"], runs.Select(r => r.GetProperty("variant").GetString()));
        // Both variants run with the same seeds, 3 and 4, so run for run they differ in
        // configuration and not in luck. With two runs each, that makes four entries, grouped by
        // variant.
        Assert.Equal([3, 4, 3, 4], runs.Select(r => r.GetProperty("seed").GetInt32()));
        foreach (var name in new[] { "longestStallSeconds", "offlineToIdleOnline", "offlineToAutoplay" })
        {
            Assert.All(runs, r => Assert.Equal(JsonValueKind.Number, r.GetProperty(name).ValueKind));
        }

        var lines = File.ReadAllLines(Path.Combine(output, TimelineCsv.FileName));
        // The last column of the timeline is the variant number. Distinct keeps the order of first
        // appearance, so this also checks that variant 1 is written before variant 2.
        Assert.Equal(["1", "2"], lines[1..].Select(l => l.Split(',')[^1]).Distinct());
    }
}
