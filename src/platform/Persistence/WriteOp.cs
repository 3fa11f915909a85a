namespace CoinLine.Platform.Persistence;

internal enum WriteOpKind
{
    SetPreference,
    DeletePreference,
    DeleteAllPreferences,
    SetSaveValue,
    DeleteSaveValue,
    DeleteSaveFile,
    ReplaceAll,
    Backup,
    Restore,
    PruneBackups,
}

/// <summary>One change queued for the writer thread. A struct, so queuing a write allocates nothing.</summary>
internal readonly record struct WriteOp(WriteOpKind Kind, string? File, string? Key, SaveValue Value, object? Payload)
{
    public bool IsData => Kind <= WriteOpKind.ReplaceAll;
}
