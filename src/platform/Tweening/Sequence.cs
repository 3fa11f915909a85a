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

    /// <summary>True until the sequence is killed.</summary>
    public bool IsActive => Core is not null;

    /// <summary>Active, not paused and not complete.</summary>
    public bool IsPlaying => Core is { IsPlaying: true };

    /// <summary>The last loop has ended (stays true only with auto-kill off).</summary>
    public bool IsComplete => Core is { IsComplete: true };

    /// <summary>Length of one loop of the timeline in seconds.</summary>
    public float Duration => Core?.Duration ?? 0f;

    /// <summary>Seconds played, delay excluded, all loops included.</summary>
    public float Elapsed => (float)(Core?.Elapsed ?? 0);

    /// <summary>Loops finished so far.</summary>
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

    /// <summary>Seconds to wait before the timeline starts.</summary>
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

    /// <summary>Runs the whole timeline on real (unscaled) time when true.</summary>
    public Sequence SetUpdate(bool realTime)
    {
        ((Tween)this).SetUpdate(realTime);
        return this;
    }

    /// <summary>The object the sequence belongs to, for kill, pause and play by target.</summary>
    public Sequence SetTarget(object? target)
    {
        ((Tween)this).SetTarget(target);
        return this;
    }

    /// <summary>Whether the sequence kills itself on completion (default true).</summary>
    public Sequence SetAutoKill(bool autoKill = true)
    {
        ((Tween)this).SetAutoKill(autoKill);
        return this;
    }

    /// <summary>Called when the timeline first leaves its delay.</summary>
    public Sequence OnStart(Action? callback)
    {
        ((Tween)this).OnStart(callback);
        return this;
    }

    /// <summary>Called after every rendered frame of the timeline.</summary>
    public Sequence OnUpdate(Action? callback)
    {
        ((Tween)this).OnUpdate(callback);
        return this;
    }

    /// <summary>Called at the end of every loop.</summary>
    public Sequence OnStepComplete(Action? callback)
    {
        ((Tween)this).OnStepComplete(callback);
        return this;
    }

    /// <summary>Called once when the last loop ends.</summary>
    public Sequence OnComplete(Action? callback)
    {
        ((Tween)this).OnComplete(callback);
        return this;
    }

    /// <summary>Called when the sequence is killed, also by its own completion.</summary>
    public Sequence OnKill(Action? callback)
    {
        ((Tween)this).OnKill(callback);
        return this;
    }

    /// <summary>Stops the timeline where it is.</summary>
    public Sequence Pause()
    {
        Core?.Pause();
        return this;
    }

    /// <summary>Resumes a paused timeline.</summary>
    public Sequence Play()
    {
        Core?.Play();
        return this;
    }

    /// <summary>Back to the start of the delay, children rewound, playing.</summary>
    public void Restart() => Core?.Restart();

    /// <summary>Jumps to the end, running every callback still ahead, and completes.</summary>
    public void Complete() => Core?.Complete();

    /// <summary>Kills the sequence and every tween in it.</summary>
    public void Kill(bool complete = false) => Core?.Kill(complete);

    public bool Equals(Sequence other) => ReferenceEquals(_core, other._core) && _version == other._version;

    public override bool Equals(object? obj) => obj is Sequence other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_core, _version);
}
