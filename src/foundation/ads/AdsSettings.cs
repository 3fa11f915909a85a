namespace CoinLine.Foundation;

/// <summary>
/// The advert settings asset "AdsSettings": how long the player watches before a reward, when an interstitial
/// can be closed, and the attribution event tokens of ExpandPlatform levels 2 to 6 (in that order).
/// </summary>
public sealed class AdsSettings : BaseSettings<AdsSettings>
{
    /// <summary>Real seconds a rewarded video counts down before its reward can be collected.</summary>
    public float rewardedCountdownSeconds = 5f;

    /// <summary>Real seconds before an interstitial's Close button appears.</summary>
    public float interstitialCloseDelaySeconds = 2f;

    /// <summary>One token per ExpandPlatform level 2, 3, 4, 5 and 6, issued by the attribution service.</summary>
    public string[] attributionTokens = [];
}
