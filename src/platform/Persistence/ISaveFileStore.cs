namespace CoinLine.Platform.Persistence;

/// <summary>
/// Typed values under string keys, grouped into named save files; <see cref="DefaultFile"/> is the file used when
/// none is named. Reads come from memory; writes apply at once and reach the disk in order shortly after.
/// The typed operations are in <see cref="SaveFileStoreExtensions"/>.
/// </summary>
public interface ISaveFileStore
{
    public const string DefaultFile = "default";

    /// <summary>Stores a value of any kind but <see cref="SaveValueKind.String"/> and <see cref="SaveValueKind.Double"/>.</summary>
    void Save(string file, string key, SaveValue value);

    bool TryLoad(string file, string key, out SaveValue value);

    bool Exists(string file, string key);

    void DeleteKey(string file, string key);

    /// <summary>Removes every key of the file.</summary>
    void DeleteFile(string file);

    /// <summary>A file exists while it holds at least one key.</summary>
    bool FileExists(string file);
}
