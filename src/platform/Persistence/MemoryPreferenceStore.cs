/*
 * Keeps typed preference values in a dictionary and counts the writes made to it. The typed
 * setters go through Set, which rejects kinds a preference cannot hold, and the getters check the
 * stored kind before unwrapping it. With no disk behind it, a write is committed as soon as it is
 * made, so the one counter serves as both the Flush mark and Committed.
 */
namespace CoinLine.Platform.Persistence;

/// <summary>A preference store that lives in memory only: the test store, and the read side of the database.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, SaveValue> _values = new(StringComparer.Ordinal);
    /// <summary>
    /// Goes up even when a delete finds nothing, and is never reset, so later marks are never lower
    /// than earlier ones.
    /// </summary>
    private long _writes;

    public IReadOnlyDictionary<string, SaveValue> Values => _values;

    public long Committed => _writes;

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == SaveValueKind.Int ? v.AsInt : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.Kind == SaveValueKind.Float ? v.AsFloat : defaultValue;

    /// <summary>
    /// Widening works one way: an int 3 reads here as 3.0, but a double 3.0 read through GetInt
    /// gives the default.
    /// </summary>
    public double GetDouble(string key, double defaultValue = 0d)
    {
        if (!_values.TryGetValue(key, out var v))
        {
            return defaultValue;
        }

        return v.Kind switch
        {
            SaveValueKind.Double => v.AsDouble,
            SaveValueKind.Float => v.AsFloat,
            SaveValueKind.Int => v.AsInt,
            _ => defaultValue,
        };
    }

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == SaveValueKind.String ? v.AsString : defaultValue;

    public void SetInt(string key, int value) => Set(key, SaveValue.FromInt(value));

    public void SetFloat(string key, float value) => Set(key, SaveValue.FromFloat(value));

    public void SetDouble(string key, double value) => Set(key, SaveValue.FromDouble(value));

    public void SetString(string key, string value) => Set(key, SaveValue.FromString(value));

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        _values.Remove(key);
        _writes++;
    }

    public void DeleteAll()
    {
        _values.Clear();
        _writes++;
    }

    public long Flush() => _writes;

    /// <summary>
    /// Any mark from Flush is already covered by Committed, so there is nothing to wait for.
    /// </summary>
    public bool WaitUntilCommitted(long mark, TimeSpan timeout) => true;

    /// <summary>Stores an int, float or string value.</summary>
    public void Set(string key, SaveValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Checked before the dictionary is touched, so a rejected value leaves both the entries
        // and the count as they were.
        if (!SaveValue.IsPreferenceKind(value.Kind))
        {
            throw new ArgumentException($"A preference holds an int, a float, a double or a string, not a {value.Kind}.", nameof(value));
        }

        _values[key] = value;
        _writes++;
    }

    /// <summary>
    /// Counts as one write however many entries arrive. The argument must not be this store's own
    /// Values, which the clear would empty before the copy.
    /// </summary>
    internal void ReplaceAll(IReadOnlyDictionary<string, SaveValue> values)
    {
        _values.Clear();
        foreach (var (key, value) in values)
        {
            _values[key] = value;
        }

        _writes++;
    }
}
