namespace CoinLine.Config;

/// <summary>Coin-level odds, one entry per highest coin level reached, looked up by position.</summary>
public sealed class Probability
{
    public CoinMilestones[] coinMineStones = [];
}
