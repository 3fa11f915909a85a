/*
 * Checks which folder is chosen for the game's data from a flag, two environment variables and the
 * home folder. The variables reach the resolver through a delegate, so the real environment of the
 * machine plays no part.
 */
using CoinLine.Desktop.Storage;

namespace CoinLine.Desktop.Tests.Storage;

public sealed class DataFolderLocatorTests
{
    /// <summary>
    /// Each row holds a name, the flag, COINLINE_DATA_DIR, XDG_DATA_HOME and the expected folder.
    /// An empty or blank value counts as unset, so the search moves on to the next source.
    /// </summary>
    public static TheoryData<string, string?, string?, string?, string> Cases => new()
    {
        { "flag wins over everything", "/flag/dir", "/env/dir", "/xdg", "/flag/dir" },
        { "environment wins over XDG", null, "/env/dir", "/xdg", "/env/dir" },
        { "XDG data home gets a coinline folder", null, null, "/xdg", "/xdg/coinline" },
        { "home is the last resort", null, null, null, "/home/player/.local/share/coinline" },
        { "blank flag and variables are ignored", "  ", "", " ", "/home/player/.local/share/coinline" },
        { "relative XDG data home is ignored", null, null, "relative/xdg", "/home/player/.local/share/coinline" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Resolves_in_order_flag_environment_xdg_home(string name, string? flag, string? env, string? xdg, string expected)
    {
        string? Variable(string key) => key switch
        {
            "COINLINE_DATA_DIR" => env,
            "XDG_DATA_HOME" => xdg,
            _ => null,
        };

        Assert.True(expected == DataFolderLocator.Resolve(flag, Variable, "/home/player"), name);
    }

    [Fact]
    public void Relative_flag_and_environment_paths_become_absolute()
    {
        // A relative flag or variable is taken from the current directory, whereas a relative XDG
        // path is passed over.
        Assert.Equal(Path.GetFullPath("saves"), DataFolderLocator.Resolve("saves", _ => null, "/home/player"));
        Assert.Equal(Path.GetFullPath("env-saves"),
            DataFolderLocator.Resolve(null, k => k == "COINLINE_DATA_DIR" ? "env-saves" : null, "/home/player"));
    }
}
