namespace CoinLine.Persistence;

/// <summary>A backup as the backups list shows it; <see cref="Summary"/> is null when the backup is unreadable.</summary>
public sealed record SaveBackupInfo(string Name, DateTime Time, SaveSummary? Summary, string? Problem);
