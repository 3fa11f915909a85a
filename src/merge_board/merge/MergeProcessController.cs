using System.Numerics;
using CoinLine.CoinLineArea;
using CoinLine.Foundation;
using CoinLine.Foundation.Telemetry;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Timing;
using CoinLine.Platform.Tweening;
using CoinLine.Platform.Ui;

namespace CoinLine.MergeBoard.ConditionalItems;

/// <summary>
/// The merge machine: the merge button group (paid and rewarded), whether it may be pressed, the merge
/// analytics, and the animation: the three front coins fly into the holders, the merge move plays, the first
/// holder turns into the merged coin, grows and flies to the new pipe, which shows when it lands. The
/// controls stay locked for 3.7 s from the press.
/// </summary>
public sealed partial class MergeProcessController : Singleton<MergeProcessController>
{
    public const string IncrementalButtonKey = AnalyticsEvents.IncrementalButtonKey;
    public const string CurrencyKey = AnalyticsEvents.CurrencyPurchase;
    public const string RewardedKey = AnalyticsEvents.RewardedPurchase;

    public const float CoinFlightSeconds = 0.3f;
    public const float MergeMoveSeconds = 1.4f;
    public const float AnimatorTailSeconds = 2f;
    public const float LockSeconds = 3.7f;
    public const float MergedCoinZ = -0.01f;
    public const float MergedCoinRoll = 270f;

    /// <summary>Entry k receives the k-th coin of a merge; entry 0 becomes the merged coin.</summary>
    public List<HolderPoint> coinHolder = [];

    /// <summary>Plays the merge move; enabled only while a merge animation runs.</summary>
    public MergeAnimator? animator;

    public IncrementalUI? incrementalUI;

    /// <summary>The paid merge.</summary>
    public UiButton? mergeButton;

    /// <summary>The rewarded merge; optional.</summary>
    public UiButton? adsButton;

    /// <summary>What the rewarded face gives, written in place of the name while it shows.</summary>
    public string advertOffer = "FREE ▶ merge";

    public SceneObject? adLoadingImage;

    public SceneObject? adLoadedImage;

    /// <summary>The whole merge button group.</summary>
    public SceneObject? wrapperButton;

    public MergeBuyer? mergeBuyer;

    private Vector3 _position;
    private Vector3 _rotation;
    private int _index;
    private bool _isMergingProcess;
    private int _step;
    private bool _canBuyMerge;
    private Action? _onClickMergeButton;
    private Action? _onClickAddMergeButton;
    private Action? _onDiamondAmountChange;
    private Action? _changeAdsImage;
    private Action? _unLoadingAd;
    private readonly Action<bool> _onRewarded;
    private Action<bool>? _checkCondition;
    private Action<Transform, CoinWrapper>? _takeMergeCoin;

    public MergeProcessController()
    {
        _unlock = Unlock;
        _sendMergedCoin = SendMergedCoin;
        _endMergeMove = EndMergeMove;
        _onRewarded = OnRewardedMerge;
    }

    /// <summary>True while no merge animation runs, that is while a new merge may start.</summary>
    public bool IsReady => _isMergingProcess;

    /// <summary>Three normal pipes share a level.</summary>
    public bool CanBuyMerge => _canBuyMerge;

    /// <summary>Coins taken in the current merge (0 … 3).</summary>
    public int TakenCoins => _step;

    /// <summary>Level of the coins being merged.</summary>
    public int MergingLevel => _index;

    /// <summary>True while the paid face is usable: a merge is possible, none runs, and the balance covers the price.</summary>
    public bool CanBuy => _canBuyMerge && _isMergingProcess && mergeBuyer is not null &&
                          DiamondController.Instance.DiamondAmount >= mergeBuyer.Price;

    public void CheckCondition(bool value)
    {
        _canBuyMerge = value;
        CheckIncrementalButton();
    }

