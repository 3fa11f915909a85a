/*
 * Animates one value by reading it once, fixing both ends, and writing an eased value on each
 * render. Startup sets the ends unless MakeFrom already has. Instances are pooled, so Reset has to
 * clear what the next tween must not inherit.
 */
namespace CoinLine.Platform.Tweening;

/// <summary>Tweens one value reached through a getter and a setter (plain, or static ones taking the target).</summary>
internal sealed class ValueTween<T> : TweenCore
    where T : struct
{
    private T _start;
    private T _end;
    private bool _isFrom;

    internal ValueMath<T> Math { get; set; } = null!;

    internal Func<T>? Getter { get; set; }

    internal Action<T>? Setter { get; set; }

    internal Func<object, T>? TargetGetter { get; set; }

    internal Action<object, T>? TargetSetter { get; set; }

    /// <summary>The end value as asked for (an offset when relative).</summary>
    internal T EndValue { get; set; }

    /// <summary>
    /// Swaps the ends and writes at once: a value of 10 with EndValue 4 jumps to 4 and returns to
    /// 10, or starts from 14 when relative.
    /// </summary>
    internal override void MakeFrom(bool relative)
    {
        var current = Get();
        _start = relative ? Math.Add(current, EndValue) : EndValue;
        _end = current;
        _isFrom = true;
        Set(_start);
    }

    internal override void Reset()
    {
        base.Reset();
        Getter = null;
        Setter = null;
        TargetGetter = null;
        TargetSetter = null;
        _start = default;
        _end = default;
        EndValue = default;
        _isFrom = false;
    }

    protected override void Startup()
    {
        // MakeFrom has already overwritten the value, so reading it here would lose the real end.
        if (_isFrom)
        {
            return;
        }

        _start = Get();
        _end = Relative ? Math.Add(_start, EndValue) : EndValue;
    }

    protected override void Render(int loop, double fraction)
    {
        var eased = Easing.Evaluate(Ease, Progress(loop, fraction), Overshoot);
        // Exact ends bypass Lerp and its rounding.
        var value = eased == 1f ? _end : eased == 0f ? _start : Math.Lerp(_start, _end, eased);
        if (LoopType == LoopType.Incremental && loop > 0)
        {
            // Each loop moves on by the full span: 10 to 15 in loop 2 is shifted by 10.
            value = Math.Add(value, Math.Repeat(Math.Delta(_start, _end), loop));
        }

        Set(value);
    }

    private T Get() => Getter is not null ? Getter() : TargetGetter!(Target!);

    private void Set(T value)
    {
        if (Setter is not null)
        {
            Setter(value);
        }
        else
        {
            TargetSetter!(Target!, value);
        }
    }
}
