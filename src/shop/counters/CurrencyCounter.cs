using System.Numerics;
using CoinLine.Config;
using CoinLine.Foundation;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.Shop;

/// <summary>
/// One cash register: what has been paid in so far towards the sum its customer asked for, with a fill bar.
/// Amounts are whole cents, written through under <see cref="savingKey"/> at every change. The shown amount and
/// the bar run after the real amount over one pay interval; when the bar arrives at a met sum the customer completes.
/// </summary>
public sealed class CurrencyCounter : Component
{
    private const string CentsSuffix = " cents";
    private const float PulseUp = 0.15f;
    private const float PulseDown = 0.1f;
    private const float PulseScale = 1.1f;

    /// <summary>Preference key of the paid-in amount (whole dollars; the cents under the key with " cents" after it).</summary>
    public string savingKey = "";

    /// <summary>The register body that pulses when a coin is paid in.</summary>
    public Transform? counterObjectTransform;

    public TextLabel? counterTextMesh;
    public TextLabel? targetCountTextMesh;
    public FillBar? currencyFillImage;

    /// <summary>World units per pixel of the counter's labels at scale 1; a counter shown smaller has somewhat smaller text.</summary>
    public float labelUnitsPerPixel;

    private readonly char[] _text = new char[MoneyText.MaxLength];
    private string _centsKey = "";
    private long _currencyCount;
    private long _currentCount;
    private long _targetCurrencyAmount;
    private Customer? _currentCustomer;
    private bool _loaded;

    private long _countFrom;
    private float _countElapsed = float.PositiveInfinity;
    private float _fillFrom;
    private float _fillTo;
    private float _fillElapsed = float.PositiveInfinity;
    private float _pulseElapsed = float.PositiveInfinity;

    private Vector3 _moveFrom;
    private Vector3 _scaleFrom;
    private float _moveElapsed = float.PositiveInfinity;
    private float _moveDuration;

    /// <summary>Cents paid in.</summary>
    public long CurrencyCount
    {
        get
        {
            EnsureLoaded();
            return _currencyCount;
        }
    }

    /// <summary>Raised with the new amount in dollars after a payment, a sale or a queue move changed a counter.</summary>
    public static event Action<float>? OnCurrencyChange
    {
        add => AtomicHandlers.Add(ref Signals.Change, value);
        remove => AtomicHandlers.Remove(ref Signals.Change, value);
    }

    /// <summary>Cents asked for.</summary>
    public long TargetAmount => _targetCurrencyAmount;

    /// <summary>The bar's fill as drawn.</summary>
    public float Fill => currencyFillImage?.Fill ?? _fillTo;

    public Customer? CurrentCustomer => _currentCustomer;

    /// <summary>True while the counter travels between its holder and the centre.</summary>
    public bool IsMoving => _moveElapsed < _moveDuration;

    private static float Interval => MathF.Max(GameSettings.Current.coinButtonHoldRepeatTime, 0.01f);

    /// <summary>Pays <paramref name="cents"/> in unless that would pass the asked sum; returns whether it was taken.</summary>
    public bool IncreaseCurrency(long cents)
    {
        EnsureLoaded();
        if (cents < 0 || _currencyCount + cents > _targetCurrencyAmount)
        {
            return false;
        }

        _currencyCount += cents;
        Persist();
        RaiseChange();
        DoCountTween();
        return true;
    }

    /// <summary>Gives up <paramref name="cents"/> (the sum of a sale), never below zero.</summary>
    public void DecreaseCurrency(long cents)
    {
        EnsureLoaded();
        _currencyCount = Math.Max(0, _currencyCount - cents);
        Persist();
        RaiseChange();
        DoCountTween();
    }

    /// <summary>The customer here asks for <paramref name="cents"/>.</summary>
    public void SetBounder(long cents)
    {
        EnsureLoaded();
        _targetCurrencyAmount = Math.Max(0, cents);
        WritePaidIn();
        if (targetCountTextMesh is not null)
        {
            var n = MoneyText.Counter(_text, _targetCurrencyAmount);
            targetCountTextMesh.SetText(_text.AsSpan(0, n));
        }

        DoFillCurrencySprite();
    }

    /// <summary>Sets the paid-in amount outright (a customer's partial payment moving with the queue).</summary>
    public void SetCount(long cents)
    {
        EnsureLoaded();
        _currencyCount = Math.Max(0, cents);
        Persist();
        RaiseChange();
        _currentCount = _currencyCount;
        _countElapsed = float.PositiveInfinity;
        WritePaidIn();
        DoFillCurrencySprite();
    }

    /// <summary>Empties the counter at once for a newcomer.</summary>
    public void Reset()
    {
        EnsureLoaded();
        _currentCount = 0;
        _currencyCount = 0;
        _countElapsed = float.PositiveInfinity;
        Persist();
        ResetFillImage();
        WritePaidIn();
    }

    /// <summary>Empties the bar at once; the paid-in amount stays.</summary>
    public void ResetFillImage()
    {
        _fillElapsed = float.PositiveInfinity;
        _fillTo = 0f;
        if (currencyFillImage is not null)
        {
            currencyFillImage.Fill = 0f;
        }
    }

    public void SetCustomer(Customer? customer) => _currentCustomer = customer;

    /// <summary>Pulses the register body.</summary>
    public void CounterObjectScaleTween() => _pulseElapsed = 0f;

    /// <summary>Puts the counter under <paramref name="target"/>, keeping where it is, and glides it to the target's origin at scale 1.</summary>
    public void MoveTo(Transform target, float duration)
    {
        Transform.SetParent(target, worldPositionStays: true);
        _moveFrom = Transform.LocalPosition;
        _scaleFrom = Transform.LocalScale;
        _moveDuration = MathF.Max(duration, 1e-4f);
        _moveElapsed = 0f;
    }

