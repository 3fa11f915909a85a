/*
 * Drives the idle demo through the command line entry point and judges it by its exit code, its
 * streams and the files it leaves on disk. One test runs real headless frames in a temp folder,
 * and the others only need the arguments to be parsed or the help to be printed.
 */
using CoinLine.Desktop.Cli;

namespace CoinLine.Desktop.Tests.Commands;

public sealed class IdleDemoCommandTests
{
    [Fact]
    public void A_headless_idle_demo_saves_in_its_own_database_and_leaves_the_coin_game_save_alone()
    {
        var folder = Path.Combine(Path.GetTempPath(), "coinline-idle-" + Guid.NewGuid().ToString("N"));
        try
        {
            var error = new StringWriter();
            var environment = new DesktopEnvironment(_ => null, "/nonexistent-home", new StringWriter(), error);

            var code = CoinLineCommandLine.Run(["idle-demo", "--headless", "--frames", "120", "--seed", "4", "--data-dir", folder], environment);

            Assert.Equal(0, code);
            Assert.Equal("", error.ToString());
            // The demo's save goes in a subfolder of the data folder, while the log stays at the
            // top. A save.db at the top would mean that the demo had written where the coin game
            // keeps its progress.
            Assert.True(File.Exists(Path.Combine(folder, "idle-demo", "save.db")));
            Assert.False(File.Exists(Path.Combine(folder, "save.db")));
            Assert.Contains("after 120 headless frames", File.ReadAllText(Path.Combine(folder, "coinline.log")), StringComparison.Ordinal);
        }
        finally
        {
            // Pooled SQLite connections keep the database file open after they are closed, and on
            // Windows an open file would make the delete below fail.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("idle-demo --headless --screenshot shot.png")]
    [InlineData("idle-demo --frames x")]
    public void A_bad_idle_demo_line_exits_2(string line)
    {
        var error = new StringWriter();
        var environment = new DesktopEnvironment(_ => null, "/home/player", new StringWriter(), error);
        Assert.Equal(2, CoinLineCommandLine.Run(line.Split(' '), environment));
        // A usage error must be exactly one line, so a stack trace or a help dump fails here.
        Assert.Single(error.ToString().Trim().Split('\n'));
    }

    [Fact]
    public void Help_lists_the_idle_demo()
    {
        var output = new StringWriter();
        var environment = new DesktopEnvironment(_ => null, "/home/player", output, new StringWriter());
        Assert.Equal(0, CoinLineCommandLine.Run(["--help"], environment));
        Assert.Contains("idle-demo", output.ToString(), StringComparison.Ordinal);
    }
}
