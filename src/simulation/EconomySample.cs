namespace CoinLine.Simulation;

/// <summary>The economy of one world at one moment, as the simulation reports it.</summary>
public readonly record struct EconomySample(
    float Balance,
    long TotalEarned,
    long TotalSpent,
    int HighestCoinLevel,
    int BoardSize,
    int SpeedSteps,
    int AddCoinSteps,
    int ExpandSteps,
    int Merges,
    long CoinsCut,
    int OffersShown,
    int OffersClaimed,
    int OffersDeclined,
    int BoostsRun,
    long ShopEarned = 0,
    int CustomersServed = 0,
    int SpecialOffersShown = 0,
    int SpecialOffersClaimed = 0,
    long OfflineEarned = 0)
{
    /// <summary>What the coin line brought in: everything earned but the shop's and the time-away pay.</summary>
    public long CoinLineEarned => Math.Max(0, TotalEarned - ShopEarned - OfflineEarned);

    /// <summary><paramref name="part"/> as a share of all money earned, 0 to 1.</summary>
    public double ShareOf(long part) => TotalEarned > 0 ? Math.Clamp((double)part / TotalEarned, 0.0, 1.0) : 0.0;

    /// <summary>Every upgrade level bought: speed, added coins and platform expansions.</summary>
    public int UpgradeSteps => SpeedSteps + AddCoinSteps + ExpandSteps;

    /// <summary>The share of all money earned that the shop's customers paid, 0 to 1.</summary>
    public double ShopShare => ShareOf(ShopEarned);
}
