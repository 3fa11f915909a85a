namespace CoinLine.Platform.Persistence;

/// <summary>One copy of the save in the backups folder; <see cref="Time"/> is the moment in its name.</summary>
public sealed record SaveBackup(string Name, string Path, DateTime Time, int Sequence);
