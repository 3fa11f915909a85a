namespace CoinLine.Desktop.Cli;

/// <summary>
/// Checks of the paths on the command line, made before the game starts, so that a bad one is a usage error
/// (exit 2) rather than a failure after the run or, for an empty data folder, a quiet fall back to the default.
/// </summary>
public static class PathChecks
{
    /// <summary>Null when <paramref name="folder"/> names a folder; an empty or blank name does not.</summary>
    public static string? DataFolder(string folder) =>
        string.IsNullOrWhiteSpace(folder) ? "--data-dir needs a folder name, not an empty one" : null;

    /// <summary>
    /// Null when a PNG can be written at <paramref name="file"/>: it names a file, not a folder, and its folder
    /// exists or is made here.
    /// </summary>
    public static string? Screenshot(string file)
    {
        if (string.IsNullOrWhiteSpace(file))
        {
            return "--screenshot needs a file name, not an empty one";
        }

        var path = Path.GetFullPath(file);
        if (Directory.Exists(path))
        {
            return $"--screenshot needs a file name, and {path} is a folder";
        }

        var folder = Path.GetDirectoryName(path);
        try
        {
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"--screenshot: cannot make the folder {folder}: {Blocker(folder!) ?? e.Message}";
        }
    }

    // The runtime's message for a folder under a plain file ("could not find a part of the path") hides the cause.
    private static string? Blocker(string folder)
    {
        for (var dir = folder; !string.IsNullOrEmpty(dir); dir = Path.GetDirectoryName(dir))
        {
            if (File.Exists(dir))
            {
                return $"{dir} is a file";
            }
        }

        return null;
    }
}
