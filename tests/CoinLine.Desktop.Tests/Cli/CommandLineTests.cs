/*
 * Feeds argument lists to CoinLineCommandLine.Run and checks the exit code, the text on both
 * streams and the options that reach the game. The tests built on Invoke replace the game with a
 * callback that records its options, so null options mean that the game was not started. Tests
 * that pass no callback leave the command to start the game its own way, so they work under
 * temporary paths and remove them in a finally block.
 */
using CoinLine.Desktop.Cli;

namespace CoinLine.Desktop.Tests.Cli;

public sealed class CommandLineTests
{
    /// <summary>
    /// Each row is a case name, shown when the exit code is wrong, and a line that Invoke splits at
    /// spaces. The seed that is too large, 99999999999, lies beyond the int limit of 2147483647.
    /// </summary>
    public static TheoryData<string, string> BadLines => new()
    {
        { "unknown option", "--bogus" },
        { "frames not a number", "--frames abc" },
        { "frames negative", "--frames -1" },
        { "frames negative with equals", "--frames=-5" },
        { "frames without value", "--frames" },
        { "frames twice", "--frames 1 --frames 2" },
        { "seed not a number", "--seed 1.5" },
        { "seed too large", "--seed 99999999999" },
        { "screenshot while headless", "--headless --screenshot shot.png" },
        { "stray argument", "play" },
    };

    [Theory]
    [MemberData(nameof(BadLines))]
    public void Bad_lines_exit_with_2_and_one_line_on_the_error_stream(string name, string line)
    {
        var run = Invoke(line);

        Assert.True(run.ExitCode == 2, name);
        Assert.Null(run.Options);
        // TrimEnd drops the closing line break, which would otherwise count as a second, empty
        // line.
        var lines = run.Error.TrimEnd().Split('\n');
        Assert.Single(lines);
        Assert.StartsWith("coinline: ", lines[0], StringComparison.Ordinal);
        Assert.Equal("", run.Output);
    }

