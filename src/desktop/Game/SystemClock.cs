using CoinLine.Platform.Core;

namespace CoinLine.Desktop.Game;

/// <summary>The machine's local clock: what offline earnings and daily timers run on outside tests.</summary>
public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}
