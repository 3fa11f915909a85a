namespace CoinLine.Platform.Persistence;

/// <summary>Save files that live in memory only: the test store, and the read side of the database.</summary>
public sealed class MemorySaveFileStore : ISaveFileStore
{
    // A game's file holds a few keys plus one per opened board point (121 at most), so a file made in play
    // does not grow its table as points open.
    private const int KeysPerFileAtStart = 128;

    private readonly Dictionary<string, Dictionary<string, SaveValue>> _files = new(StringComparer.Ordinal);

    /// <summary>File name to its keys and values; files without keys are absent.</summary>
    public IReadOnlyDictionary<string, Dictionary<string, SaveValue>> Files => _files;

    public void Save(string file, string key, SaveValue value)
    {
        ArgumentNullException.ThrowIfNull(file);
        ArgumentNullException.ThrowIfNull(key);
        if (!SaveValue.IsSaveFileKind(value.Kind))
        {
            throw new ArgumentException("Save files hold no plain strings or doubles; store a record or a float instead.", nameof(value));
        }

        if (!_files.TryGetValue(file, out var values))
        {
            values = NewFile(0);
            _files[file] = values;
        }

        values[key] = value;
    }

    public bool TryLoad(string file, string key, out SaveValue value)
    {
        if (_files.TryGetValue(file, out var values))
        {
            return values.TryGetValue(key, out value);
        }

        value = default;
        return false;
    }

    public bool Exists(string file, string key) => _files.TryGetValue(file, out var values) && values.ContainsKey(key);

    public void DeleteKey(string file, string key)
    {
        if (_files.TryGetValue(file, out var values) && values.Remove(key) && values.Count == 0)
        {
            _files.Remove(file);
        }
    }

    public void DeleteFile(string file) => _files.Remove(file);

    public bool FileExists(string file) => _files.ContainsKey(file);

    internal void ReplaceAll(IReadOnlyDictionary<string, Dictionary<string, SaveValue>> files)
    {
        _files.Clear();
        foreach (var (file, values) in files)
        {
            if (values.Count > 0)
            {
                var copy = NewFile(values.Count);
                foreach (var (key, value) in values)
                {
                    copy[key] = value;
                }

                _files[file] = copy;
            }
        }
    }

    private static Dictionary<string, SaveValue> NewFile(int keys) =>
        new(Math.Max(keys, KeysPerFileAtStart), StringComparer.Ordinal);
}
