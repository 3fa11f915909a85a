using CoinLine.CoinLineArea;
using CoinLine.Foundation;
using CoinLine.Foundation.Telemetry;
using CoinLine.Offers;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.Shell;

/// <summary>
/// The modal offer pop-ups, one per offer type that has one. One is open at a time: a request while another is
/// open waits its turn and opens when the one before closes, so the knife, the offer clocks and the countdowns
/// stay paused from the first opening to the last closing. A pop-up fades in over <see cref="FadeSeconds"/>,
/// during which its buttons do nothing.
/// </summary>
public sealed partial class PopUpPanel
{
    public const string OfferShownEventKey = AnalyticsEvents.OfferShownEventKey;
    public const string OfferDeclineEventKey = AnalyticsEvents.OfferDeclinedEventKey;

    /// <summary>Seconds of game time a pop-up takes to fade in before it takes taps.</summary>
    public const float FadeSeconds = 1.5f;

    private const int TypeCount = 8;

    /// <summary>The pop-ups by offer type; an entry may be empty.</summary>
    public SceneObject?[] popUps = new SceneObject?[TypeCount];

    /// <summary>Each pop-up's claim and decline buttons, by offer type.</summary>
    public UiButton?[] claimButtons = new UiButton?[TypeCount];
    public UiButton?[] declineButtons = new UiButton?[TypeCount];

    /// <summary>The Slot pop-up's reward variants: 0 double income, 1 coin upgrade.</summary>
    public SceneObject?[] slotVariants = [];

    private readonly Queue<MonetizationType> _waiting = new(TypeCount);

    /// <summary>Fades the whole panel; it stays at 0 until the panel is prepared.</summary>
    public UiGroup? group;

    private bool _prepared;
    private SceneObject? _activePopUp;
    private MonetizationType _activeType;
    private bool _isPressable;
    private UiGroup? _fading;
    private float _fadeElapsed;

    /// <summary>Raised when a pop-up closes, by claim or by decline.</summary>
    public static event Action<MonetizationType>? HidePopUp
    {
        add => AtomicHandlers.Add(ref Signals.Hidden, value);
        remove => AtomicHandlers.Remove(ref Signals.Hidden, value);
    }

    /// <summary>Raised when the first pop-up of a row opens: offer clocks and countdowns stop.</summary>
    public static event Action? OnPauseGame
    {
        add => AtomicHandlers.Add(ref Signals.Paused, value);
        remove => AtomicHandlers.Remove(ref Signals.Paused, value);
    }

    /// <summary>Raised when the last pop-up of a row closes.</summary>
    public static event Action? OnResumeGame
    {
        add => AtomicHandlers.Add(ref Signals.Resumed, value);
        remove => AtomicHandlers.Remove(ref Signals.Resumed, value);
    }

    /// <summary>The pop-up panel of the current world's menus, if the scene has one.</summary>
    public static PopUpPanel? Current => MenuManager.HasInstance ? MenuManager.Instance.popUpPanel : null;

    /// <summary>The open pop-up has finished fading in and takes taps.</summary>
    public bool IsPressable => _isPressable;

    /// <summary>A pop-up is open (fading in or standing).</summary>
    public bool IsOpen => _activePopUp is not null;

    /// <summary>The type of the open pop-up; meaningful only while <see cref="IsOpen"/>.</summary>
    public MonetizationType OpenType => _activeType;

    /// <summary>Pop-ups waiting for the open one to close.</summary>
    public int WaitingCount => _waiting.Count;

    private static Handlers Signals => World.Current.ClassState<Handlers>();

    /// <summary>Asks the current world's panel for the pop-up of <paramref name="type"/>; the request is counted even where the scene has none.</summary>
    public static void Show(MonetizationType type)
    {
        OfferTally.Of(World.Current).CountRequested(type);
        Current?.OnShowPopUp(type);
    }

    /// <summary>
    /// The pop-ups that give something without an advert: the pay for the time away and the second knife's short
    /// run. Without adverts only these are shown, without their advert claim.
    /// </summary>
    public static bool HasFreeReward(MonetizationType type) => type is MonetizationType.OfflineIncome or MonetizationType.DoubleKnife;

    /// <summary>
    /// The entry point of every caller: opens the pop-up now, or after the ones already open or waiting. Without
    /// adverts an offer that only an advert pays for is not made at all.
    /// </summary>
    public void OnShowPopUp(MonetizationType type)
    {
        if (!HasFreeReward(type) && AdsManager.AdvertsOff(World))
        {
            return;
        }

        if (popUps[(int)type] is null)
        {
            ShownEventTrigger(type);
            return;
        }

        if (_activePopUp is not null)
        {
            _waiting.Enqueue(type);
            return;
        }

        PauseCountDownOfferButton();
        Open(type);
    }

