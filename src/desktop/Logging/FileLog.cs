using System.Globalization;
using System.Text;
using CoinLine.Platform.Core;

namespace CoinLine.Desktop.Logging;

/// <summary>
/// The game log: every line goes to coinline.log in the data folder, warnings and worse also to the error
/// stream, and the newest lines stay in memory for the in-game console. A log over 2 MB is moved aside to coinline.log.1 at start so it never grows without end.
/// Thread-safe: the save writer and the remote-configuration fetch log from their own threads.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    public const string FileName = "coinline.log";
    private const long RollBytes = 2 * 1024 * 1024;
    private const string StampFormat = "yyyy-MM-dd HH:mm:ss.fff";
    private const int StampLength = 23;

    private readonly Lock _lock = new();
    private readonly StreamWriter _file;
    private readonly TextWriter _console;
    private bool _disposed;

    private FileLog(StreamWriter file, TextWriter console)
    {
        _file = file;
        _console = console;
    }

    public string Path { get; private init; } = "";

    /// <summary>
    /// Stamps lines when set instead of the wall clock: a headless run's lines then carry the same game time as
    /// its events.
    /// </summary>
    public IClock? Clock { get; set; }

    /// <summary>The newest lines, kept in memory for the in-game console.</summary>
    public LogRing Recent { get; } = new();

    /// <summary>Opens the log in <paramref name="folder"/> for appending.</summary>
    public static FileLog Open(string folder, TextWriter console)
    {
        var path = System.IO.Path.Combine(folder, FileName);
        var info = new FileInfo(path);
        if (info.Exists && info.Length > RollBytes)
        {
            File.Move(path, path + ".1", overwrite: true);
        }

        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        var writer = new StreamWriter(stream, new UTF8Encoding(false));
        return new FileLog(writer, console) { Path = path };
    }

    public void Write(LogLevel level, string message)
    {
        lock (_lock)
        {
            if (_disposed)
            {
                return;
            }

            Recent.Add(level, message);
            // Written piece by piece from a stack buffer, so an info line logged in play allocates nothing.
            Span<char> stamp = stackalloc char[StampLength];
            (Clock?.Now ?? DateTime.Now).TryFormat(stamp, out var written, StampFormat, CultureInfo.InvariantCulture);
            try
            {
                _file.Write(stamp[..written]);
                _file.Write(' ');
                _file.Write(Label(level));
                _file.Write(' ');
                _file.WriteLine(message);
                _file.Flush();
            }
            catch (IOException)
            {
                // A full disk must not stop the game; warnings and errors still reach the error stream.
            }

            if (level != LogLevel.Info)
            {
                _console.WriteLine($"coinline: {Label(level).ToLowerInvariant()}: {message}");
            }
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            if (_disposed)
            {
                return;
            }

            _disposed = true;
            try
            {
                _file.Dispose();
            }
            catch (IOException)
            {
                // The last buffered line could not be written to a full disk.
            }
        }
    }

    private static string Label(LogLevel level) => level switch
    {
        LogLevel.Info => "INFO",
        LogLevel.Warning => "WARNING",
        LogLevel.Error => "ERROR",
        _ => "EXCEPTION",
    };
}
