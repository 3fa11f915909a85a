using CoinLine.CoinLineArea;
using CoinLine.Foundation;
using CoinLine.Foundation.Telemetry;
using CoinLine.Platform.Input;
using CoinLine.Platform.Physics;
using CoinLine.Platform.Scene;

namespace CoinLine.MergeBoard;

/// <summary>
/// The tap ray: the first frame of every touch is cast from the camera into the board and routed to an advert
/// coin (claimed through a rewarded advert) or a locked column (paid or watched open). Taps on interface
/// elements stay with the interface.
/// </summary>
public sealed class RaySender : Component
{
    public const string RandomCoinAdEvent = "random_coin_ad_event";
    private const float RayLength = 1000f;

    /// <summary>The layers the ray can hit, set by the scene.</summary>
    public int mask;

    private Action<bool>? _onCoinAdvert;
    private CoinAds? _pendingCoin;

    protected override void Start() => _onCoinAdvert = OnCoinAdvert;

    protected override void Update()
    {
        if (UniversalInput.touchCount == 0 || UniversalInput.Touches[0].Phase != TouchPhase.Began || World.Ui.IsPointerOverElement)
        {
            return;
        }

        var camera = World.Cameras.Main;
        if (camera is null || !World.Physics.RaycastFromScreen(camera, UniversalInput.Touches[0].Position, RayLength, mask, out var hit))
        {
            return;
        }

        var target = hit.Collider.SceneObject;
        if (target.GetComponent<CoinAdsArea>() is { coinAds: { } coin } && coin.CoinItem?.TypeCoin == CoinType.AdsCoin)
        {
            _pendingCoin = coin;
            AdsManager.Instance.SetEventName(RandomCoinAdEvent);
            AdsManager.Instance.DisplayRewardedAd(_onCoinAdvert!);
        }
        else if (target.GetComponent<CylinderObject>() is { } column)
        {
            column.OpenArea();
        }
    }

    /// <summary>Counts a claim under its placement name and reports it.</summary>
    public void TriggerEvent(string monetizationType) =>
        ClaimedEventTrigger(monetizationType, MonetizationManager.CountClaim(World, monetizationType));

    public void ClaimedEventTrigger(string monetizationType, int count) => AnalyticsEvents.OfferClaimed(monetizationType, count);

    private void OnCoinAdvert(bool rewarded)
    {
        var coin = _pendingCoin;
        _pendingCoin = null;
        if (!rewarded || coin is null || coin.IsDestroyed)
        {
            return;
        }

        coin.OnHitItem();
        TriggerEvent(RandomCoinAdEvent);
        AdsManager.Instance.RewardedSuccessEvent();
    }
}
