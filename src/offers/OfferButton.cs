using System.Numerics;
using CoinLine.CoinLineArea;
using CoinLine.Foundation;
using CoinLine.MergeBoard;
using CoinLine.MergeBoard.ConditionalItems;
using CoinLine.Offers;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.Shell;

/// <summary>
/// A round offer button at the screen's edge. Idle it shows the boost's duration and takes a tap (a claim);
/// while the boost runs it shows a ring and the seconds left and takes no taps. The second-knife and
/// full-board buttons leave when their countdown ends, and so does every button without adverts. The coin-offer
/// button shows only while the board has room.
/// </summary>
public sealed class OfferButton : Component
{
    public const string SecKey = " Sec";

    public MonetizationType monetizationType;
    public UiImage? fillImage;

    /// <summary>Fill at the start (x) and at the end (y) of a countdown.</summary>
    public Vector2 fillImageStartToEnd = new(1f, 0f);

    public TextLabel? secondsText;
    public TextLabel? countDownSecondsText;
    public SceneObject? closeImage;
    public UiButton? buttonImage;
    public SceneObject[] normalObjects = [];
    public SceneObject[] countDownObjects = [];

    /// <summary>Asked to stand before the panel was prepared.</summary>
    internal bool keepShown;

    private bool _started;
    private int _second;
    private bool _canPress = true;
    private bool _activeCountDown;
    private bool _paused;
    private float _elapsed;
    private int _shownSecond = -1;
    private Action? _onClick;
    private Action? _checkConditionArea;
    private bool _followsBoard;

    public bool IsCountingDown => _activeCountDown;

    /// <summary>The seconds the button shows or counts down from.</summary>
    public int Second => _second;

    /// <summary>The number the countdown shows now.</summary>
    public int ShownSecond => _shownSecond;

    public void Initiation(int second)
    {
        _activeCountDown = false;
        if (fillImage is not null)
        {
            fillImage.FillAmount = fillImageStartToEnd.X;
        }

        _second = second;
        if (secondsText is not null)
        {
            secondsText.SetNumber(second, SecKey);
        }

        SwitchContent(true, false);
        SetTappable(true);
    }

    /// <summary>Runs the ring from its start to its end fill over the shown seconds of game time.</summary>
    public void StartCountDown()
    {
        _activeCountDown = true;
        _elapsed = 0f;
        _shownSecond = -1;
        SwitchContent(false, true);
        SetTappable(false);
        ShowCountDown();
    }

    public void OfferButtonClickEvent()
    {
        if (_activeCountDown || (monetizationType == MonetizationType.CoinOffer && !_canPress))
        {
            return;
        }

        OfferTally.Of(World).CountClaimed(monetizationType);
        MonetizationManager.Instance.ThrowRelatedEvent(monetizationType);
    }

    public void CanPress(bool canPress)
    {
        _canPress = canPress;
        closeImage?.SetActive(!canPress);
    }

    public void PauseCountDown() => _paused = true;

    public void PlayCountDown() => _paused = false;

    public void SwitchContent(bool content, bool countDown)
    {
        for (var i = 0; i < normalObjects.Length; i++)
        {
            normalObjects[i].SetActive(content);
        }

        for (var i = 0; i < countDownObjects.Length; i++)
        {
            countDownObjects[i].SetActive(countDown);
        }
    }

    /// <summary>The coin-offer button: shown while the board has room and the offer is not waiting.</summary>
    public void CheckConditionArea()
    {
        var showable = ConditionAddCoin.HasInstance && ConditionAddCoin.Instance.CheckCondition() &&
            PopUpPanel.Current is { coinOfferShowable: true };
        SceneObject.SetActive(showable);
    }

    protected override void OnEnable()
    {
        if (_started && monetizationType == MonetizationType.CoinOffer)
        {
            CheckConditionArea();
        }
    }

    protected override void Start()
    {
        _started = true;
        _onClick ??= OfferButtonClickEvent;
        if (buttonImage is not null)
        {
            buttonImage.OnClick += _onClick;
        }

        if (monetizationType == MonetizationType.CoinOffer)
        {
            _checkConditionArea ??= CheckConditionArea;
            InvokeWithEvents();
        }
    }

    protected override void Update()
    {
        if (!_activeCountDown || _paused)
        {
            return;
        }

        _elapsed += Time.DeltaTime;
        ShowCountDown();
        if (_elapsed < _second)
        {
            return;
        }

        _activeCountDown = false;
        SetTappable(true);
        if (monetizationType is MonetizationType.DoubleKnife or MonetizationType.Slot || AdsManager.AdvertsOff(World))
        {
            SceneObject.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        if (buttonImage is not null && _onClick is not null)
        {
            buttonImage.OnClick -= _onClick;
        }

        if (_followsBoard)
        {
            SlotGridGenerator.OnMergeItem -= _checkConditionArea;
            IncrementalEventController.OnAddCoin -= _checkConditionArea;
            DiamondController.OnDiamondAmountChanged -= _checkConditionArea;
        }

        base.OnDestroy();
    }

    // The coin-offer button follows the board only once the board has been rebuilt from the save.
    private void InvokeWithEvents() => Invoke(nameof(FollowBoard), FollowBoard, 0.5f);

    private void FollowBoard()
    {
        _followsBoard = true;
        SlotGridGenerator.OnMergeItem += _checkConditionArea;
        IncrementalEventController.OnAddCoin += _checkConditionArea;
        DiamondController.OnDiamondAmountChanged += _checkConditionArea;
    }

    private void SetTappable(bool tappable)
    {
        if (buttonImage is not null)
        {
            buttonImage.Interactable = tappable;
        }
    }

    // The seconds are written only when the whole number changes.
    private void ShowCountDown()
    {
        var t = _second > 0 ? Math.Clamp(_elapsed / _second, 0f, 1f) : 1f;
        var fill = fillImageStartToEnd.X + (fillImageStartToEnd.Y - fillImageStartToEnd.X) * t;
        if (fillImage is not null)
        {
            fillImage.FillAmount = fill;
        }

        var shown = (int)(fill * _second);
        if (shown == _shownSecond)
        {
            return;
        }

        _shownSecond = shown;
        countDownSecondsText?.SetNumber(shown);
    }
}
