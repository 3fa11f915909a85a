using System.Globalization;
using CoinLine.Platform.Persistence;

namespace CoinLine.Persistence;

/// <summary>A backup as the backups list shows it; <see cref="Summary"/> is null when the backup is unreadable.</summary>
public sealed record SaveBackupInfo(SaveBackup Backup, SaveSummary? Summary, string? Problem)
{
    public string Name => Backup.Name;

    /// <summary>One line of the backups list: name, generation, time in its name, earnings, balance and board.</summary>
    public string Describe()
    {
        var time = Backup.Time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        var head = $"{Name}  generation {Backup.Generation.ToString(CultureInfo.InvariantCulture)}  {time}";
        return Summary is null
            ? $"{head}  unreadable: {Problem}"
            : $"{head}  earned {Backup.Progress.ToString("0.##", CultureInfo.InvariantCulture)}  balance {Summary.BalanceText}  board {Summary.BoardText}";
    }
}
