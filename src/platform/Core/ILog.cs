namespace CoinLine.Platform.Core;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>The engine log. Desktop writes to the game log file; tests collect the lines.</summary>
public interface ILog
{
    void Write(LogLevel level, string message);

    /// <summary>The most recent lines, for an in-game console; null when this log keeps none.</summary>
    LogRing? Recent => null;
}

/// <summary>Keeps every line in memory; the default log of headless worlds. Safe to write from any thread.</summary>
public sealed class MemoryLog : ILog
{
    // Room up front, so that a line written in play allocates nothing until a run has logged this many.
    private readonly List<(LogLevel Level, string Message)> _lines = new(1024);

    public LogRing Recent { get; } = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            lock (_lines)
            {
                return _lines.ToArray();
            }
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (_lines)
        {
            _lines.Add((level, message));
        }

        Recent.Add(level, message);
    }

    public bool Contains(LogLevel level, string fragment)
    {
        lock (_lines)
        {
            return _lines.Exists(l => l.Level == level && l.Message.Contains(fragment, StringComparison.Ordinal));
        }
    }
}