    protected override void Awake()
    {
        EnsureLoaded();
        // The change signal's holder is made now, not at the first payment of play.
        _signals = Signals;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        StepMove(dt);
        StepCount(dt);
        StepFill(dt);
        StepPulse(dt);
    }

    private void EnsureLoaded()
    {
        if (_loaded)
        {
            return;
        }

        _loaded = true;
        _centsKey = savingKey + CentsSuffix;
        var preferences = ShopStores.Preferences;
        if (preferences.HasKey(savingKey))
        {
            _currencyCount = Math.Max(0, preferences.GetInt(savingKey) * CurrencyValues.CentsPerDollar + preferences.GetInt(_centsKey));
        }
        else
        {
            var start = (double)RemoteVariableManager.Instance.startDollarAmountForSecondScene;
            _currencyCount = Math.Max(0, (long)Math.Round(start * CurrencyValues.CentsPerDollar));
        }

        _currentCount = _currencyCount;
    }

    private static ChangeHandlers Signals => World.Current.ClassState<ChangeHandlers>();

    private ChangeHandlers? _signals;

    private void RaiseChange() => (_signals ??= Signals).Change?.Invoke(_currencyCount / (float)CurrencyValues.CentsPerDollar);

    private void Persist()
    {
        var preferences = ShopStores.Preferences;
        var dollars = _currencyCount / CurrencyValues.CentsPerDollar;
        preferences.SetInt(savingKey, (int)Math.Min(dollars, int.MaxValue));
        preferences.SetInt(_centsKey, (int)(_currencyCount % CurrencyValues.CentsPerDollar));
    }

    private void DoCountTween()
    {
        _countFrom = _currentCount;
        _countElapsed = 0f;
    }

    private void DoFillCurrencySprite()
    {
        _fillFrom = Fill;
        _fillTo = _targetCurrencyAmount > 0 ? (float)Math.Clamp((double)_currencyCount / _targetCurrencyAmount, 0.0, 1.0) : Math.Clamp(_currencyCount, 0, 1);
        _fillElapsed = 0f;
    }

    private void StepCount(float dt)
    {
        if (float.IsPositiveInfinity(_countElapsed))
        {
            return;
        }

        _countElapsed += dt;
        var t = Math.Clamp(_countElapsed / Interval, 0f, 1f);
        _currentCount = t >= 1f ? _currencyCount : _countFrom + (long)((_currencyCount - _countFrom) * (double)t);
        WritePaidIn();
        if (t >= 1f)
        {
            _countElapsed = float.PositiveInfinity;
            DoFillCurrencySprite();
        }
    }

    private void StepFill(float dt)
    {
        if (float.IsPositiveInfinity(_fillElapsed))
        {
            return;
        }

        _fillElapsed += dt;
        var t = Math.Clamp(_fillElapsed / Interval, 0f, 1f);
        if (currencyFillImage is not null)
        {
            currencyFillImage.Fill = _fillFrom + (_fillTo - _fillFrom) * t;
        }

        if (t < 1f)
        {
            return;
        }

        _fillElapsed = float.PositiveInfinity;
        if (_currentCustomer is not null && _targetCurrencyAmount > 0 && _currencyCount >= _targetCurrencyAmount)
        {
            _currentCustomer.Complete();
        }
    }

    private void StepPulse(float dt)
    {
        if (counterObjectTransform is null || float.IsPositiveInfinity(_pulseElapsed))
        {
            return;
        }

        _pulseElapsed += dt;
        float scale;
        if (_pulseElapsed < PulseUp)
        {
            scale = 1f + (PulseScale - 1f) * Eased(_pulseElapsed / PulseUp);
        }
        else if (_pulseElapsed < PulseUp + PulseDown)
        {
            scale = PulseScale - (PulseScale - 1f) * Eased((_pulseElapsed - PulseUp) / PulseDown);
        }
        else
        {
            scale = 1f;
            _pulseElapsed = float.PositiveInfinity;
        }

        counterObjectTransform.LocalScale = new Vector3(scale);
    }

    private void StepMove(float dt)
    {
        if (_moveElapsed >= _moveDuration)
        {
            return;
        }

        _moveElapsed += dt;
        var t = Eased(Math.Clamp(_moveElapsed / _moveDuration, 0f, 1f));
        Transform.LocalPosition = Vector3.Lerp(_moveFrom, Vector3.Zero, t);
        Transform.LocalScale = Vector3.Lerp(_scaleFrom, Vector3.One, t);
        ScaleLabels();
    }

    private static float Eased(float t) => 1f - (1f - t) * (1f - t);

    private void ScaleLabels()
    {
        if (labelUnitsPerPixel <= 0f)
        {
            return;
        }

        // Text shrinks less than the body, so a small counter stays readable.
        var units = labelUnitsPerPixel * MathF.Sqrt(MathF.Max(Transform.LossyScale.Y, 0f));
        if (counterTextMesh is not null)
        {
            counterTextMesh.UnitsPerPixel = units;
        }

        if (targetCountTextMesh is not null)
        {
            targetCountTextMesh.UnitsPerPixel = units;
        }
    }

    private void WritePaidIn()
    {
        if (counterTextMesh is null)
        {
            return;
        }

        var n = MoneyText.Counter(_text, _currentCount);
        counterTextMesh.SetText(_text.AsSpan(0, n));
    }

    private sealed class ChangeHandlers
    {
        public Action<float>? Change;
    }
}
