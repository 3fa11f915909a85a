using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.Platform.Tweening;

/// <summary>
/// The pooled state behind a <see cref="Tween"/> handle. Its timeline is a pure function of the elapsed time
/// since its origin, so stepping never drifts: loops, delay and the end land on exact times.
/// </summary>
internal abstract class TweenCore
{
    /// <summary>Slack for sums of frame times that land a hair before a loop boundary or the end.</summary>
    internal const double Tolerance = 1e-6;

    private Phase _phase;
    private bool _started;
    private int _loop;
    private double _elapsed;
    private double _pausedElapsed;
    private object? _target;
    private bool _targetLooked;
    private UiRect? _targetRect;

    private enum Phase
    {
        Waiting,
        Running,
        Completed,
    }

    internal TweenEngine Engine { get; set; } = null!;

    /// <summary>Bumped on every kill, so handles to an earlier life of a pooled tween go inert.</summary>
    internal int Version { get; private set; }

    internal bool IsDead { get; private set; }

    internal SequenceCore? Owner { get; set; }

    internal object? Target
    {
        get => _target;
        set
        {
            _target = value;
            _targetLooked = false;
            _targetRect = null;
        }
    }

    /// <summary>The rectangle of the interface object whose transform is the target, or null (looked up once per target).</summary>
    internal UiRect? TargetRect
    {
        get
        {
            if (!_targetLooked)
            {
                _targetLooked = true;
                _targetRect = Target is Transform t ? t.SceneObject.GetComponent<UiRect>() : null;
            }

            return _targetRect;
        }
    }

    internal float Duration { get; set; }

    internal float Delay { get; set; }

    internal int Loops { get; set; } = 1;

    internal LoopType LoopType { get; set; }

    internal Ease Ease { get; set; }

    internal float Overshoot { get; set; } = Easing.DefaultOvershoot;

    internal bool AutoKill { get; set; } = true;

    internal bool RealTime { get; private set; }

    internal bool Relative { get; set; }

    internal bool Paused { get; private set; }

    /// <summary>Clock reading (scaled or real) at which this tween's timeline starts, delay included.</summary>
    internal double Origin { get; set; }

    internal Action? OnStart { get; set; }

    internal Action? OnUpdate { get; set; }

    internal Action? OnStepComplete { get; set; }

    internal Action? OnComplete { get; set; }

    internal Action? OnKill { get; set; }

    internal bool IsComplete => _phase == Phase.Completed;

    internal bool IsPlaying => !IsDead && (Owner is { } owner ? owner.IsPlaying : !Paused && _phase != Phase.Completed);

    internal int CompletedLoops
    {
        get
        {
            Engine?.Wake(this);
            return _phase == Phase.Completed ? _loop + 1 : _loop;
        }
    }

    /// <summary>Seconds played, delay excluded, all loops included.</summary>
    internal double Elapsed
    {
        get
        {
            Engine?.Wake(this);
            return _elapsed;
        }
    }

    /// <summary>Skipped by the engine while its target is hidden (see <see cref="TweenEngine"/>).</summary>
    internal bool Asleep { get; set; }

    /// <summary>
    /// Whether this tween may sleep while its target is hidden: it runs forever, started, with nothing to call,
    /// so its value at any time is a pure function of that time and only the target shows it.
    /// </summary>
    internal bool CanSleep =>
        _started && _phase == Phase.Running && Loops < 0 && Duration > 0f && Owner is null && !Paused &&
        OnStart is null && OnUpdate is null && OnStepComplete is null && OnComplete is null;

    /// <summary>Loops as run: a nested or zero-length tween never loops forever.</summary>
    internal int EffectiveLoops => Loops == 0 ? 1 : Loops < 0 && (Owner is not null || Duration <= 0f) ? 1 : Loops;

    /// <summary>Length of the whole timeline inside a sequence: delay plus every loop.</summary>
    internal double Span => Delay + (double)Duration * Math.Max(1, EffectiveLoops);

