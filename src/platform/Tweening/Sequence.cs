namespace CoinLine.Platform.Tweening;

/// <summary>
/// A handle to a sequence: tweens and callbacks on one timeline. Added tweens belong to it (they do not run by
/// themselves and die with it); configure a tween before adding it. Inert once killed, like <see cref="Tween"/>.
/// </summary>
public readonly struct Sequence : IEquatable<Sequence>
{
    private readonly SequenceCore? _core;
    private readonly int _version;

    internal Sequence(SequenceCore core)
    {
        _core = core;
        _version = core.Version;
    }

    public bool IsActive => Core is not null;

    public bool IsPlaying => Core is { IsPlaying: true };

    public bool IsComplete => Core is { IsComplete: true };

    /// <summary>Length of one loop of the timeline in seconds.</summary>
    public float Duration => Core?.Duration ?? 0f;

    public float Elapsed => (float)(Core?.Elapsed ?? 0);

    public int CompletedLoops => Core?.CompletedLoops ?? 0;

    internal SequenceCore? Core => _core is { IsDead: false } core && core.Version == _version ? core : null;

    /// <summary>The sequence as a plain tween handle, e.g. to nest it in another sequence.</summary>
    public static implicit operator Tween(Sequence sequence) => sequence.Core is { } c ? new Tween(c) : default;

    public static bool operator ==(Sequence left, Sequence right) => left.Equals(right);

    public static bool operator !=(Sequence left, Sequence right) => !left.Equals(right);

    /// <summary>Adds <paramref name="tween"/> at the current end of the timeline.</summary>
    public Sequence Append(Tween tween)
    {
        if (Core is { } c && tween.Core is { } child)
        {
            c.Append(child);
        }

        return this;
    }

    /// <summary>Adds <paramref name="tween"/> at the start time of the tween added last.</summary>
    public Sequence Join(Tween tween)
    {
        if (Core is { } c && tween.Core is { } child)
        {
            c.Join(child);
        }

        return this;
    }

    /// <summary>Adds <paramref name="tween"/> at <paramref name="time"/> seconds into the timeline.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        if (Core is { } c && tween.Core is { } child)
        {
            c.Insert(time, child);
        }

        return this;
    }

    /// <summary>Extends the timeline by a pause.</summary>
    public Sequence AppendInterval(float seconds)
    {
        Core?.AppendInterval(seconds);
        return this;
    }

    /// <summary>Moves everything added so far later by a pause at the start.</summary>
    public Sequence PrependInterval(float seconds)
    {
        Core?.PrependInterval(seconds);
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the timeline reaches its current end (on forward passes).</summary>
    public Sequence AppendCallback(Action callback)
    {
        if (Core is { } c)
        {
            c.InsertCallback(c.Duration, callback);
        }

        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the timeline reaches <paramref name="time"/> (on forward passes).</summary>
    public Sequence InsertCallback(float time, Action callback)
    {
        Core?.InsertCallback(time, callback);
        return this;
    }

    /// <summary>Eases the whole timeline (linear by default).</summary>
    public Sequence SetEase(Ease ease, float overshoot = Easing.DefaultOvershoot)
    {
        ((Tween)this).SetEase(ease, overshoot);
        return this;
    }

    public Sequence SetDelay(float seconds)
    {
        ((Tween)this).SetDelay(seconds);
        return this;
    }

    /// <summary>Loops the timeline; <see cref="LoopType.Incremental"/> runs as <see cref="LoopType.Restart"/>.</summary>
    public Sequence SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        ((Tween)this).SetLoops(loops, loopType == LoopType.Incremental ? LoopType.Restart : loopType);
        return this;
    }

    public Sequence SetUpdate(bool realTime)
    {
        ((Tween)this).SetUpdate(realTime);
        return this;
    }

    public Sequence SetTarget(object? target)
    {
        ((Tween)this).SetTarget(target);
        return this;
    }

    public Sequence SetAutoKill(bool autoKill = true)
    {
        ((Tween)this).SetAutoKill(autoKill);
        return this;
    }

    public Sequence OnStart(Action? callback)
    {
        ((Tween)this).OnStart(callback);
        return this;
    }

    public Sequence OnUpdate(Action? callback)
    {
        ((Tween)this).OnUpdate(callback);
        return this;
    }

    public Sequence OnStepComplete(Action? callback)
    {
        ((Tween)this).OnStepComplete(callback);
        return this;
    }

    public Sequence OnComplete(Action? callback)
    {
        ((Tween)this).OnComplete(callback);
        return this;
    }

    public Sequence OnKill(Action? callback)
    {
        ((Tween)this).OnKill(callback);
        return this;
    }

    public Sequence Pause()
    {
        Core?.Pause();
        return this;
    }

    public Sequence Play()
    {
        Core?.Play();
        return this;
    }

    public void Restart() => Core?.Restart();

    public void Complete() => Core?.Complete();

    /// <summary>Kills the sequence and every tween in it.</summary>
    public void Kill(bool complete = false) => Core?.Kill(complete);

    public bool Equals(Sequence other) => ReferenceEquals(_core, other._core) && _version == other._version;

    public override bool Equals(object? obj) => obj is Sequence other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_core, _version);
}
