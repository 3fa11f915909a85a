namespace CoinLine.Config;

/// <summary>The odds of each offered coin level, from the lowest up, for one highest level reached.</summary>
public sealed class CoinMilestones
{
    public int coinLevel;
    public float[] possibilities = [];
}
