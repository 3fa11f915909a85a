using CoinLine.Platform.Core;
using Microsoft.Data.Sqlite;

namespace CoinLine.Platform.Persistence;

/// <summary>
/// The save: one SQLite file in the data folder holding the preference store and the save files. Every write
/// applies to memory at once (reads never touch the disk) and is queued for one writer thread, which owns the
/// connection and commits queued writes in order, several to a transaction, in WAL mode with
/// synchronous=NORMAL: a killed process loses at most the last few milliseconds and never the file.
/// Use from one thread (the game's); only the writer thread touches SQLite after opening.
/// </summary>
public sealed partial class SqliteSaveDatabase : ISaveBackups, ISaveWriteStatus, IDisposable
{
    private readonly SaveDatabaseOptions _options;
    private readonly MemoryPreferenceStore _preferenceMemory = new();
    private readonly MemorySaveFileStore _saveFileMemory = new();
    private readonly object _gate = new();
    // Room for a write of every value of a large save plus the file operations between them, in each of the two
    // lists the game thread and the writer swap: a writer held up for a while never makes the game thread grow one.
    private const int QueueRoom = 1024;

    private List<WriteOp> _incoming = new(QueueRoom);

    // Where each value's queued write stands in the incoming list: a later write of the same value takes its
    // place, so a writer that falls behind finds one write per value, however often the game changed it.
    private readonly Dictionary<(string? File, string Key), int> _queuedAt = new(QueueRoom);
    private long _enqueued;
    private long _committed;
    private bool _stopping;
    private Thread? _writer;
    private bool _disposed;

    private SqliteSaveDatabase(SaveDatabaseOptions options, string path)
    {
        _options = options;
        FilePath = path;
        BackupFolder = System.IO.Path.Combine(options.DataFolder, "backups");
        Preferences = new SqlitePreferenceStore(this, _preferenceMemory);
        SaveFiles = new SqliteSaveFileStore(this, _saveFileMemory);
    }

    /// <summary>The version of the save layout this build writes; a save with a higher one is refused.</summary>
    public static int SchemaVersion => SaveSchema.CurrentVersion;

    public string FilePath { get; }

    public string BackupFolder { get; }

    public IPreferenceStore Preferences { get; }

    public ISaveFileStore SaveFiles { get; }

    /// <summary>Set when opening had to set an unreadable save aside: what to tell the player.</summary>
    public string? StartupNotice { get; private set; }

    /// <summary>The name the unreadable save was kept under, when opening set one aside.</summary>
    public string? SetAsideFile { get; private set; }

    /// <summary>The backup the save was started from after an unreadable one was set aside.</summary>
    public string? RestoredFromBackup { get; private set; }

    /// <summary>The last failure of the writer thread, while it keeps retrying; null once a commit succeeds. Read from any thread.</summary>
    public string? WriteError => Volatile.Read(ref _writeError);

    /// <summary>Whether some write is not in the file: still queued, or given up when the writer stopped.</summary>
    public bool HasUnsavedChanges
    {
        get
        {
            lock (_gate)
            {
                return _writesLost || _committed < _enqueued;
            }
        }
    }

    /// <summary>The mark of the last write queued so far.</summary>
    public long Enqueued
    {
        get
        {
            lock (_gate)
            {
                return _enqueued;
            }
        }
    }

    /// <summary>The mark of the last write committed to the file.</summary>
    public long Committed => Volatile.Read(ref _committed);

    /// <summary>
    /// Makes this save the world's stores and backups; the world's teardown then disposes it, which commits
    /// every queued write.
    /// </summary>
    public void RegisterIn(Services services)
    {
        ArgumentNullException.ThrowIfNull(services);
        services.Register(this);
        services.Register<ISaveBackups>(this);
        services.Register<ISaveWriteStatus>(this);
        services.Register(Preferences);
        services.Register(SaveFiles);
    }

    /// <summary>Every value as it stands in memory, which is what the file holds once the queue drains.</summary>
    public SaveSnapshot Snapshot() => SaveSnapshot.Of(_preferenceMemory, _saveFileMemory);

    /// <summary>Replaces the whole save with <paramref name="snapshot"/>, in memory at once and in the file in one transaction.</summary>
    public void Replace(SaveSnapshot snapshot)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        foreach (var (key, value) in snapshot.Preferences)
        {
            if (!SaveValue.IsPreferenceKind(value.Kind))
            {
                throw new ArgumentException($"The preference '{key}' holds a {value.Kind}.", nameof(snapshot));
            }
        }

        _preferenceMemory.ReplaceAll(snapshot.Preferences);
        _saveFileMemory.ReplaceAll(snapshot.SaveFiles);
        Enqueue(new WriteOp(WriteOpKind.ReplaceAll, null, null, default, Snapshot()));
    }

    /// <summary>Blocks until every write queued so far is committed; false on timeout.</summary>
    public bool FlushAndWait(TimeSpan timeout) => WaitUntilCommitted(Enqueued, timeout);

    public bool WaitUntilCommitted(long mark, TimeSpan timeout)
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        lock (_gate)
        {
            while (_committed < mark)
            {
                var left = timeout - System.Diagnostics.Stopwatch.GetElapsedTime(started);
                if (left <= TimeSpan.Zero || _writer is null)
                {
                    return false;
                }

                Monitor.Wait(_gate, left < TimeSpan.FromMilliseconds(100) ? left : TimeSpan.FromMilliseconds(100));
            }

            return true;
        }
    }

    /// <summary>Commits every queued write (then takes the closing backup, when asked), stops the writer and closes the file.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        if (_options.BackupOnClose && _writer is not null)
        {
            QueueNamedBackup(prune: true);
        }

        _disposed = true;
        lock (_gate)
        {
            _stopping = true;
            Monitor.PulseAll(_gate);
        }

        _writer?.Join();
        _writer = null;
    }

    internal long Enqueue(in WriteOp op)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        lock (_gate)
        {
            Queue(op);
            _enqueued++;
            Monitor.PulseAll(_gate);
            return _enqueued;
        }
    }

    // Writes of one value between two operations on more than one value commute with the writes of other values:
    // only the last one counts. Any other operation keeps its place in order, and writes after it queue anew.
    private void Queue(in WriteOp op)
    {
        if (op.Kind is not (WriteOpKind.SetPreference or WriteOpKind.DeletePreference or WriteOpKind.SetSaveValue or WriteOpKind.DeleteSaveValue))
        {
            _queuedAt.Clear();
            _incoming.Add(op);
            return;
        }

        var value = (op.File, op.Key!);
        if (_queuedAt.TryGetValue(value, out var at))
        {
            _incoming[at] = op;
            return;
        }

        _queuedAt.Add(value, _incoming.Count);
        _incoming.Add(op);
    }

    // A busy file fails a commit within seconds, so that the writer reports it and retries, instead of
    // waiting out the default half minute.
    private static string ConnectionString(string path, SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = mode,
        Pooling = false,
        DefaultTimeout = 2,
    }.ToString();
}
