using CoinLine.Foundation;
using CoinLine.Platform.Scene;

namespace CoinLine.Shell;

/// <summary>
/// The picture on the rewarded add-coin button: the coin it offers, and whether its advert is still loading or ready.
/// </summary>
public sealed class CoinImageController : Component
{
    /// <summary>One picture per coin level the button can offer.</summary>
    public SceneObject?[] coins = [];

    public SceneObject? adLoadingImage;
    public SceneObject? adLoadedImage;

    private Action? _changeAdsImage;
    private Action? _unLoadingAd;

    protected override void Start()
    {
        UnLoadingAd();
        _changeAdsImage = ChangeAdsImage;
        _unLoadingAd = UnLoadingAd;
        AdsManager.RewardedVideoLoaded += _changeAdsImage;
        AdsManager.RewardedVideoStarted += _unLoadingAd;
    }

    protected override void OnDestroy()
    {
        AdsManager.RewardedVideoLoaded -= _changeAdsImage;
        AdsManager.RewardedVideoStarted -= _unLoadingAd;
    }

    /// <summary>The advert is ready.</summary>
    public void ChangeAdsImage()
    {
        adLoadedImage?.SetActive(true);
        adLoadingImage?.SetActive(false);
    }

    /// <summary>The advert is loading (again).</summary>
    public void UnLoadingAd()
    {
        adLoadedImage?.SetActive(false);
        adLoadingImage?.SetActive(true);
    }

    /// <summary>Shows only the picture of coin level <paramref name="index"/> (0 to the number of pictures − 1).</summary>
    public void SetIndex(int index)
    {
        foreach (var coin in coins)
        {
            coin?.SetActive(false);
        }

        coins[index]?.SetActive(true);
    }
}
