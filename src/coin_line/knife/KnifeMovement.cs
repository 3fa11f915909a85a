using CoinLine.Foundation;
using CoinLine.Platform.Input;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Timing;

namespace CoinLine.CoinLineArea;

/// <summary>
/// Sweeps the knife up and down between the height of <see cref="peakPoint"/> and the settings' downPoint,
/// pausing 0.8 s at each end. A released tap lifts the speed 60 % of the way to full speed and lengthens the
/// trails; half a second without touches lets it fall back, 60 % per frame, to half speed. Runs after every
/// frame's updates.
/// </summary>
public sealed partial class KnifeMovement : Singleton<KnifeMovement>
{
    private const float StartBoostedSpeed = 0.2f;
    private const float SpeedPerUpgrade = 0.1f;
    private const float EndPause = 0.8f;
    private const float TapHold = 0.5f;
    private const float Smoothing = 0.6f;
    private const float TrailFade = 0.9f;

    /// <summary>Its world height is the top of the stroke.</summary>
    public Transform? peakPoint;

    /// <summary>The knife's motion trails; their trail time follows the taps.</summary>
    public List<TrailRenderer> trailsParent = [];

    /// <summary>The knife is moving up.</summary>
    public bool isUp;

    private int _factor = -1;
    private float _timeFactor;
    private float _timeLeft = TapHold;
    private float _boostedSpeed;
    private float _speed;
    private float _lifeTime;
    private bool _isAutoClick;
    private bool _isSpeedBoost;
    private int _secondaryTimeFactor = 1;
    private Action? _onIncreaseSpeed;
    private readonly Action _endPauseNow;
    private Handlers? _signals;

    public KnifeMovement()
    {
        _endPauseNow = EndPauseNow;
    }

    /// <summary>Raised when the knife turns at the top.</summary>
    public static event Action? OnStartDownMove
    {
        add => AtomicHandlers.Add(ref Signals.StartDown, value);
        remove => AtomicHandlers.Remove(ref Signals.StartDown, value);
    }

    /// <summary>Raised when the knife turns at the bottom.</summary>
    public static event Action? OnStartUpMove
    {
        add => AtomicHandlers.Add(ref Signals.StartUp, value);
        remove => AtomicHandlers.Remove(ref Signals.StartUp, value);
    }

    /// <summary>World height of the top of the stroke.</summary>
    public float UpPoint => peakPoint?.Position.Y ?? Transform.Position.Y;

    public float BoostFactor => _isSpeedBoost ? 2f : 1f;

    public float DecreasedSpeed => _boostedSpeed * 0.5f;

    /// <summary>Current speed in world units per second.</summary>
    internal float Speed => _speed;

    /// <summary>Full speed in world units per second.</summary>
    internal float BoostedSpeed => _boostedSpeed;

    /// <summary>Trail time, 0..1 s.</summary>
    internal float LifeTime => _lifeTime;

    internal int Direction => _factor;

    /// <summary>The auto-tap boost holds the speed; input and fall-back are skipped.</summary>
    internal bool IsAutoClick
    {
        get => _isAutoClick;
        set => _isAutoClick = value;
    }

    /// <summary>The speed boost doubles the distance moved per frame.</summary>
    internal bool IsSpeedBoost
    {
        get => _isSpeedBoost;
        set => _isSpeedBoost = value;
    }

    private static Handlers Signals => World.Current.ClassState<Handlers>();

    /// <summary>Freezes the knife in place; taps still change its speed.</summary>
    public void StopKnife() => _secondaryTimeFactor = 0;

    /// <summary>Lets a frozen knife move on from where it stood.</summary>
    public void RunKnife() => _secondaryTimeFactor = 1;

    /// <summary>One speed upgrade: full speed +0.1.</summary>
    public void OnIncreaseSpeed() => _boostedSpeed += SpeedPerUpgrade;

