using CoinLine.Platform.Core;

namespace CoinLine.Platform.Scene;

/// <summary>How a world is set up; every service has a deterministic default.</summary>
public sealed record WorldOptions
{
    public int Seed { get; init; } = 1;

    public IRandomSource? Random { get; init; }

    public ILog? Log { get; init; }

    public IClock? Clock { get; init; }

    /// <summary>Start moment of the default simulated clock.</summary>
    public DateTime ClockStart { get; init; } = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Nobody will ever look at this world (a simulation): what only feeds the picture (particles, trails, rope
    /// curves) is not advanced. Tests and windows leave it off, so everything they read stays current.
    /// </summary>
    public bool Unseen { get; init; }

    /// <summary>Room the engine reserves when the world is made; a game sets what its largest scene needs.</summary>
    public WorldCapacities Capacities { get; init; } = new();
}