    /// <summary>
    /// The columns are the line, then the expected headless, frames, seed and screenshot values.
    /// Null means that the option was not given, which must stay distinct from an explicit --frames
    /// 0. A seed may be negative, while a negative frame count is among the bad lines.
    /// </summary>
    public static TheoryData<string, bool, int?, int?, string?> GoodLines => new()
    {
        { "", false, null, null, null },
        { "--headless --frames 600", true, 600, null, null },
        { "--frames 0", false, 0, null, null },
        { "--seed -7 --headless", true, null, -7, null },
        { "--frames=120 --screenshot out/shot.png", false, 120, null, "out/shot.png" },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void Good_lines_reach_the_game_with_their_values(string line, bool headless, int? frames, int? seed, string? screenshot)
    {
        var run = Invoke(line);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("", run.Error);
        Assert.NotNull(run.Options);
        Assert.Equal(headless, run.Options.Headless);
        Assert.Equal(frames, run.Options.Frames);
        Assert.Equal(seed, run.Options.Seed);
        Assert.Equal(screenshot, run.Options.Screenshot);
    }

    [Fact]
    public void Data_dir_flag_beats_the_environment_and_is_made_absolute()
    {
        // Both sources name a folder, so the result shows which one wins. The relative path is
        // resolved against the current directory, as Path.GetFullPath does for the expected value.
        var run = Invoke("--data-dir rel/data", ("COINLINE_DATA_DIR", "/from/env"));

        Assert.Equal(Path.GetFullPath("rel/data"), run.Options!.DataFolder);
    }

    [Fact]
    public void Help_prints_the_options_and_exits_0_without_running_the_game()
    {
        var run = Invoke("--help");

        Assert.Equal(0, run.ExitCode);
        Assert.Null(run.Options);
        foreach (var option in new[] { "--data-dir", "--seed", "--headless", "--frames", "--screenshot" })
        {
            Assert.Contains(option, run.Output, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_headless_run_steps_the_frames_and_writes_the_log_in_a_new_data_folder()
    {
        // Neither the unique folder nor "nested" inside it exists yet, so the run has to create
        // both levels before it can write its log.
        var folder = Path.Combine(Path.GetTempPath(), "coinline-test-" + Guid.NewGuid().ToString("N"), "nested");
        try
        {
            var error = new StringWriter();
            var environment = new DesktopEnvironment(_ => null, "/nonexistent-home", new StringWriter(), error);

            var code = CoinLineCommandLine.Run(["--headless", "--frames", "30", "--seed", "5", "--data-dir", folder], environment);

            Assert.Equal(0, code);
            Assert.Equal("", error.ToString());
            var log = File.ReadAllText(Path.Combine(folder, "coinline.log"));
            Assert.Contains("seed 5", log, StringComparison.Ordinal);
            Assert.Contains("after 30 headless frames", log, StringComparison.Ordinal);
        }
        finally
        {
            // The folder variable points at the inner level, so its parent is deleted to remove
            // both.
            Directory.Delete(Path.GetDirectoryName(folder)!, recursive: true);
        }
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_exits_1_with_a_message()
    {
        var blocker = Path.GetTempFileName();
        try
        {
            var error = new StringWriter();
            var environment = new DesktopEnvironment(_ => null, "/nonexistent-home", new StringWriter(), error);

            // A folder cannot be made under a plain file, whoever runs the test.
            var code = CoinLineCommandLine.Run(["--headless", "--frames", "1", "--data-dir", Path.Combine(blocker, "data")], environment);

            Assert.Equal(1, code);
            Assert.Contains("cannot write to the data folder", error.ToString(), StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(blocker);
        }
    }

    /// <summary>
    /// These rows are ready-made argument arrays because Invoke splits at spaces and drops empty
    /// entries, which would lose the blank values under test.
    /// </summary>
    public static TheoryData<string[]> BlankDataFolders => new()
    {
        new[] { "--data-dir", "" },
        new[] { "--headless", "--data-dir", "   " },
        new[] { "save", "export", "--data-dir", "" },
        new[] { "config", "show", "--data-dir", " " },
    };

    [Theory]
    [MemberData(nameof(BlankDataFolders))]
    public void A_blank_data_folder_is_a_usage_error_and_never_the_default_folder(string[] args)
    {
        var error = new StringWriter();
        var output = new StringWriter();
        var environment = new DesktopEnvironment(_ => null, "/nonexistent-home", output, error);
        // The callback returns 0, so this flag records separately whether it was called at all.
        var ran = false;

        var code = CoinLineCommandLine.Run(args, environment, (_, _) =>
        {
            ran = true;
            return 0;
        });

        Assert.Equal(2, code);
        Assert.False(ran);
        var line = Assert.Single(error.ToString().TrimEnd().Split('\n'));
        Assert.StartsWith("coinline: --data-dir", line, StringComparison.Ordinal);
        Assert.Equal("", output.ToString());
    }

    [Theory]
    [InlineData("under a file", "blocker/sub/shot.png", "blocker is a file")]
    [InlineData("a folder", "existing", "is a folder")]
    [InlineData("blank", " ", "needs a file name")]
    public void A_screenshot_that_cannot_be_saved_exits_2_with_one_line_before_the_game_starts(string name, string screenshot, string message)
    {
        var root = Directory.CreateTempSubdirectory("coinline-shot-").FullName;
        try
        {
            // The plain file stands where the first case needs a folder, and the folder made next
            // stands where the second case names its image.
            File.WriteAllText(Path.Combine(root, "blocker"), "");
            Directory.CreateDirectory(Path.Combine(root, "existing"));
            var data = Path.Combine(root, "data");
            var error = new StringWriter();
            var environment = new DesktopEnvironment(_ => null, "/nonexistent-home", new StringWriter(), error);

            // The blank name is passed as it is; joined to the root it would become a path that is
            // no longer blank, and the third case would test something else.
            var code = CoinLineCommandLine.Run(["--frames", "1", "--data-dir", data, "--screenshot", screenshot.Trim().Length == 0 ? screenshot : Path.Combine(root, screenshot)], environment);

            Assert.True(code == 2, name);
            var line = Assert.Single(error.ToString().TrimEnd().Split('\n'));
            Assert.StartsWith("coinline: --screenshot", line, StringComparison.Ordinal);
            Assert.Contains(message, line, StringComparison.Ordinal);
            // A started game creates its data folder, as the headless run above shows, so a
            // missing folder means that the path was refused beforehand.
            Assert.False(Directory.Exists(data), "the game started");
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Runs one line with only the given environment variables visible and returns everything the
    /// command produced, with the game replaced by a callback that reports success.
    /// </summary>
    private static Invocation Invoke(string line, params (string Name, string Value)[] variables)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        // For a name that is not in the list, Array.Find returns the default tuple, whose Value is
        // null, so the variable reads as not set.
        var environment = new DesktopEnvironment(
            name => Array.Find(variables, v => v.Name == name).Value,
            "/home/player",
            output,
            error);
        GameRunOptions? received = null;
        // There is no quoting, so a value containing a space cannot be tested this way. An empty
        // line gives an empty array, which covers starting with no arguments.
        var args = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var code = CoinLineCommandLine.Run(args, environment, (options, _) =>
        {
            received = options;
            return 0;
        });
        return new Invocation(code, received, output.ToString(), error.ToString());
    }

    private sealed record Invocation(int ExitCode, GameRunOptions? Options, string Output, string Error);
}
