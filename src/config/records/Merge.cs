namespace CoinLine.Config;

/// <summary>The price ladder of the merge purchase.</summary>
public sealed class Merge
{
    public int baseValue;
    public float incrementRatio;
    public float incrementValue;
}
