using CoinLine.Platform.Scene;

namespace CoinLine.CoinLineArea;

/// <summary>The tap target of an advert coin; the tap ray finds its coin through it.</summary>
public sealed class CoinAdsArea : Component
{
    public CoinAds? coinAds;
}
