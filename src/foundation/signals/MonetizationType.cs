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
