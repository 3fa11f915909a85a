namespace CoinLine.Platform.Core;

/// <summary>
/// Collects every exception that escapes game code (frame calls, delayed calls, sequences, tweens, interface
/// handlers, triggers, the save writer) and every wiring fault the game reports, such as a manager missing
/// from the scene. Each distinct fault is logged once with its stack; a failing host stops on the first one.
/// Safe to report from any thread.
/// </summary>
public sealed class FaultLog(ILog log)
{
    private readonly object _gate = new();
    private readonly HashSet<string> _logged = new(StringComparer.Ordinal);
    private readonly HashSet<string> _expectedWiring = new(StringComparer.Ordinal);
    private GameFaultException? _first;
    private int _count;

    /// <summary>Faults reported so far, repeats included.</summary>
    public int Count
    {
        get
        {
            lock (_gate)
            {
                return _count;
            }
        }
    }

    /// <summary>The first fault, as the exception that a failing host throws.</summary>
    public GameFaultException? First
    {
        get
        {
            lock (_gate)
            {
                return _first;
            }
        }
    }

    /// <summary>Records an exception that escaped game code run on behalf of <paramref name="source"/>.</summary>
    public void Report(object? source, Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        var where = source?.ToString() ?? "game code";
        var key = $"{where}|{exception.GetType().FullName}|{exception.StackTrace}";
        bool firstOfItsKind;
        lock (_gate)
        {
            _count++;
            _first ??= new GameFaultException($"{where}: {exception.GetType().Name}: {exception.Message}", exception);
            firstOfItsKind = _logged.Add(key);
        }

        if (firstOfItsKind)
        {
            log.Write(LogLevel.Exception, $"{where}: {exception}");
        }
    }

    /// <summary>
    /// Records a wiring fault under <paramref name="key"/>: logged once as a warning, and a fault unless a
    /// test has said it expects it (<see cref="ExpectWiring"/>).
    /// </summary>
    public void ReportWiring(string key, string message)
    {
        bool firstOfItsKind;
        lock (_gate)
        {
            firstOfItsKind = _logged.Add(key);
            if (!_expectedWiring.Contains(key))
            {
                _count++;
                // Where the fault was reported is the useful part: the host throws it only at the frame's end.
                _first ??= new GameFaultException($"{message}{Environment.NewLine}{new System.Diagnostics.StackTrace(1, true)}");
            }
        }

        if (firstOfItsKind)
        {
            log.Write(LogLevel.Warning, message);
        }
    }

    /// <summary>Accepts the wiring fault reported under <paramref name="key"/> (a test of a part on its own).</summary>
    public void ExpectWiring(string key)
    {
        lock (_gate)
        {
            _expectedWiring.Add(key);
        }
    }

    /// <summary>Throws the first fault, if there was one.</summary>
    public void ThrowIfAny()
    {
        if (Volatile.Read(ref _first) is not null)
        {
            throw First!;
        }
    }
}
