/*
 * Serves typed preference values from a memory store and passes each change on to the database's
 * write queue. A setter wraps its value in a SaveValue, then changes memory and queues the
 * matching WriteOp, so a later read need not wait for the disk. To know that changes are stored,
 * call Flush after them and pass its mark to WaitUntilCommitted.
 */
namespace CoinLine.Platform.Persistence;

/// <summary>The preference store of a <see cref="SqliteSaveDatabase"/>: reads from memory, writes queued in order.</summary>
public sealed class SqlitePreferenceStore : IPreferenceStore
{
    private readonly SqliteSaveDatabase _database;
    private readonly MemoryPreferenceStore _memory;

    internal SqlitePreferenceStore(SqliteSaveDatabase database, MemoryPreferenceStore memory)
    {
        _database = database;
        _memory = memory;
    }

    /// <summary>
    /// Taken from the database, as is the mark from Flush, so neither is a count kept by this
    /// store.
    /// </summary>
    public long Committed => _database.Committed;

    public int GetInt(string key, int defaultValue = 0) => _memory.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _memory.GetFloat(key, defaultValue);

    public double GetDouble(string key, double defaultValue = 0d) => _memory.GetDouble(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => _memory.GetString(key, defaultValue);

    public bool HasKey(string key) => _memory.HasKey(key);

    public void SetInt(string key, int value) => Set(key, SaveValue.FromInt(value));

    public void SetFloat(string key, float value) => Set(key, SaveValue.FromFloat(value));

    public void SetDouble(string key, double value) => Set(key, SaveValue.FromDouble(value));

    public void SetString(string key, string value) => Set(key, SaveValue.FromString(value));

    public void DeleteKey(string key)
    {
        // Checked before memory and queue are touched, so a null key changes neither.
        ArgumentNullException.ThrowIfNull(key);
        _memory.DeleteKey(key);
        _database.Enqueue(new WriteOp(WriteOpKind.DeletePreference, null, key, default, null));
    }

    public void DeleteAll()
    {
        _memory.DeleteAll();
        // One operation without a key stands for the whole deletion; values set afterwards are
        // queued behind it.
        _database.Enqueue(new WriteOp(WriteOpKind.DeleteAllPreferences, null, null, default, null));
    }

    /// <summary>Writes are queued as they happen, so a flush only names the point to wait for.</summary>
    public long Flush() => _database.Enqueued;

    public bool WaitUntilCommitted(long mark, TimeSpan timeout) => _database.WaitUntilCommitted(mark, timeout);

    private void Set(string key, SaveValue value)
    {
        // Memory changes first, so the new value is readable while its write is still queued.
        _memory.Set(key, value);
        _database.Enqueue(new WriteOp(WriteOpKind.SetPreference, null, key, value, null));
    }
}
