namespace CoinLine.Desktop.Storage;

/// <summary>Where the data folder is: the flag, else COINLINE_DATA_DIR, else $XDG_DATA_HOME/coinline, else ~/.local/share/coinline.</summary>
public static class DataFolderLocator
{
    public const string EnvironmentVariable = "COINLINE_DATA_DIR";
    public const string FolderName = "coinline";

    public static string Resolve(string? flag, Func<string, string?> variable, string home)
    {
        if (!string.IsNullOrWhiteSpace(flag))
        {
            return Path.GetFullPath(flag);
        }

        var fromEnvironment = variable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return Path.GetFullPath(fromEnvironment);
        }

        // A relative XDG_DATA_HOME is invalid and ignored, as the base-directory convention says.
        var xdg = variable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, FolderName);
        }

        if (string.IsNullOrWhiteSpace(home))
        {
            home = variable("HOME") ?? ".";
        }

        return Path.GetFullPath(Path.Combine(home, ".local", "share", FolderName));
    }
}
