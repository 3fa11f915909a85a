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
    int BoostsRun)
{
    /// <summary>Every upgrade level bought: speed, added coins and platform expansions.</summary>
    public int UpgradeSteps => SpeedSteps + AddCoinSteps + ExpandSteps;
}
