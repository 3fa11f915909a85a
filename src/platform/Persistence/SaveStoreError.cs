namespace CoinLine.Platform.Persistence;

public enum SaveStoreError
{
    /// <summary>The data folder or the save in it cannot be written.</summary>
    FolderNotWritable,

    /// <summary>The save exists but cannot be opened now (locked, no permission); it is left as it is.</summary>
    Unavailable,

    /// <summary>The save was written by a newer version; it is left as it is.</summary>
    NewerVersion,

    /// <summary>A file given to import or restore is not a valid save.</summary>
    InvalidInput,

    /// <summary>A named backup does not exist.</summary>
    NotFound,

    /// <summary>Another process runs the game on the data folder.</summary>
    InUse,
}
