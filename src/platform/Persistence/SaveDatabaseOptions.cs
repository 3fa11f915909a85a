using CoinLine.Platform.Core;

namespace CoinLine.Platform.Persistence;

/// <summary>
/// Where the save lives, and the clock that stamps the names of its backups and of unreadable saves set aside
/// (the wall clock in UTC outside tests; it names files only and never orders backups).
/// </summary>
public sealed record SaveDatabaseOptions(string DataFolder, IClock Clock)
{
    public const string DefaultFileName = "save.db";

    public string FileName { get; init; } = DefaultFileName;

    /// <summary>Where opening reports a save that had to be set aside.</summary>
    public ILog? Log { get; init; }

    /// <summary>Where a write that failed for a reason other than the disk (a fault in code) is reported.</summary>
    public FaultLog? Faults { get; init; }

    public int BackupsKept { get; init; } = 8;

    /// <summary>Takes a backup of the save as it stands when it is closed, so that the newest backup holds the last play.</summary>
    public bool BackupOnClose { get; init; }

    /// <summary>
    /// The preference whose number measures the player's progress (lifetime earnings): each backup records it,
    /// and pruning never deletes the backup that holds the most of it among the last day's, nor one that holds
    /// more than the save does now.
    /// </summary>
    public string? ProgressPreference { get; init; }
}
