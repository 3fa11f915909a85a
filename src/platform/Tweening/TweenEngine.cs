using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.Platform.Tweening;

/// <summary>
/// Runs the tweens of one world; advanced by the host after the per-frame calls. Tweens come from pools and
/// keep absolute start times, so a frame of steady running allocates nothing and never drifts.
/// </summary>
public sealed partial class TweenEngine
{
    private readonly World _world;
    private readonly List<TweenCore> _active = [];
    private readonly List<TweenCore> _dying = [];
    private readonly Dictionary<Type, Stack<TweenCore>> _pools = [];
    private int _alive;
    private int _sleepers;
    // Set when a tween dies or joins a sequence: only then has the list anything to drop.
    private bool _compactDue;
    private double _lastScaled;
    private double _lastReal;

    internal TweenEngine(World world) => _world = world;

    /// <summary>Ease of new tweens that do not set one (sequences and delayed calls are linear).</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens alive outside sequences, paused ones included.</summary>
    public int ActiveCount => _alive;

    internal IRandomSource Random => _world.Random;

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds, on real time unless told otherwise.</summary>
    public Tween DelayedCall(float delay, Action callback, bool realTime = true)
    {
        var core = Rent<TimerTween>();
        var tween = Register(core);
        core.Duration = Math.Max(0f, delay);
        core.Ease = Ease.Linear;
        core.OnComplete = callback;
        core.SetRealTime(realTime);
        return tween;
    }

    /// <summary>An empty sequence, started on this frame; fill it before the next tween update.</summary>
    public Sequence Sequence()
    {
        var core = Rent<SequenceCore>();
        Register(core);
        core.Ease = Ease.Linear;
        return new Sequence(core);
    }

    /// <summary>Kills the tweens of <paramref name="target"/> (also inside sequences); returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        if (target is null)
        {
            return 0;
        }

        var killed = 0;
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _active[i];
            if (tween.IsDead || tween.Owner is not null)
            {
                continue;
            }

