namespace CoinLine.Foundation;

/// <summary>Rewarded offers and boosts; member names key the claim counters and name the claim events.</summary>
public enum MonetizationType
{
    AutoTap = 0,
    DoubleIncome = 1,
    CoinOffer = 2,
    KnifeSpeed = 3,
    Lottery = 4,
    DoubleKnife = 5,
    OfflineIncome = 6,
    Slot = 7,
}

public static class MonetizationTypeExtensions
{
    /// <summary>
    /// Whether <paramref name="type"/> is one of the declared values. Unlike <see cref="Enum.IsDefined{TEnum}(TEnum)"/>,
    /// it builds no value table on its first call, which comes in the middle of play.
    /// </summary>
    public static bool IsDeclared(this MonetizationType type) => type is MonetizationType.AutoTap or MonetizationType.DoubleIncome
        or MonetizationType.CoinOffer or MonetizationType.KnifeSpeed or MonetizationType.Lottery or MonetizationType.DoubleKnife
        or MonetizationType.OfflineIncome or MonetizationType.Slot;
}
