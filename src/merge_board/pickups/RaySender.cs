using CoinLine.CoinLineArea;
using CoinLine.Foundation;
using CoinLine.Foundation.Telemetry;
using CoinLine.Platform.Input;
using CoinLine.Platform.Physics;
using CoinLine.Platform.Scene;
using CoinLine.Shop;

namespace CoinLine.MergeBoard;

/// <summary>
/// The tap ray: the first frame of every touch is cast from the camera into the scene and routed, first match
/// first, to an advert coin or the column offer (each claimed through a rewarded advert), the shop's rewarded
/// coin or a locked column (paid or watched open). Taps on interface elements stay with the interface.
/// </summary>
public sealed class RaySender : Component
{
    public const string OfferClaimedEventKey = AnalyticsEvents.OfferClaimedEventKey;
    public const string RandomCoinOfferKey = "random_coin_ad_event";
    public const string ColumnOfferKey = "column_ad_event";

    /// <summary>The tag of the shop's rewarded coin.</summary>
    public const string CoinRwTag = "CoinRw";

    private const float RayLength = 1000f;

    /// <summary>The layers the ray can hit, set by the scene.</summary>
    public int mask;

    private Action<bool>? _onCoinAdvert;
    private Action<bool>? _onColumnAdvert;
    private CoinAds? _pendingCoin;

    protected override void Start()
    {
        _onCoinAdvert = OnCoinAdvert;
        _onColumnAdvert = OnColumnAdvert;
    }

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

        Route(hit.Collider.SceneObject);
    }

    /// <summary>Counts a claim under its placement name and reports it.</summary>
    public void TriggerEvent(string monetizationType) =>
        ClaimedEventTrigger(monetizationType, MonetizationManager.CountClaim(World, monetizationType));

    public void ClaimedEventTrigger(string monetizationType, int count) => AnalyticsEvents.OfferClaimed(monetizationType, count);

    private void Route(SceneObject target)
    {
        if (target.GetComponent<CoinAdsArea>() is { } area)
        {
            if (area.coinAds is { } coin && coin.CoinItem?.TypeCoin == CoinType.AdsCoin)
            {
                // A tap on either coin of the pipe claims it: the claim goes through the front coin.
                _pendingCoin = coin.CoinItem.PipeWrapper?.ReturnFirstItem()?.coinAds ?? coin;
                AdsManager.Instance.DisplayRewardedAd(RandomCoinOfferKey, AdReward.Coin(_pendingCoin.CoinItem?.index ?? 0), _onCoinAdvert!);
            }
        }
        else if (target.GetComponent<ColumnAdsObjectSprites>() is { IsWaiting: true })
        {
            AdsManager.Instance.DisplayRewardedAd(ColumnOfferKey, AdRewards.ColumnIncome, _onColumnAdvert!);
        }
        else if (target.CompareTag(CoinRwTag))
        {
            CurrencyCounterManager.Instance.OnClickCoinReward();
        }
        else if (target.GetComponent<CylinderObject>() is { } column)
        {
            column.OpenArea();
        }
    }

    private void OnCoinAdvert(bool rewarded)
    {
        var coin = _pendingCoin;
        _pendingCoin = null;
        if (!rewarded || coin is null || coin.IsDestroyed || coin.CoinItem?.TypeCoin != CoinType.AdsCoin)
        {
            return;
        }

        coin.OnHitItem();
        SpecialOfferTally.Of(World).Claimed++;
        TriggerEvent(RandomCoinOfferKey);
        AdsManager.Instance.RewardedSuccessEvent();
        // A claimed advert coin ends its offer as an expired one does, so the next one follows.
        if (LevelPopUpManager.HasInstance)
        {
            LevelPopUpManager.Instance.CalculateDurationIndexAndCall(LevelPopUpType.RandomSpawner);
        }
    }

    private void OnColumnAdvert(bool rewarded)
    {
        if (!rewarded || !ColumnAdsObjectSprites.HasInstance || !ColumnAdsObjectSprites.Instance.IsWaiting)
        {
            return;
        }

        ColumnAdsObjectSprites.Instance.BoostItem();
        SpecialOfferTally.Of(World).Claimed++;
        TriggerEvent(ColumnOfferKey);
        if (CylinderSetter.HasInstance)
        {
            CylinderSetter.Instance.OnAcceptColumn();
        }

        AdsManager.Instance.RewardedSuccessEvent();
    }
}