    /// <summary>Renders the timeline at <paramref name="elapsed"/> seconds after the origin (delay included).</summary>
    /// <remarks>
    /// With <paramref name="skipPasses"/> (a tween waking that has no step callback) the passes it slept through
    /// are not rendered one by one: each would be overwritten by the last.
    /// </remarks>
    internal void Goto(double elapsed, bool toEnd = false, bool skipPasses = false)
    {
        var e = elapsed - Delay;
        if (e < 0 && !toEnd)
        {
            if (_started && _phase != Phase.Waiting)
            {
                Render(0, 0);
                Rewound();
            }

            _phase = Phase.Waiting;
            _loop = 0;
            _elapsed = 0;
            return;
        }

        if (!_started)
        {
            _started = true;
            Startup();
            Engine.Invoke(OnStart);
            if (IsDead)
            {
                return;
            }
        }

        var loops = EffectiveLoops;
        bool complete;
        int loop;
        double fraction;
        if (Duration <= 0f)
        {
            complete = true;
            loop = loops - 1;
            fraction = 1;
        }
        else if (toEnd || (loops > 0 && e >= (double)Duration * loops - Tolerance))
        {
            complete = true;
            loop = loops > 0 ? loops - 1 : _loop;
            fraction = 1;
        }
        else
        {
            complete = false;
            loop = (int)Math.Min(int.MaxValue - 1, Math.Floor((e + Tolerance) / Duration));
            fraction = Math.Clamp((e - (double)loop * Duration) / Duration, 0, 1);
        }

        _elapsed = complete ? (double)Duration * (loop + 1) : e;
        if (complete && _phase == Phase.Completed)
        {
            return;
        }

        if (skipPasses && OnStepComplete is null)
        {
            _loop = Math.Max(_loop, loop);
        }

        for (var k = _loop; k < loop; k++)
        {
            // Each finished pass shows its end value to its step callback before the next pass renders.
            Render(k, 1);
            Engine.Invoke(OnStepComplete);
            if (IsDead)
            {
                return;
            }
        }

        _loop = loop;
        Render(loop, fraction);
        _phase = complete ? Phase.Completed : Phase.Running;
        Engine.Invoke(OnUpdate);
        if (!complete || IsDead)
        {
            return;
        }

        Engine.Invoke(OnStepComplete);
        if (IsDead || _phase != Phase.Completed)
        {
            return;
        }

        Engine.Invoke(OnComplete);
        if (!IsDead && Owner is null && AutoKill && _phase == Phase.Completed)
        {
            Engine.KillTween(this);
        }
    }

    internal void Pause()
    {
        if (IsDead || Owner is not null || Paused)
        {
            return;
        }

        Engine.Wake(this);
        Paused = true;
        _pausedElapsed = Engine.Now(RealTime) - Origin;
    }

    internal void Play()
    {
        if (IsDead || Owner is not null || !Paused)
        {
            return;
        }

        Paused = false;
        Origin = Engine.Now(RealTime) - _pausedElapsed;
    }

    /// <summary>Back to the start values and the start of the delay, playing.</summary>
    internal void Restart()
    {
        if (IsDead || Owner is not null)
        {
            return;
        }

        if (_started && _phase != Phase.Waiting)
        {
            Render(0, 0);
            Rewound();
        }

        _phase = Phase.Waiting;
        _loop = 0;
        _elapsed = 0;
        Paused = false;
        Origin = Engine.Now(RealTime);
    }

    /// <summary>Jumps to the end (of the current loop when looping forever) and runs the completion.</summary>
    internal void Complete()
    {
        if (!IsDead)
        {
            Engine.Wake(this);
            Goto(0, toEnd: true);
        }
    }

    internal void Kill(bool complete)
    {
        if (IsDead)
        {
            return;
        }

        if (complete)
        {
            Complete();
        }

        Engine.KillTween(this);
    }

    internal void SetRealTime(bool realTime)
    {
        if (realTime == RealTime)
        {
            return;
        }

        var elapsed = Engine.Now(RealTime) - Origin;
        RealTime = realTime;
        Origin = Engine.Now(RealTime) - elapsed;
    }

    /// <summary>Turns a value tween into one that runs from its given value to the current one; others ignore it.</summary>
    internal virtual void MakeFrom(bool relative)
    {
    }

    /// <summary>Marks this tween dead; the engine does it and fires the kill callback.</summary>
    internal void MarkDead()
    {
        IsDead = true;
        Version++;
    }

    /// <summary>Kills the tweens this one owns.</summary>
    internal virtual void KillChildren()
    {
    }

    /// <summary>Clears every setting for the next use from the pool; the version survives.</summary>
    internal virtual void Reset()
    {
        IsDead = false;
        Asleep = false;
        Owner = null;
        Target = null;
        Duration = 0f;
        Delay = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = Ease.Linear;
        Overshoot = Easing.DefaultOvershoot;
        AutoKill = true;
        RealTime = false;
        Relative = false;
        Paused = false;
        Origin = 0;
        _pausedElapsed = 0;
        OnStart = null;
        OnUpdate = null;
        OnStepComplete = null;
        OnComplete = null;
        OnKill = null;
        _phase = Phase.Waiting;
        _started = false;
        _loop = 0;
        _elapsed = 0;
    }

    /// <summary>Reads start values when the tween first leaves its delay.</summary>
    protected virtual void Startup()
    {
    }

    /// <summary>Applies the value of pass <paramref name="loop"/> at <paramref name="fraction"/> (0..1) of it.</summary>
    protected abstract void Render(int loop, double fraction);

    /// <summary>Called after the timeline was rendered back to its very start.</summary>
    protected virtual void Rewound()
    {
    }

    /// <summary>Mirrors the fraction on the backward passes of a yoyo.</summary>
    protected float Progress(int loop, double fraction) =>
        (float)(LoopType == LoopType.Yoyo && (loop & 1) == 1 ? 1 - fraction : fraction);

}
