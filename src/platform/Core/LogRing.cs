namespace CoinLine.Platform.Core;

/// <summary>One line of the log as an in-game console shows it.</summary>
public readonly record struct LogLine(LogLevel Level, string Message);

/// <summary>
/// The most recent lines of a log, kept in a fixed array so that writing allocates nothing of its own. Safe to
/// write from any thread; a reader compares <see cref="Version"/> with what it last read and copies lines out
/// only when it moved, so an idle console costs nothing per frame.
/// </summary>
public sealed class LogRing
{
    public const int DefaultCapacity = 256;

    private readonly Lock _lock = new();
    private readonly LogLine[] _lines;
    private int _next;
    private int _count;
    private long _version;

    public LogRing(int capacity = DefaultCapacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _lines = new LogLine[capacity];
    }

    public int Capacity => _lines.Length;

    /// <summary>Lines written so far, forgotten ones included; it changes with every line.</summary>
    public long Version => Interlocked.Read(ref _version);

    public void Add(LogLevel level, string message)
    {
        lock (_lock)
        {
            _lines[_next] = new LogLine(level, message);
            _next = (_next + 1) % _lines.Length;
            _count = Math.Min(_count + 1, _lines.Length);
            Interlocked.Increment(ref _version);
        }
    }

    /// <summary>
    /// Copies the newest lines, oldest first, skipping the <paramref name="skipNewest"/> newest, into
    /// <paramref name="into"/>; returns how many were copied.
    /// </summary>
    public int CopyRecent(Span<LogLine> into, int skipNewest = 0)
    {
        lock (_lock)
        {
            var available = Math.Max(0, _count - Math.Max(0, skipNewest));
            var n = Math.Min(available, into.Length);
            var start = _next - Math.Max(0, skipNewest) - n;
            for (var i = 0; i < n; i++)
            {
                var index = ((start + i) % _lines.Length + _lines.Length) % _lines.Length;
                into[i] = _lines[index];
            }

            return n;
        }
    }

    /// <summary>Lines held now, at most <see cref="Capacity"/>.</summary>
    public int Count
    {
        get
        {
            lock (_lock)
            {
                return _count;
            }
        }
    }
}
