namespace CoinLine.Foundation;

/// <summary>The rewards the game's advert offers give, as the advert card names them. Coins are made by level.</summary>
public static class AdRewards
{
    // Made when asked for, from constants: static fields of a struct would be boxed on the heap at the first
    // advert of play.
    public static AdReward AutoTap => AdReward.Boost("AUTO", "auto tap");
    public static AdReward DoubleIncome => AdReward.Boost("x2", "double income");
    public static AdReward KnifeSpeed => AdReward.Boost("x2", "speed");
    public static AdReward SecondKnife => AdReward.Boost("2x", "a second knife");
    public static AdReward CoinsUp => AdReward.Boost("↑", "smallest coins up a level");
    public static AdReward ColumnIncome => AdReward.Boost("x2", "column income");
    public static AdReward FreeMerge => AdReward.Boost("MERGE", "a free merge");
    public static AdReward BoardPoint => AdReward.Boost("+1", "a new board point");
    public static AdReward StackCapacity => AdReward.Boost("↑", "a bigger coin stack");
    public static AdReward VipPayment => AdReward.Boost("VIP", "the VIP's payment");
    public static AdReward Speed => AdReward.Boost("SPEED", "speed");
    public static AdReward Expand => AdReward.Boost("XL", "a bigger board");

    /// <summary>An upgrade step for an advert: the knife's speed, the coin the board adds next, or a bigger board.</summary>
    public static AdReward Upgrade(IncrementalType type, int nextCoinLevel) => type switch
    {
        IncrementalType.Speed => Speed,
        IncrementalType.AddCoin => AdReward.Coin(nextCoinLevel),
        _ => Expand,
    };

    /// <summary>A money prize, abbreviated on the badge ("+12K").</summary>
    public static AdReward Money(double amount, string caption) => new((float)amount, caption);
}
