using System.Globalization;
using CoinLine.Config;
using CoinLine.Foundation;
using CoinLine.Platform.Core;
using CoinLine.Platform.Physics;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;
using CoinLine.Shell;

namespace CoinLine.MergeBoard;

/// <summary>
/// The column offer beside the first column: shown for <see cref="OfferSeconds"/> with its advert sign; taken
/// (through the tap ray and an advert) it doubles the first column's income for the configured time and counts
/// down on its sign. The wait for a tap holds while a pop-up is open; the count-down never holds, because the
/// doubling it shows keeps running.
/// </summary>
public sealed class ColumnAdsObjectSprites : Singleton<ColumnAdsObjectSprites>
{
    /// <summary>Seconds the offer waits for a tap.</summary>
    public const float OfferSeconds = 10f;

    public SceneObject? planeObject;
    public SceneObject? wrapperSprite;
    public SceneObject? adsSpritesParent;
    public SceneObject? boostedSprites;
    public Collider? objectCollider;
    public WorldLabel? timeText;

    private bool _isClicked;
    private float _time;
    private float _offerLeft;
    private bool _waiting;
    private bool _boosting;
    private bool _paused;
    private int _shownSeconds = -1;
    private string[] _secondTexts = [];
    private Action? _onPause;
    private Action? _onResume;

    /// <summary>The offer is shown and waits for a tap.</summary>
    public bool IsWaiting => _waiting;

    /// <summary>The double income of the first column runs.</summary>
    public bool IsBoosting => _boosting;

    /// <summary>Seconds left of the running boost.</summary>
    public float TimeLeft => _time;

    /// <summary>Raised with its duration in seconds when a boost starts; the nets pay double for the first column that long.</summary>
    public static event Action<int>? OnDoubleIncomeColumn
    {
        add => AtomicHandlers.Add(ref Signals.DoubleIncomeColumn, value);
        remove => AtomicHandlers.Remove(ref Signals.DoubleIncomeColumn, value);
    }

    private static Handlers Signals => World.Current.ClassState<Handlers>();

    /// <summary>Shows the offer; unless taken within <see cref="OfferSeconds"/> it goes and the next cycle starts.</summary>
    public void SetAdsOffer()
    {
        _isClicked = false;
        _boosting = false;
        boostedSprites?.SetActive(false);
        planeObject?.SetActive(true);
        wrapperSprite?.SetActive(true);
        adsSpritesParent?.SetActive(true);
        SetCollider(true);
        timeText?.SceneObject.SetActive(false);
        _offerLeft = OfferSeconds;
        _waiting = true;
    }

    /// <summary>The watched advert: the first column pays double for the configured seconds, counted down on the sign.</summary>
    public void BoostItem()
    {
        var duration = RemoteVariableManager.Instance.columnAdDuration;
        _time = duration;
        Signals.DoubleIncomeColumn?.Invoke(duration);
        _isClicked = true;
        _waiting = false;
        _boosting = true;
        timeText?.SceneObject.SetActive(true);
        ShowSeconds();
        boostedSprites?.SetActive(true);
        SetCollider(false);
        adsSpritesParent?.SetActive(false);
    }

    public void OnPause() => _paused = true;

    public void OnResume() => _paused = false;

    protected override void Start()
    {
        planeObject?.SetActive(false);
        wrapperSprite?.SetActive(false);
        boostedSprites?.SetActive(false);
        SetCollider(false);
        var longest = Math.Max(RemoteVariableManager.Instance.columnAdDuration, 0);
        _secondTexts = new string[longest + 1];
        for (var i = 0; i <= longest; i++)
        {
            _secondTexts[i] = i.ToString(CultureInfo.InvariantCulture);
        }

        _onPause = OnPause;
        _onResume = OnResume;
        PopUpPanel.OnPauseGame += _onPause;
        PopUpPanel.OnResumeGame += _onResume;
    }

    protected override void OnDestroy()
    {
        PopUpPanel.OnPauseGame -= _onPause;
        PopUpPanel.OnResumeGame -= _onResume;
        base.OnDestroy();
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (_waiting && !_paused)
        {
            _offerLeft -= dt;
            if (_offerLeft <= 0f)
            {
                Expire();
            }
        }

        if (_boosting)
        {
            _time = MathF.Max(_time - dt, 0f);
            ShowSeconds();
            if (_time <= 0f)
            {
                EndBoost();
            }
        }
    }

    private void Expire()
    {
        _waiting = false;
        if (_isClicked)
        {
            return;
        }

        World.Log.Write(LogLevel.Info, "Special offer expired: the column offer");
        planeObject?.SetActive(false);
        wrapperSprite?.SetActive(false);
        // The sign goes with its plate: an expired offer leaves nothing to tap.
        adsSpritesParent?.SetActive(false);
        SetCollider(false);
        NextCycle();
    }

    private void EndBoost()
    {
        _boosting = false;
        boostedSprites?.SetActive(false);
        planeObject?.SetActive(false);
        wrapperSprite?.SetActive(false);
        timeText?.SceneObject.SetActive(false);
        SetCollider(false);
        NextCycle();
    }

    private static void NextCycle()
    {
        if (LevelPopUpManager.HasInstance)
        {
            LevelPopUpManager.Instance.CalculateDurationIndexAndCall(LevelPopUpType.Column);
        }
    }

    // Whole seconds, rounded up, so a 30 s boost reads 30, 29, … and 0 only as it ends.
    private void ShowSeconds()
    {
        var seconds = (int)MathF.Ceiling(_time);
        if (timeText is null || seconds == _shownSeconds)
        {
            return;
        }

        _shownSeconds = seconds;
        timeText.Text = (uint)seconds < (uint)_secondTexts.Length ? _secondTexts[seconds] : seconds.ToString(CultureInfo.InvariantCulture);
    }

    private void SetCollider(bool on)
    {
        if (objectCollider is not null)
        {
            objectCollider.Enabled = on;
        }
    }

    private sealed class Handlers
    {
        public Action<int>? DoubleIncomeColumn;
    }
}
