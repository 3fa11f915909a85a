using CoinLine.CoinLineArea;
using CoinLine.Config;
using CoinLine.Foundation;
using CoinLine.Foundation.Telemetry;
using CoinLine.Platform.Core;
using CoinLine.Platform.Persistence;
using CoinLine.Shell;
using CoinLine.Shop;

namespace CoinLine.Offers;

/// <summary>
/// The clock of the offers. Four seconds after the level has started it shows interstitials at the configured
/// waits (each reported as the end and the start of a play journey), the first pop-up of each of the three
/// boosts once per installation and the lottery once per run, each after its delay. The offer clocks hold
/// while the shop is shown or a pop-up is open; the interstitial wait holds for neither and restarts at
/// every rewarded request.
/// </summary>
public sealed partial class OfferCountdown : Singleton<OfferCountdown>
{
    public const string TotalCurrencyKey = "Total Currency";
    public const string PlayTimeKey = "Play Time";
    public const string DidShowAutoTapKey = "did_show_auto_tap";
    public const string DidShowDoubleIncomeKey = "did_show_double_income";
    public const string DidShowSpeedUpKey = "did_show_speed_up";

    /// <summary>Seconds from the level's start to the scheduler's start.</summary>
    public const float InitDelay = 4f;

    /// <summary>Seconds from the scheduler's start to the offer buttons of boosts seen before.</summary>
    public const float OfferButtonDelay = 20f;

    private readonly OfferClock _autoTapTween = new();
    private readonly OfferClock _doubleIncomeTween = new();
    private readonly OfferClock _speedUpTween = new();
    private readonly OfferClock _lotteryTween = new();
    private readonly List<int> _interDurations = new(8);
    private int _activeInterDurationIndex;
    private int _autoTapDelay = -1;
    private int _doubleIncomeDelay = -1;
    private int _speedUpDelay = -1;
    private int _lotteryDelay = -1;
    private bool _didShowAutoTap;
    private bool _didShowDoubleIncome;
    private bool _didShowSpeedUp;
    private bool _didShowLottery;
    private bool _levelStarted;
    private bool _isInitialized;
    private bool _shopShown;
    private bool _popUpOpen;
    private bool _doubleIncomeHeld;
    private Action? _init;
    private Action? _triggerInter;
    private Action? _callOfferButtonTrigger;
    private Action<bool>? _afterInter;
    private Action? _pauseForPopUp;
    private Action? _resumeAfterPopUp;
    private Action? _shopOpened;
    private Action? _shopClosed;
    private Action? _bannerLoaded;

    /// <summary>The scheduler has started (four seconds after the level).</summary>
    public bool IsInitialized => _isInitialized;

    /// <summary>Interstitial waits started so far.</summary>
    public int InterWaitsStarted => _activeInterDurationIndex;

    /// <summary>The level has started: the scheduler starts after <see cref="InitDelay"/>. Later starts add nothing.</summary>
    public void OnLevelStart()
    {
        if (_levelStarted)
        {
            return;
        }

        _levelStarted = true;
        _init ??= Init;
        Invoke(nameof(Init), _init, InitDelay);
    }

    public void Init()
    {
        _isInitialized = true;
        ReadConfiguration();
        var preferences = Preferences;
        _didShowAutoTap = preferences?.GetInt(DidShowAutoTapKey, 0) == 1;
        _didShowDoubleIncome = preferences?.GetInt(DidShowDoubleIncomeKey, 0) == 1;
        _didShowSpeedUp = preferences?.GetInt(DidShowSpeedUpKey, 0) == 1;
        CalculateInterDurationAndCall();
        TriggerLottery();
        if (!_didShowAutoTap)
        {
            TriggerAutoTap();
        }

        if (!_didShowDoubleIncome)
        {
            TriggerDoubleIncome();
        }

        if (!_didShowSpeedUp)
        {
            TriggerSpeedUp();
        }

        Invoke(nameof(CallOfferButtonTrigger), _callOfferButtonTrigger!, OfferButtonDelay);
    }

    /// <summary>Schedules the next interstitial with the next wait of the cycle, while interstitials are on.</summary>
    public void CalculateInterDurationAndCall()
    {
        if (!RemoteVariableManager.Instance.interIsActivate || _interDurations.Count == 0)
        {
            return;
        }

        var wait = _interDurations[_activeInterDurationIndex % _interDurations.Count];
        _activeInterDurationIndex++;
        Invoke(nameof(TriggerInter), _triggerInter!, wait);
    }

    /// <summary>A rewarded request: the pending interstitial wait is dropped and the next one starts. Nothing before the start.</summary>
    public void CancelInterInvokeAndRecall()
    {
        if (!_isInitialized)
        {
            return;
        }

        CancelInvoke(nameof(TriggerInter));
        CalculateInterDurationAndCall();
    }

    public void TriggerInter()
    {
        InterEvent(AnalyticsEvents.JourneyCompletedKey);
        AdsManager.Instance.DisplayInterstitialAd(_afterInter);
    }

    public void InterEvent(string eventName)
    {
        var balance = DiamondController.HasInstance ? (float)DiamondController.Instance.DiamondAmount : 0f;
        var minutes = GameManager.Instance.GetPlayTime();
        if (eventName == AnalyticsEvents.JourneyCompletedKey)
        {
            AnalyticsEvents.JourneyCompleted(balance, minutes);
        }
        else
        {
            AnalyticsEvents.JourneyStarted(balance, minutes);
        }
    }