            if (ReferenceEquals(tween.Target, target))
            {
                tween.Kill(complete);
                killed++;
            }
            else if (tween is SequenceCore sequence)
            {
                killed += sequence.KillChildrenOf(target, complete);
            }
        }

        return killed;
    }

    /// <summary>Kills every tween whose target is <paramref name="target"/>; the world calls it for destroyed objects.</summary>
    public int KillTarget(object target) => Kill(target);

    /// <summary>Kills every tween; returns how many.</summary>
    public int KillAll(bool complete = false)
    {
        var killed = 0;
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _active[i];
            if (!tween.IsDead && tween.Owner is null)
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    /// <summary>Whether a live tween (or a sequence's tween) has <paramref name="target"/> as its target.</summary>
    public bool IsTweening(object target)
    {
        if (target is null)
        {
            return false;
        }

        foreach (var tween in _active)
        {
            if (!tween.IsDead && tween.Owner is null &&
                (ReferenceEquals(tween.Target, target) || (tween is SequenceCore s && s.HasChildOf(target))))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Pauses the tweens of <paramref name="target"/>; returns how many.</summary>
    public int Pause(object target) => ForTarget(target, static t => t.Pause());

    /// <summary>Resumes the paused tweens of <paramref name="target"/>; returns how many.</summary>
    public int Play(object target) => ForTarget(target, static t => t.Play());

    /// <summary>Completes the tweens of <paramref name="target"/>; returns how many.</summary>
    public int Complete(object target) => ForTarget(target, static t => t.Complete());

    internal static bool IsDestroyedTarget(object? target) => target switch
    {
        null => false,
        SceneObject obj => obj.IsDestroyed,
        Transform transform => transform.SceneObject.IsDestroyed,
        Component component => component.IsDestroyed,
        _ => false,
    };

    internal void Update()
    {
        var time = _world.Time;
        var scaled = time.TimeAsDouble;
        var real = time.RealTimeAsDouble;
        _lastScaled = scaled;
        _lastReal = real;
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _active[i];
            if (tween.IsDead || tween.Owner is not null || tween.Paused)
            {
                continue;
            }

            // A sleeper whose rectangle is still hidden stays asleep without a look at its target: a destroyed
            // object's tweens were killed with it, and a destroyed rectangle counts as shown.
            if (tween.Asleep && tween.CanSleep && !IsShown(tween.TargetRect!))
            {
                continue;
            }

            if (IsDestroyedTarget(tween.Target))
            {
                KillTween(tween);
                continue;
            }

            if (Sleeps(tween))
            {
                continue;
            }

            try
            {
                tween.Goto((tween.RealTime ? real : scaled) - tween.Origin);
            }
            catch (Exception e)
            {
                _world.Faults.Report($"Tween of {tween.Target?.ToString() ?? "no target"} (killed)", e);
                KillTween(tween);
            }
        }

        Compact();
    }

    /// <summary>
    /// Brings every sleeping tween whose target is shown again to where the last update would have left it,
    /// so the interface reads the same values as if it had never slept. The interface calls it before it
    /// reads transforms.
    /// </summary>
    internal void WakeShown()
    {
        if (_sleepers == 0)
        {
            return;
        }

        for (var i = 0; i < _active.Count; i++)
        {
            var tween = _active[i];
            if (tween.Asleep && !tween.IsDead && IsShown(tween.TargetRect!))
            {
                Wake(tween);
            }
        }
    }

    /// <summary>Renders a sleeping tween at the last update's time and wakes it; others are left alone.</summary>
    internal void Wake(TweenCore tween)
    {
        if (!tween.Asleep)
        {
            return;
        }

        tween.Asleep = false;
        _sleepers--;
        if (!tween.IsDead)
        {
            tween.Goto((tween.RealTime ? _lastReal : _lastScaled) - tween.Origin, skipPasses: true);
        }
    }

    // A looping pulse on an interface object that is switched off (a hidden pointer, a closed panel) is seen by
    // nobody: it is not rendered until the interface reads the object again. Only interface objects sleep, since
    // the interface is what reads them and it wakes them first.
    private bool Sleeps(TweenCore tween)
    {
        if (!tween.CanSleep || tween.TargetRect is not { } rect || IsShown(rect))
        {
            if (tween.Asleep)
            {
                tween.Asleep = false;
                _sleepers--;
            }

            return false;
        }

        if (!tween.Asleep)
        {
            tween.Asleep = true;
            _sleepers++;
        }

        return true;
    }

    // A live rectangle answers at once; a switched-off one may still be laid out when its object is shown.
    private static bool IsShown(UiRect rect) => rect.IsActiveAndEnabled || rect.IsDestroyed || (!rect.Enabled && rect.SceneObject.ActiveInHierarchy);

    internal double Now(bool realTime) => realTime ? _world.Time.RealTimeAsDouble : _world.Time.TimeAsDouble;

    /// <summary>Runs a callback; a throwing one is logged and the tweens carry on.</summary>
    internal void Invoke(Action? callback)
    {
        if (callback is null)
        {
            return;
        }

        try
        {
            callback();
        }
        catch (Exception e)
        {
            _world.Faults.Report("Tween callback", e);
        }
    }

    internal void KillTween(TweenCore tween)
    {
        if (tween.IsDead)
        {
            return;
        }

        if (tween.Asleep)
        {
            tween.Asleep = false;
            _sleepers--;
        }

        tween.MarkDead();
        _compactDue = true;
        if (tween.Owner is null)
        {
            _alive--;
        }

        tween.KillChildren();
        Invoke(tween.OnKill);
    }

    /// <summary>Hands a free tween to a sequence: it leaves the engine's own list at the next update.</summary>
    internal void Adopt(TweenCore child, SequenceCore owner)
    {
        Wake(child);
        child.Owner = owner;
        _compactDue = true;
        _alive--;
    }

    internal void Recycle(TweenCore tween)
    {
        tween.Reset();
        var type = tween.GetType();
        if (!_pools.TryGetValue(type, out var pool))
        {
            pool = new Stack<TweenCore>();
            _pools[type] = pool;
        }

        pool.Push(tween);
    }

    internal T Rent<T>()
        where T : TweenCore, new()
    {
        if (_pools.TryGetValue(typeof(T), out var pool) && pool.Count > 0)
        {
            return (T)pool.Pop();
        }

        return new T();
    }

    internal Tween Register(TweenCore core)
    {
        core.Engine = this;
        core.Ease = DefaultEase;
        core.Origin = Now(false);
        _active.Add(core);
        _alive++;
        return new Tween(core);
    }

    private int ForTarget(object target, Action<TweenCore> action)
    {
        if (target is null)
        {
            return 0;
        }

        var n = 0;
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _active[i];
            if (!tween.IsDead && tween.Owner is null && ReferenceEquals(tween.Target, target))
            {
                action(tween);
                n++;
            }
        }

        return n;
    }

    private void Compact()
    {
        if (!_compactDue)
        {
            return;
        }

        _compactDue = false;
        var kept = 0;
        for (var i = 0; i < _active.Count; i++)
        {
            var tween = _active[i];
            if (tween.Owner is not null)
            {
                continue;
            }

            if (tween.IsDead)
            {
                _dying.Add(tween);
                continue;
            }

            _active[kept++] = tween;
        }

        _active.RemoveRange(kept, _active.Count - kept);

        // Recycled only now: a sequence hands its tweens back to the pools, and they may sit later in the list.
        for (var i = 0; i < _dying.Count; i++)
        {
            Recycle(_dying[i]);
        }

        _dying.Clear();
    }
}
