namespace CoinLine.Config;

/// <summary>Running times of the second knife, in seconds.</summary>
public sealed class DoubleKnifeTime
{
    public int durationWithoutAd;
    public int durationWithAd;
}
