using CoinLine.Platform.Core;

namespace CoinLine.Platform.Persistence;

/// <summary>Where the save lives and what names its backups and the copies of unreadable saves.</summary>
public sealed record SaveDatabaseOptions(string DataFolder, IClock Clock)
{
    public const string DefaultFileName = "save.db";

    public string FileName { get; init; } = DefaultFileName;

    /// <summary>Where opening reports a save that had to be set aside.</summary>
    public ILog? Log { get; init; }

    public int BackupsKept { get; init; } = 8;
}
