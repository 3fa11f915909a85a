using CoinLine.Platform.Scene;

namespace CoinLine.MergeBoard;

/// <summary>How many timed special offers showed and how many were taken in this world, for the simulation's report.</summary>
public sealed class SpecialOfferTally
{
    /// <summary>Superior coins, advert coins and column offers shown.</summary>
    public int Shown;

    /// <summary>Advert coins and column offers claimed through their adverts.</summary>
    public int Claimed;

    public static SpecialOfferTally Of(World world) => world.ClassState<SpecialOfferTally>();
}
