/*
 * Applies each change to the in-memory store first and then queues the matching operation, so a
 * load straight after a save sees the new value before it is committed.
 */
namespace CoinLine.Platform.Persistence;

/// <summary>The save files of a <see cref="SqliteSaveDatabase"/>: reads from memory, writes queued in order.</summary>
public sealed class SqliteSaveFileStore : ISaveFileStore
{
    private readonly SqliteSaveDatabase _database;
    private readonly MemorySaveFileStore _memory;

    internal SqliteSaveFileStore(SqliteSaveDatabase database, MemorySaveFileStore memory)
    {
        _database = database;
        _memory = memory;
    }

    public void Save(string file, string key, SaveValue value)
    {
        _memory.Save(file, key, value);
        _database.Enqueue(new WriteOp(WriteOpKind.SetSaveValue, file, key, value, null));
    }

    public bool TryLoad(string file, string key, out SaveValue value) => _memory.TryLoad(file, key, out value);

    public bool Exists(string file, string key) => _memory.Exists(file, key);

    public bool FileExists(string file) => _memory.FileExists(file);

    public void DeleteKey(string file, string key)
    {
        // Checked first, so that a null argument changes neither memory nor the queue.
        ArgumentNullException.ThrowIfNull(file);
        ArgumentNullException.ThrowIfNull(key);
        _memory.DeleteKey(file, key);
        _database.Enqueue(new WriteOp(WriteOpKind.DeleteSaveValue, file, key, default, null));
    }

    public void DeleteFile(string file)
    {
        ArgumentNullException.ThrowIfNull(file);
        _memory.DeleteFile(file);
        // Has no key, so it is not merged with other writes: save, delete file, save of one key
        // stays three operations in that order.
        _database.Enqueue(new WriteOp(WriteOpKind.DeleteSaveFile, file, null, default, null));
    }
}
