namespace CoinLine.Config;

/// <summary>The upgrade cost ladder of one shop coin button.</summary>
public sealed class CoinButtonCost
{
    public int coinIndex;
    public int baseValue;
    public float expoRatio;
    public float incrementValue;
}
