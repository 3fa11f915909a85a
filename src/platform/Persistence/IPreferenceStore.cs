namespace CoinLine.Platform.Persistence;

/// <summary>
/// A flat map of string keys to int, float, double or string values. Reads come from memory; writes apply at once and
/// reach the disk in order shortly after. A read of a missing key, or of a key that holds another kind of
/// value, returns the default.
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    /// <summary>A double, or a float or int stored under the key, widened.</summary>
    double GetDouble(string key, double defaultValue = 0d);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetDouble(string key, double value);

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Hands every write so far to the disk; returns a mark that <see cref="WaitUntilCommitted"/> takes.</summary>
    long Flush();

    /// <summary>The highest mark whose writes are committed to disk.</summary>
    long Committed { get; }

    /// <summary>Blocks until the writes up to <paramref name="mark"/> are committed; false on timeout.</summary>
    bool WaitUntilCommitted(long mark, TimeSpan timeout);
}
