namespace CoinLine.Platform.Persistence;

/// <summary>
/// The folder that holds the save, the logs and the configuration cache: <c>--data-dir</c>, else
/// <c>COINLINE_DATA_DIR</c>, else <c>$XDG_DATA_HOME/coinline</c>, else <c>~/.local/share/coinline</c>.
/// Registered as a service so that game code can name files in it.
/// </summary>
public sealed class DataFolder(string path)
{
    public string Path { get; } = path;

    public static DataFolder Resolve(string? dataDirOption)
    {
        if (!string.IsNullOrEmpty(dataDirOption))
        {
            return new DataFolder(System.IO.Path.GetFullPath(dataDirOption));
        }

        var fromEnvironment = Environment.GetEnvironmentVariable("COINLINE_DATA_DIR");
        if (!string.IsNullOrEmpty(fromEnvironment))
        {
            return new DataFolder(System.IO.Path.GetFullPath(fromEnvironment));
        }

        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var dataHome = System.IO.Path.IsPathRooted(xdg) ? xdg : System.IO.Path.Combine(home, ".local", "share");
        return new DataFolder(System.IO.Path.Combine(dataHome, "coinline"));
    }
}
