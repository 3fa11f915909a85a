namespace CoinLine.Platform.Ads;

/// <summary>The three advert formats the network serves.</summary>
public enum AdKind
{
    Banner,
    Interstitial,
    Rewarded,
}
