namespace CoinLine.CoinLineArea;

/// <summary>
/// The number a money label shows while it counts from its old value to a new one: a short ease-out, so a
/// change is always seen and never a silent jump. A new target mid-count starts from the number on screen.
/// </summary>
public sealed class MoneyCountUp
{
    public const float DefaultDuration = 0.35f;

    private float _from;
    private float _to;
    private float _elapsed;
    private bool _hasValue;

    public float Duration { get; set; } = DefaultDuration;

    /// <summary>The number to show now.</summary>
    public float Shown { get; private set; }

    public bool IsCounting { get; private set; }

    public float Target => _to;

    /// <summary>Counts towards <paramref name="target"/>; the very first target counts up from 0.</summary>
    public void CountTo(float target)
    {
        _from = _hasValue ? Shown : 0f;
        _to = target;
        _hasValue = true;
        _elapsed = 0f;
        IsCounting = _from != _to && Duration > 0f;
        if (!IsCounting)
        {
            Shown = target;
        }
    }

    /// <summary>Moves the count on by <paramref name="deltaTime"/> seconds; true while the shown number changed.</summary>
    public bool Advance(float deltaTime)
    {
        if (!IsCounting)
        {
            return false;
        }

        _elapsed += deltaTime;
        var t = Math.Clamp(_elapsed / Duration, 0f, 1f);
        var eased = 1f - (1f - t) * (1f - t) * (1f - t);
        Shown = t >= 1f ? _to : _from + (_to - _from) * eased;
        IsCounting = t < 1f;
        return true;
    }
}
