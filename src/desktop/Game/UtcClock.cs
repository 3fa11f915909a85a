using CoinLine.Platform.Core;

namespace CoinLine.Desktop.Game;

/// <summary>The machine's wall clock in UTC: what stamps the names of save files, whatever clock the game runs on.</summary>
public sealed class UtcClock : IClock
{
    public DateTime Now => DateTime.UtcNow;
}
