namespace CoinLine.Platform.Persistence;

/// <summary>Every preference and save-file value at one moment: what export writes, import reads and a backup holds.</summary>
public sealed class SaveSnapshot
{
    public Dictionary<string, SaveValue> Preferences { get; } = new(StringComparer.Ordinal);

    /// <summary>File name to its keys and values.</summary>
    public Dictionary<string, Dictionary<string, SaveValue>> SaveFiles { get; } = new(StringComparer.Ordinal);

    public void SetSaveValue(string file, string key, SaveValue value)
    {
        if (!SaveFiles.TryGetValue(file, out var values))
        {
            values = new Dictionary<string, SaveValue>(StringComparer.Ordinal);
            SaveFiles[file] = values;
        }

        values[key] = value;
    }

    public static SaveSnapshot Of(MemoryPreferenceStore preferences, MemorySaveFileStore saveFiles)
    {
        var snapshot = new SaveSnapshot();
        foreach (var (key, value) in preferences.Values)
        {
            snapshot.Preferences[key] = value;
        }

        foreach (var (file, values) in saveFiles.Files)
        {
            snapshot.SaveFiles[file] = new Dictionary<string, SaveValue>(values, StringComparer.Ordinal);
        }

        return snapshot;
    }
}