    protected override void Start()
    {
        // The turn signals' holder is made now, not at the first turn of play.
        _signals = Signals;
        _secondaryTimeFactor = 1;
        _boostedSpeed = StartBoostedSpeed;
        StartPause();
        ApplyTrailTime();
        _onIncreaseSpeed ??= OnIncreaseSpeed;
        IncrementalEventController.OnSpeed += _onIncreaseSpeed;
        StartBoosts();
    }

    protected override void OnDestroy()
    {
        if (_onIncreaseSpeed is not null)
        {
            IncrementalEventController.OnSpeed -= _onIncreaseSpeed;
        }

        StopBoosts();
        base.OnDestroy();
    }

    protected override void LateUpdate()
    {
        StepBoosts();
        Turn();
        Move();
        if (_isAutoClick)
        {
            return;
        }

        ReadTaps();
        _speed = Math.Clamp(_speed, _boostedSpeed * 0.5f, _boostedSpeed);
    }

    private void Turn()
    {
        var height = Transform.Position.Y;
        if (isUp && height >= UpPoint)
        {
            _signals?.StartDown?.Invoke();
            isUp = false;
            StartPause();
        }

        var downPoint = GameSettings.Current.downPoint;
        if (!isUp && height < downPoint)
        {
            _signals?.StartUp?.Invoke();
            isUp = true;
            SetHeight(downPoint);
            StartPause();
        }
    }

    private void Move()
    {
        _factor = isUp ? 1 : -1;
        var step = _timeFactor * (Time.DeltaTime * _speed * _factor) * BoostFactor * _secondaryTimeFactor;
        SetHeight(Transform.Position.Y + step);
    }

    private void ReadTaps()
    {
        if (UniversalInput.touchCount > 0)
        {
            if (UniversalInput.Touches[0].Phase == TouchPhase.Ended)
            {
                OnTapReleased();
                _timeLeft = TapHold;
                _speed += (_boostedSpeed - _speed) * Smoothing;
                _lifeTime += (1f - _lifeTime) * Smoothing;
                HideTutorialHint();
                ApplyTrailTime();
            }

            return;
        }

        _timeLeft -= Time.DeltaTime;
        if (_timeLeft >= 0f)
        {
            return;
        }

        _speed += (_boostedSpeed * 0.5f - _speed) * Smoothing;
        if (_speed == _boostedSpeed * 0.5f)
        {
            ShowTutorialHint();
        }

        _timeLeft = 0f;
        _lifeTime *= TrailFade;
        ApplyTrailTime();
    }

    private void SetHeight(float y)
    {
        var p = Transform.Position;
        p.Y = y;
        Transform.Position = p;
    }

    private void ApplyTrailTime()
    {
        for (var i = 0; i < trailsParent.Count; i++)
        {
            trailsParent[i].TrailTime = _lifeTime;
        }
    }

    // A delayed call with a kept delegate, not a timed sequence: the pause at every end of the sweep allocates nothing.
    private void StartPause()
    {
        _timeFactor = 0f;
        Invoke(nameof(EndPauseNow), _endPauseNow, EndPause);
    }

    private void EndPauseNow() => _timeFactor = 1f;

    /// <summary>Reads the auto-tap and knife-speed durations, resumes saved runs and follows their claims.</summary>
    partial void StartBoosts();

    partial void StopBoosts();

    /// <summary>Counts the running boosts down and ends them.</summary>
    partial void StepBoosts();

    /// <summary>The tap's haptic pulse; filled in where haptics live.</summary>
    partial void OnTapReleased();

    /// <summary>Hides the tutorial hint of the game panel; filled in where the menus live.</summary>
    partial void HideTutorialHint();

    /// <summary>Shows the tutorial hint again once the knife is back at half speed.</summary>
    partial void ShowTutorialHint();


    private sealed class Handlers
    {
        public Action? StartDown;
        public Action? StartUp;
    }
}
