namespace CoinLine.Config;

/// <summary>A cycle of waiting times in seconds: the i-th wait is entry i mod length.</summary>
public sealed class Period
{
    public int[] durations = [];
}
