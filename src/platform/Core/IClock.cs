namespace CoinLine.Platform.Core;

/// <summary>The local date and time as the game sees it; never read the system clock directly.</summary>
public interface IClock
{
    DateTime Now { get; }
}

/// <summary>A clock that starts at a fixed moment and advances with the world's real time.</summary>
public sealed class SimulatedClock(DateTime start, GameTime time) : IClock
{
    public DateTime Now => start.AddSeconds(time.RealTimeAsDouble);
}
