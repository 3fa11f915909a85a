using CoinLine.Platform.Scene;

namespace CoinLine.CoinLineArea;

/// <summary>Running totals of the coin line in one world, for reports (the simulation's timeline).</summary>
public sealed class CoinLineCounters
{
    /// <summary>Coins the knife has cut off their pipes.</summary>
    public long CoinsCut;

    public static CoinLineCounters Of(World world) => world.ClassState<CoinLineCounters>();
}