    public void CheckIncrementalButton()
    {
        var allowed = _canBuyMerge && _isMergingProcess;
        var price = mergeBuyer?.Price ?? 0;
        var affordable = DiamondController.Instance.DiamondAmount >= price;
        incrementalUI?.CheckItem(allowed && affordable);
        var advert = allowed && !affordable && !AdsManager.AdvertsOff(World);
        adsButton?.SceneObject.SetActive(advert);
        incrementalUI?.ShowOffer(advert ? advertOffer : null);
        wrapperButton?.SetActive(_canBuyMerge);
    }

    public void OnClickMergeButton()
    {
        if (!_isMergingProcess)
        {
            return;
        }

        SlotGridGenerator.Instance.MergeItem();
        BuyIncrementalEvent(CurrencyKey);
    }

    public void OnClickAddMergeButton()
    {
        if (!_isMergingProcess)
        {
            return;
        }

        var ads = AdsManager.Instance;
        ads.DisplayRewardedAd(IncrementalButtonKey, AdRewards.FreeMerge, _onRewarded);
    }

    /// <summary>Sends "incremental_button" with "merge_incremental_button" → the purchase kind and the counters.</summary>
    public void BuyIncrementalEvent(string purchaseTypeString) =>
        AnalyticsEvents.MergeIncrementalButton(purchaseTypeString == RewardedKey);

    public void ChangeAdsImage()
    {
        adLoadingImage?.SetActive(false);
        adLoadedImage?.SetActive(true);
    }

    public void UnLoadingAd()
    {
        adLoadingImage?.SetActive(true);
        adLoadedImage?.SetActive(false);
    }

    protected override void Awake()
    {
        base.Awake();
        if (IsDestroyed)
        {
            return;
        }

        // The coin feed reaches the merge machine through its links: merge availability and the coins a merge takes.
        var links = CoinLineLinks.Of(World);
        links.MergeCondition = _checkCondition ??= CheckCondition;
        links.TakeMergeCoin = _takeMergeCoin ??= TakeMergeCoin;
    }

    protected override void Start()
    {
        PrepareArrivals(coinHolder.Count);
        wrapperButton?.SetActive(true);
        _isMergingProcess = true;
        if (mergeButton is not null)
        {
            mergeButton.OnClick += _onClickMergeButton ??= OnClickMergeButton;
        }

        if (adsButton is not null)
        {
            adsButton.OnClick += _onClickAddMergeButton ??= OnClickAddMergeButton;
        }

        DiamondController.OnDiamondAmountChanged += _onDiamondAmountChange ??= CheckIncrementalButton;
        UnLoadingAd();
        AdsManager.RewardedVideoLoaded += _changeAdsImage ??= ChangeAdsImage;
        AdsManager.RewardedVideoStarted += _unLoadingAd ??= UnLoadingAd;
    }

    protected override void OnDisable()
    {
        CancelInvoke(nameof(Unlock));
        CancelInvoke(nameof(SendMergedCoin));
        CancelInvoke(nameof(EndMergeMove));
    }

    protected override void OnDestroy()
    {
        var links = CoinLineLinks.Of(World);
        if (ReferenceEquals(links.MergeCondition, _checkCondition))
        {
            links.MergeCondition = null;
        }

        if (ReferenceEquals(links.TakeMergeCoin, _takeMergeCoin))
        {
            links.TakeMergeCoin = null;
        }

        if (_onDiamondAmountChange is not null)
        {
            DiamondController.OnDiamondAmountChanged -= _onDiamondAmountChange;
        }

        if (_changeAdsImage is not null)
        {
            AdsManager.RewardedVideoLoaded -= _changeAdsImage;
        }

        if (_unLoadingAd is not null)
        {
            AdsManager.RewardedVideoStarted -= _unLoadingAd;
        }

        base.OnDestroy();
    }

    private void OnRewardedMerge(bool watched)
    {
        // A merge that started while the advert played has the holders: granting a second one now would overrun them.
        if (!watched || !_isMergingProcess)
        {
            return;
        }

        SlotGridGenerator.Instance.MergeItem();
        mergeBuyer?.OnMergeItem();
        BuyIncrementalEvent(RewardedKey);
        AdsManager.Instance.RewardedSuccessEvent();
    }

    internal static void Refresh() => DiamondController.Instance.ChangeDiamondAmount(0f, false);
}