    public void TriggerAutoTap() => StartClock(_autoTapTween, _autoTapDelay);

    public void TriggerDoubleIncome() => StartClock(_doubleIncomeTween, _doubleIncomeDelay);

    public void TriggerSpeedUp() => StartClock(_speedUpTween, _speedUpDelay);

    public void TriggerLottery() => StartClock(_lotteryTween, _lotteryDelay);

    /// <summary>Shows the buttons of the boosts whose first pop-up was seen before this start.</summary>
    public void CallOfferButtonTrigger()
    {
        if (PopUpPanel.Current is not { } panel)
        {
            return;
        }

        if (_didShowAutoTap)
        {
            panel.ShowOfferButton(MonetizationType.AutoTap);
        }

        if (_didShowDoubleIncome)
        {
            panel.ShowOfferButton(MonetizationType.DoubleIncome);
        }

        if (_didShowSpeedUp)
        {
            panel.ShowOfferButton(MonetizationType.KnifeSpeed);
        }
    }

    public void PauseCountDown()
    {
        _popUpOpen = true;
        HoldClocks();
    }

    public void PlayCountDown()
    {
        _popUpOpen = false;
        HoldClocks();
    }

    public void PauseDoubleIncome()
    {
        _doubleIncomeHeld = true;
        HoldClocks();
    }

    public void PlayDoubleIncome()
    {
        _doubleIncomeHeld = false;
        HoldClocks();
    }

    protected override void Start()
    {
        // Every delegate is made here, so that play never makes one.
        _callOfferButtonTrigger = CallOfferButtonTrigger;
        _triggerInter = TriggerInter;
        _afterInter = AfterInter;
        _pauseForPopUp ??= PauseCountDown;
        _resumeAfterPopUp ??= PlayCountDown;
        _shopOpened ??= () => ShowShop(true);
        _shopClosed ??= () => ShowShop(false);
        _bannerLoaded ??= OnBannerLoaded;
        PopUpPanel.OnPauseGame += _pauseForPopUp;
        PopUpPanel.OnResumeGame += _resumeAfterPopUp;
        SceneChanger.OnGetBottomScene += _shopOpened;
        SceneChanger.OnGetTopScene += _shopClosed;
        AdsManager.BannerAdLoaded += _bannerLoaded;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (_autoTapTween.Step(dt))
        {
            ShowFirstOffer(MonetizationType.AutoTap, DidShowAutoTapKey);
        }

        if (_doubleIncomeTween.Step(dt))
        {
            ShowFirstOffer(MonetizationType.DoubleIncome, DidShowDoubleIncomeKey);
        }

        if (_speedUpTween.Step(dt))
        {
            ShowFirstOffer(MonetizationType.KnifeSpeed, DidShowSpeedUpKey);
        }

        if (_lotteryTween.Step(dt) && !_didShowLottery)
        {
            _didShowLottery = true;
            if (DiamondController.HasInstance)
            {
                var ledger = DiamondController.Instance;
                ledger.SetBonusPrice(LastNetTotal());
                PopUpPanel.Current?.SetLotteryPrice(ledger.bonusPrice);
            }

            PopUpPanel.Show(MonetizationType.Lottery);
        }
    }

    protected override void OnDestroy()
    {
        PopUpPanel.OnPauseGame -= _pauseForPopUp;
        PopUpPanel.OnResumeGame -= _resumeAfterPopUp;
        SceneChanger.OnGetBottomScene -= _shopOpened;
        SceneChanger.OnGetTopScene -= _shopClosed;
        AdsManager.BannerAdLoaded -= _bannerLoaded;
        base.OnDestroy();
    }

    private IPreferenceStore? Preferences => World.Services.TryGet<IPreferenceStore>();

    // The prize grows with the nets: the largest sum one net collected before it was cut.
    private static float LastNetTotal() =>
        LevelManager.HasInstance && LevelManager.Instance.CurrentLevel?.ropeController is { } nets ? nets.lastEarningPrice : 0f;

    // An offer left out of the configuration has no delay and no clock.
    private static void StartClock(OfferClock clock, int delay)
    {
        if (delay > 0)
        {
            clock.Start(delay);
        }
    }

    private void ShowFirstOffer(MonetizationType type, string flagKey)
    {
        var preferences = Preferences;
        if (preferences is null || preferences.GetInt(flagKey, 0) != 0)
        {
            return;
        }

        PopUpPanel.Show(type);
        preferences.SetInt(flagKey, 1);
    }

    private void OnBannerLoaded()
    {
        if (_isInitialized)
        {
            CallOfferButtonTrigger();
        }
    }

    private void AfterInter(bool shown)
    {
        CalculateInterDurationAndCall();
        InterEvent(AnalyticsEvents.JourneyStartedKey);
    }

    private void ShowShop(bool shown)
    {
        _shopShown = shown;
        HoldClocks();
    }

    private void HoldClocks()
    {
        var held = _shopShown || _popUpOpen;
        _autoTapTween.Pause(held);
        _speedUpTween.Pause(held);
        _lotteryTween.Pause(held);
        _doubleIncomeTween.Pause(held || _doubleIncomeHeld);
    }
}
