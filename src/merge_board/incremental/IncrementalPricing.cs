namespace CoinLine.MergeBoard;

/// <summary>
/// The quadratic price ladder shared by the upgrade and merge buyers: for step s with triangle number
/// T(s) = s(s+1)/2, the price is floor(ratio·T(s) + (base + s·increment)), summed in single precision.
/// </summary>
public static class IncrementalPricing
{
    /// <summary>The ninth platform expansion costs this whatever the configuration says.</summary>
    public const int LastExpansionPrice = 95_683_000;

    /// <summary>The expansion step that costs <see cref="LastExpansionPrice"/>.</summary>
    public const int LastExpansionStep = 8;

    public static float CalculatePrice(int baseValue, int increment, int index, float expoRatio)
    {
        var triangle = index * (index + 1) / 2;
        float linear = baseValue + index * increment;
        return MathF.Floor(expoRatio * triangle + linear);
    }

    /// <summary>The whole-money price of one step; the increment is truncated to whole money first.</summary>
    public static int Price(int baseValue, float increaseAmount, int step, float expoRatio) =>
        (int)CalculatePrice(baseValue, (int)increaseAmount, step, expoRatio);
}