    /// <summary>Closes the open pop-up of <paramref name="type"/>; the next waiting one opens at once, else play resumes.</summary>
    public void OnHidePopUp(MonetizationType type, bool adsDeclined)
    {
        Signals.Hidden?.Invoke(type);
        CloseAllPopUp();
        CheckOfferButtonState(type);
        if (adsDeclined)
        {
            DeclinedEventTrigger(type);
            OfferTally.Of(World).CountDeclined(type);
        }

        if (type == MonetizationType.Slot)
        {
            ShowSlotVariant(-1);
        }

        if (_waiting.Count > 0)
        {
            Open(_waiting.Dequeue());
            return;
        }

        if (KnifeMovement.HasInstance)
        {
            KnifeMovement.Instance.RunKnife();
        }

        PlayCountDownOfferButton();
    }

    /// <summary>Deactivates the open pop-up, if any, and forgets it.</summary>
    public void CloseAllPopUp()
    {
        _activePopUp?.SetActive(false);
        _activePopUp = null;
        _isPressable = false;
        _fading = null;
    }

    // Eases out in game time; the pop-up takes taps once it is fully shown.
    private void StepFade()
    {
        if (_fading is null)
        {
            return;
        }

        _fadeElapsed += Time.DeltaTime;
        var t = Math.Clamp(_fadeElapsed / FadeSeconds, 0f, 1f);
        _fading.Alpha = 1f - (1f - t) * (1f - t);
        if (t >= 1f)
        {
            _fading = null;
            _isPressable = true;
        }
    }

    public static void ShownEventTrigger(MonetizationType type) => AnalyticsEvents.OfferShown(type);

    public static void DeclinedEventTrigger(MonetizationType type) => AnalyticsEvents.OfferDeclined(type);

    protected override void Update()
    {
        if (!_prepared)
        {
            Prepare();
        }

        StepFade();
        StepCoinOfferWait();
    }

    protected override void OnDestroy()
    {
        FollowSignals(subscribe: false);
        base.OnDestroy();
    }

    private void Open(MonetizationType type)
    {
        var popUp = popUps[(int)type]!;
        if (type == MonetizationType.CoinOffer)
        {
            coinOfferShowable = true;
            SetCoinOfferIndex();
        }

        if (KnifeMovement.HasInstance)
        {
            KnifeMovement.Instance.StopKnife();
        }

        _activePopUp = popUp;
        _activeType = type;
        popUp.SetActive(true);
        _isPressable = false;
        _fading = popUp.GetComponent<UiGroup>();
        _fadeElapsed = 0f;
        if (_fading is not null)
        {
            _fading.Alpha = 0f;
        }
        else
        {
            _isPressable = true;
        }

        if (type == MonetizationType.Slot)
        {
            ShowSlotVariant(Config.RemoteVariableManager.Instance.fullSlotRwType);
        }

        ShownEventTrigger(type);
        OfferTally.Of(World).CountShown(type);
    }

    /// <summary>Shows the Slot pop-up's child for <paramref name="variant"/> (0 double income, 1 coin upgrade); -1 hides both.</summary>
    private void ShowSlotVariant(int variant)
    {
        for (var i = 0; i < slotVariants.Length; i++)
        {
            slotVariants[i]?.SetActive(i == variant);
        }
    }

    /// <summary>
    /// The pop-ups and buttons stand live (and unseen) through the first frame, so every control below has had
    /// its first-frame call and its place in the frame lists at load; then all but those asked for are put away.
    /// </summary>
    private void Prepare()
    {
        _prepared = true;
        for (var i = 0; i < popUps.Length; i++)
        {
            if (popUps[i] is { } popUp && !ReferenceEquals(popUp, _activePopUp))
            {
                popUp.SetActive(false);
            }
        }

        if (!IsOpen || _activeType != MonetizationType.Slot)
        {
            ShowSlotVariant(-1);
        }

        PrepareButton(incomeOfferButton);
        PrepareButton(autoSpeedOfferButton);
        PrepareButton(speedUpOfferButton);
        PrepareButton(coinOfferButton);
        PrepareButton(doubleKnifeOfferButton);
        PrepareButton(slotOfferButton);
        if (group is not null)
        {
            group.Alpha = 1f;
        }
    }

    private static void PrepareButton(OfferButton? button)
    {
        if (button is not null && !button.keepShown)
        {
            button.SceneObject.SetActive(false);
        }
    }

    private sealed class Handlers
    {
        public Action<MonetizationType>? Hidden;
        public Action? Paused;
        public Action? Resumed;
    }
}
