namespace CoinLine.Platform.Hosting;

/// <summary>What a host does when game code faults (see <see cref="Core.FaultLog"/>).</summary>
public enum FaultPolicy
{
    /// <summary>The player's window: log each fault once, play on, report the count at quit.</summary>
    LogAndContinue,

    /// <summary>Tests and tools: the frame in which the first fault happened throws it.</summary>
    FailFast,
}
