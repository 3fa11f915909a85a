using System.Globalization;

namespace CoinLine.Persistence;

/// <summary>A backup as the backups list shows it; <see cref="Summary"/> is null when the backup is unreadable.</summary>
public sealed record SaveBackupInfo(string Name, DateTime Time, SaveSummary? Summary, string? Problem)
{
    /// <summary>One line of the backups list: name, time, balance and board.</summary>
    public string Describe()
    {
        var time = Time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        return Summary is null
            ? $"{Name}  {time}  unreadable: {Problem}"
            : $"{Name}  {time}  balance {Summary.BalanceText}  board {Summary.BoardText}";
    }
}
