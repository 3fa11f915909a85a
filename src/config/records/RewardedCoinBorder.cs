namespace CoinLine.Config;

/// <summary>Bounds of the level the rewarded coin adder offers.</summary>
public sealed class RewardedCoinBorder
{
    public int valueToSubtract;
    public int valueToAdd;
}
