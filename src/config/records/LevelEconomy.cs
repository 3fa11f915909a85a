namespace CoinLine.Config;

/// <summary>One price ladder per incremental upgrade.</summary>
public sealed class LevelEconomy
{
    public Increment[] increments = [];
}
