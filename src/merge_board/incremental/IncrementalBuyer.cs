using CoinLine.CoinLineArea;
using CoinLine.Config;
using CoinLine.Foundation;
using CoinLine.Foundation.Telemetry;
using CoinLine.MergeBoard.ConditionalItems;
using CoinLine.Persistence;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.MergeBoard;

/// <summary>
/// One upgrade button: its price ladder, the paid and the rewarded purchase, the saved step and its replay
/// 0.1 s after start. A purchase raises the upgrade's signal; the listeners do the work, and rebuild their
/// state at start from the replayed signals, so nothing but the step is saved here.
/// </summary>
public sealed partial class IncrementalBuyer : Component
{
    public const string IncrementalButtonKey = AnalyticsEvents.IncrementalButtonKey;
    public const string CurrencyKey = AnalyticsEvents.CurrencyPurchase;
    public const string RewardedKey = AnalyticsEvents.RewardedPurchase;
    public const float StartReplayDelay = 0.1f;

    /// <summary>How many add-coin prices a fresh player is credited at start (the first three coins).</summary>
    public const int StartCreditedSteps = 3;

    public int baseValue;
    public float increaseAmount;
    public float expoRatio;

    /// <summary>The paid purchase.</summary>
    public UiButton? buyButton;

    /// <summary>The rewarded purchase; optional.</summary>
    public UiButton? adsButton;

    /// <summary>Advert-not-ready and advert-ready marks of the rewarded face.</summary>
    public SceneObject? adLoadingImage;

    public SceneObject? adLoadedImage;

    /// <summary>What the rewarded face gives, written in place of the name while it shows.</summary>
    public string advertOffer = "";

    /// <summary>The MAX sign, shown while the gate is closed.</summary>
    public SceneObject? maxItem;

    public IncrementalType type;

    private IncrementalUI? _uISettings;
    private IConditional? _conditional;
    private int _price;
    private int _step;
    private string _typeName = "";
    private string _placement = "";
    private Action? _onClickButton;
    private Action? _onClickAdsButton;
    private Action? _onDiamondAmountChange;
    private Action? _changeAdsImage;
    private Action? _unLoadingAd;
    private readonly Action<bool> _onRewarded;

    public IncrementalBuyer()
    {
        _onRewarded = OnRewarded;
    }

    public int Price => _price;

    /// <summary>Purchases of this upgrade so far.</summary>
    public int Step => _step;

    /// <summary>The gate's answer now: true while the upgrade may be bought.</summary>
    public bool IsOpen => _conditional?.CheckCondition() ?? true;

    /// <summary>True while the paid face is usable: the gate is open and the balance covers the price.</summary>
    public bool CanBuy => IsOpen && DiamondController.Instance.DiamondAmount >= _price;

    public float CalculatePrice(int baseValue, int increment, int index, float expoRatio) =>
        IncrementalPricing.CalculatePrice(baseValue, increment, index, expoRatio);

    /// <summary>The price of step <paramref name="step"/> of this upgrade's ladder.</summary>
    public int PriceAt(int step) =>
        type == IncrementalType.ExpandPlatform && step == IncrementalPricing.LastExpansionStep
            ? IncrementalPricing.LastExpansionPrice
            : IncrementalPricing.Price(baseValue, increaseAmount, step, expoRatio);

    public void SetPrice()
    {
        _price = PriceAt(_step);
        _uISettings?.SetText(_price, IsOpen, type);
        OnDiamondAmountChange();
    }

    /// <summary>Replays the saved purchases: one signal per owned level (none for the add-coin upgrade, whose coins come back with the board).</summary>
    public void SetStartInvoke()
    {
        var count = SaveSystem.Instance.GetUnitDegree(_typeName);
        var isStart = type == IncrementalType.AddCoin;
        for (var i = 0; i < count; i++)
        {
            IncrementItem(isStart);
        }

        WriteCounters();
        SetPrice();
    }

    public void IncrementItem(bool isStart)
    {
        if (!isStart)
        {
            IncrementalEventController.Instance.RaiseRelatedItem(type);
        }

        _step++;
        SetPrice();
    }

    public void OnDiamondAmountChange()
    {
        var open = IsOpen;
        maxItem?.SetActive(!open);
        var affordable = DiamondController.Instance.DiamondAmount >= _price;
        _uISettings?.CheckItem(affordable && open);
        // Without adverts an unaffordable upgrade stays on its greyed paid face: nothing offers an advert.
        var advert = adsButton is not null && open && !affordable && !AdsManager.AdvertsOff(World);
        adsButton?.SceneObject.SetActive(advert);
        _uISettings?.ShowOffer(advert && advertOffer.Length > 0 ? advertOffer : null);
    }

    public void ChangeAdsImage()
    {
        adLoadingImage?.SetActive(false);
        adLoadedImage?.SetActive(true);
        if (type == IncrementalType.Speed)
        {
            GameManager.Instance.rwCoinAds?.ChangeAdsImage();
        }
    }

    public void UnLoadingAd()
    {
        adLoadingImage?.SetActive(true);
        adLoadedImage?.SetActive(false);
        if (type == IncrementalType.Speed)
        {
            GameManager.Instance.rwCoinAds?.UnLoadingAd();
        }
    }

    protected override void Start()
    {
        _typeName = type.ToString();
        _placement = AnalyticsEvents.UpgradeKey(type);
        ReadConfiguration();
        if (type == IncrementalType.AddCoin)
        {
            var grid = SlotGridGenerator.Instance;
            for (var s = 0; s < StartCreditedSteps; s++)
            {
                grid.AddInitialCurrency(PriceAt(s));
            }
        }

        maxItem?.SetActive(false);
        _conditional = FindGate();
        _uISettings = GetComponent<IncrementalUI>();
        if (_price == 0)
        {
            _price = 100;
        }

        if (adsButton is not null)
        {
            adsButton.OnClick += _onClickAdsButton ??= OnClickAdsButton;
        }

        if (buyButton is not null)
        {
            buyButton.OnClick += _onClickButton ??= OnClickButton;
        }

        Invoke(SetStartInvoke, StartReplayDelay);
        SetPrice();

        DiamondController.OnDiamondAmountChanged += _onDiamondAmountChange ??= OnDiamondAmountChange;
        UnLoadingAd();
        AdsManager.RewardedVideoLoaded += _changeAdsImage ??= ChangeAdsImage;
        AdsManager.RewardedVideoStarted += _unLoadingAd ??= UnLoadingAd;
    }

    protected override void OnDestroy()
    {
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
    }

    private void ReadConfiguration()
    {
        var increments = RemoteVariableManager.Instance.levelEconomy.increments;
        for (var i = 0; i < increments.Length; i++)
        {
            var entry = increments[i];
            if (entry is not null && entry.incrementalType == type)
            {
                baseValue = entry.baseValue;
                increaseAmount = entry.incrementValue;
                expoRatio = entry.incrementRatio;
                return;
            }
        }
    }

    // The gate lives on the button's own object; the add-coin gate is the board's singleton when the scene did not put one here.
    private IConditional? FindGate()
    {
        var own = GetComponent<IConditional>();
        if (own is not null)
        {
            return own;
        }

        return type == IncrementalType.AddCoin ? ConditionAddCoin.Instance : null;
    }
}
