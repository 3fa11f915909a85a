namespace CoinLine.Platform.Tweening;

/// <summary>
/// A handle to a running tween. Tweens are pooled: once a tween is killed (or completes and kills itself) its
/// handles go inert, so every call on them does nothing and <see cref="IsActive"/> is false. The default
/// handle is inert too. Setters return the handle, so settings chain.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    private readonly TweenCore? _core;
    private readonly int _version;

    internal Tween(TweenCore core)
    {
        _core = core;
        _version = core.Version;
    }

    /// <summary>True until the tween is killed; a completed tween with auto-kill off stays active.</summary>
    public bool IsActive => Core is not null;

    /// <summary>Active, not paused and not complete.</summary>
    public bool IsPlaying => Core is { IsPlaying: true };

    /// <summary>The last loop has ended (stays true only with auto-kill off).</summary>
    public bool IsComplete => Core is { IsComplete: true };

    /// <summary>Length of one loop in seconds.</summary>
    public float Duration => Core?.Duration ?? 0f;

    /// <summary>Seconds waited before the tween starts.</summary>
    public float Delay => Core?.Delay ?? 0f;

    /// <summary>Loop count; -1 loops forever.</summary>
    public int Loops => Core?.Loops ?? 0;

    /// <summary>Loops finished so far.</summary>
    public int CompletedLoops => Core?.CompletedLoops ?? 0;

    /// <summary>Seconds played, delay excluded, all loops included.</summary>
    public float Elapsed => (float)(Core?.Elapsed ?? 0);

    /// <summary>The object this tween belongs to, if any.</summary>
    public object? Target => Core?.Target;

    internal TweenCore? Core => _core is { IsDead: false } core && core.Version == _version ? core : null;

    public static bool operator ==(Tween left, Tween right) => left.Equals(right);

    public static bool operator !=(Tween left, Tween right) => !left.Equals(right);

    /// <summary>Sets the easing curve; <paramref name="overshoot"/> is used by the Back curves.</summary>
    public Tween SetEase(Ease ease, float overshoot = Easing.DefaultOvershoot)
    {
        if (Core is { } c)
        {
            c.Ease = ease;
            c.Overshoot = overshoot;
        }

        return this;
    }

    /// <summary>Seconds to wait before the tween starts (counted from its creation).</summary>
    public Tween SetDelay(float seconds)
    {
        Core?.Delay = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Number of passes (-1: forever) and how each next pass starts.</summary>
    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        if (Core is { } c)
        {
            c.Loops = loops < 0 ? -1 : loops;
            c.LoopType = loopType;
        }

        return this;
    }

    /// <summary>Runs on real (unscaled) time when true, so time scale 0 does not stop it.</summary>
    public Tween SetUpdate(bool realTime)
    {
        Core?.SetRealTime(realTime);
        return this;
    }

    /// <summary>The object this tween belongs to, for kill, pause and play by target.</summary>
    public Tween SetTarget(object? target)
    {
        Core?.Target = target;
        return this;
    }

    /// <summary>Treats the end value as an offset from the start value.</summary>
    public Tween SetRelative(bool relative = true)
    {
        Core?.Relative = relative;
        return this;
    }

    /// <summary>Whether the tween kills itself on completion (default true); off, it can be restarted.</summary>
    public Tween SetAutoKill(bool autoKill = true)
    {
        Core?.AutoKill = autoKill;
        return this;
    }

    /// <summary>Runs from the given value (set at once) to the current one; with <paramref name="relative"/>, from current + given.</summary>
    public Tween From(bool relative = false)
    {
        Core?.MakeFrom(relative);
        return this;
    }

    /// <summary>Called when the tween first leaves its delay (start values are read then).</summary>
    public Tween OnStart(Action? callback)
    {
        Core?.OnStart = callback;
        return this;
    }

    /// <summary>Called after every rendered frame of the tween.</summary>
    public Tween OnUpdate(Action? callback)
    {
        Core?.OnUpdate = callback;
        return this;
    }

    /// <summary>Called at the end of every loop.</summary>
    public Tween OnStepComplete(Action? callback)
    {
        Core?.OnStepComplete = callback;
        return this;
    }

    /// <summary>Called once when the last loop ends (never when killed without completing).</summary>
    public Tween OnComplete(Action? callback)
    {
        Core?.OnComplete = callback;
        return this;
    }

    /// <summary>Called when the tween is killed, also by its own completion.</summary>
    public Tween OnKill(Action? callback)
    {
        Core?.OnKill = callback;
        return this;
    }

    /// <summary>Stops the tween where it is; a tween inside a sequence follows its sequence instead.</summary>
    public Tween Pause()
    {
        Core?.Pause();
        return this;
    }

    /// <summary>Resumes a paused tween where it stopped.</summary>
    public Tween Play()
    {
        Core?.Play();
        return this;
    }

    /// <summary>Back to the start values and the start of the delay, playing.</summary>
    public void Restart() => Core?.Restart();

    /// <summary>Jumps to the end value and completes (killing itself unless auto-kill is off).</summary>
    public void Complete() => Core?.Complete();

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to the end and completes.</summary>
    public void Kill(bool complete = false) => Core?.Kill(complete);

    public bool Equals(Tween other) => ReferenceEquals(_core, other._core) && _version == other._version;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_core, _version);
}
