using CoinLine.Foundation;

namespace CoinLine.Config;

/// <summary>The price ladder of one incremental upgrade.</summary>
public sealed class Increment
{
    public IncrementalType incrementalType;
    public int baseValue;
    public float incrementRatio;
    public int incrementValue;
}
