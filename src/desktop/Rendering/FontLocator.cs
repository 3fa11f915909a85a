using System.Diagnostics;

namespace CoinLine.Desktop.Rendering;

/// <summary>
/// Finds a clean sans-serif TrueType font on this machine: DejaVu Sans first, then whatever fontconfig names
/// for "sans-serif", then Liberation Sans and the usual macOS and Windows system fonts. Null when there is none.
/// </summary>
public static class FontLocator
{
    private static readonly string[] DejaVuFolders =
    [
        "/usr/share/fonts/truetype/dejavu", "/usr/share/fonts/TTF", "/usr/share/fonts/dejavu",
        "/usr/share/fonts/dejavu-sans-fonts", "/usr/local/share/fonts", "/usr/share/fonts/truetype",
    ];

    private static readonly string[] LiberationFolders =
    [
        "/usr/share/fonts/truetype/liberation", "/usr/share/fonts/truetype/liberation2", "/usr/share/fonts/liberation-sans",
        "/usr/share/fonts/TTF", "/usr/share/fonts/liberation",
    ];

    /// <summary>The candidate files for a face: DejaVu Sans first (asked before fontconfig), then the other system fonts.</summary>
    public static (IReadOnlyList<string> Preferred, IReadOnlyList<string> Fallback) Candidates(FontFace face, string? windowsFolder)
    {
        var bold = face == FontFace.Bold;
        var preferred = new List<string>();
        foreach (var folder in DejaVuFolders)
        {
            preferred.Add(Path.Combine(folder, bold ? "DejaVuSans-Bold.ttf" : "DejaVuSans.ttf"));
        }

        var fallback = new List<string>();
        foreach (var folder in LiberationFolders)
        {
            fallback.Add(Path.Combine(folder, bold ? "LiberationSans-Bold.ttf" : "LiberationSans-Regular.ttf"));
        }

        fallback.Add(bold ? "/System/Library/Fonts/Supplemental/Arial Bold.ttf" : "/System/Library/Fonts/Supplemental/Arial.ttf");
        fallback.Add(bold ? "/Library/Fonts/Arial Bold.ttf" : "/Library/Fonts/Arial.ttf");
        if (!string.IsNullOrEmpty(windowsFolder))
        {
            var fonts = Path.Combine(windowsFolder, "Fonts");
            fallback.Add(Path.Combine(fonts, bold ? "segoeuib.ttf" : "segoeui.ttf"));
            fallback.Add(Path.Combine(fonts, bold ? "arialbd.ttf" : "arial.ttf"));
        }

        return (preferred, fallback);
    }

    /// <summary>
    /// The first usable font: a preferred file, else fontconfig's answer, else a fallback file. Only .ttf and
    /// .otf files count (the loader reads nothing else); null when nothing fits.
    /// </summary>
    public static string? Find(IReadOnlyList<string> preferred, Func<string?> fontConfig, IReadOnlyList<string> fallback, Func<string, bool> exists)
    {
        var found = First(preferred, exists);
        if (found is not null)
        {
            return found;
        }

        var matched = fontConfig();
        if (matched is not null && IsLoadable(matched) && exists(matched))
        {
            return matched;
        }

        return First(fallback, exists);
    }

    /// <summary>Finds the face on this machine.</summary>
    public static string? FindOnSystem(FontFace face)
    {
        var (preferred, fallback) = Candidates(face, Environment.GetEnvironmentVariable("WINDIR"));
        return Find(preferred, () => AskFontConfig(face == FontFace.Bold ? "sans-serif:bold" : "sans-serif"), fallback, File.Exists);
    }

    private static string? First(IReadOnlyList<string> paths, Func<string, bool> exists)
    {
        foreach (var path in paths)
        {
            if (IsLoadable(path) && exists(path))
            {
                return path;
            }
        }

        return null;
    }

    private static bool IsLoadable(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    private static string? AskFontConfig(string pattern)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("fc-match", ["-f", "%{file}", pattern])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process is null)
            {
                return null;
            }

            var output = process.StandardOutput.ReadToEnd().Trim();
            return process.WaitForExit(2000) && process.ExitCode == 0 && output.Length > 0 ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
