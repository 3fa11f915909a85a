/*
 * Keeps a list of start times, each with a tween or a callback, and plays it as one tween whose
 * Duration grows to cover them. The inherited Goto turns elapsed time into a loop and fraction,
 * Render turns those into a position, and RenderAt walks the entries, giving each child its local
 * time through that child's own Goto, so sequences nest. The last position and loop rendered
 * decide direction, due callbacks and passes still to finish. Killed children stay listed, but
 * skipped, until Reset.
 */
namespace CoinLine.Platform.Tweening;

/// <summary>
/// A timeline of tweens and callbacks at fixed offsets. It owns its tweens: they only move when it renders
/// them, forward in insertion order and backward in reverse, so tweens of one property hand over cleanly.
/// </summary>
internal sealed class SequenceCore : TweenCore
{
    private readonly List<Entry> _entries = [];
    /// <summary>
    /// Starts below zero so that a callback at 0 still counts as crossed by the first render.
    /// </summary>
    private double _lastPosition = -1;
    private int _renderedLoop;
    /// <summary>
    /// Only tween inserts move this, so Join after a callback or interval still lines up with the
    /// last tween.
    /// </summary>
    private double _lastInsertAt;

    private struct Entry
    {
        public TweenCore? Tween;
        public Action? Callback;
        public double At;
    }

    internal void Insert(double at, TweenCore child)
    {
        for (var s = this; s is not null; s = s.Owner)
        {
            if (s == child)
            {
                throw new InvalidOperationException("A sequence cannot contain itself.");
            }
        }

        if (child.Owner is not null)
        {
            throw new InvalidOperationException("This tween already belongs to a sequence.");
        }

        at = Math.Max(0, at);
        Engine.Adopt(child, this);
        _entries.Add(new Entry { Tween = child, At = at });
        _lastInsertAt = at;
        // Span is read once, so set the child's delay, duration and loops first: at 1 with delay
        // 0.5 and three 2-second loops, the sequence lasts at least 7.5.
        Duration = (float)Math.Max(Duration, at + child.Span);
    }

    internal void Append(TweenCore child) => Insert(Duration, child);

    internal void Join(TweenCore child) => Insert(_lastInsertAt, child);

    internal void InsertCallback(double at, Action callback)
    {
        at = Math.Max(0, at);
        _entries.Add(new Entry { Callback = callback, At = at });
        Duration = (float)Math.Max(Duration, at);
    }

    /// <summary>
    /// Adds no entry; the longer Duration alone makes the next Append start later.
    /// </summary>
    internal void AppendInterval(float seconds) => Duration += Math.Max(0f, seconds);

    internal void PrependInterval(float seconds)
    {
        seconds = Math.Max(0f, seconds);
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            entry.At += seconds;
            // Entry is a struct, so the shifted copy has to be written back.
            _entries[i] = entry;
        }

        _lastInsertAt += seconds;
        Duration += seconds;
    }

    /// <summary>Kills owned tweens of <paramref name="target"/> (the sequence runs on without them).</summary>
    internal int KillChildrenOf(object target, bool complete)
    {
        var killed = 0;
        for (var i = 0; i < _entries.Count; i++)
        {
            var child = _entries[i].Tween;
            if (child is null || child.IsDead)
            {
                continue;
            }

            if (ReferenceEquals(child.Target, target))
            {
                // A matching nested sequence counts as one kill; its own children are not
                // searched.
                child.Kill(complete);
                killed++;
            }
            else if (child is SequenceCore nested)
            {
                killed += nested.KillChildrenOf(target, complete);
            }
        }

        return killed;
    }

    internal bool HasChildOf(object target)
    {
        foreach (var entry in _entries)
        {
            if (entry.Tween is { IsDead: false } child &&
                (ReferenceEquals(child.Target, target) || (child is SequenceCore nested && nested.HasChildOf(target))))
            {
                return true;
            }
        }

        return false;
    }

    internal override void KillChildren()
    {
        foreach (var entry in _entries)
        {
            if (entry.Tween is { IsDead: false } child)
            {
                Engine.KillTween(child);
            }
        }
    }

    internal override void Reset()
    {
        foreach (var entry in _entries)
        {
            if (entry.Tween is { } child)
            {
                Engine.Recycle(child);
            }
        }

        _entries.Clear();
        base.Reset();
        _lastPosition = -1;
        _renderedLoop = 0;
        _lastInsertAt = 0;
    }

    protected override void Render(int loop, double fraction)
    {
        var duration = (double)Duration;
        // Finishes every pass left behind before showing the new one, so callbacks near a pass's
        // end are not lost. A yoyo's odd passes end at 0, the others at Duration.
        while (_renderedLoop < loop)
        {
            var backward = LoopType == LoopType.Yoyo && (_renderedLoop & 1) == 1;
            RenderAt(backward ? 0 : duration);
            if (IsDead)
            {
                return;
            }

            if (LoopType != LoopType.Yoyo)
            {
                // Rewinds the children for the next pass; the -1 then lets callbacks at 0 fire
                // again.
                RenderAt(0);
                _lastPosition = -1;
            }

            _renderedLoop++;
        }

        _renderedLoop = loop;
        RenderAt(Easing.Evaluate(Ease, Progress(loop, fraction), Overshoot) * duration);
    }

    protected override void Rewound()
    {
        _lastPosition = -1;
        _renderedLoop = 0;
    }

    private void RenderAt(double position)
    {
        // Fixed before the walk, so entries added by a callback wait for the next render.
        var count = _entries.Count;
        if (position >= _lastPosition)
        {
            for (var i = 0; i < count && !IsDead; i++)
            {
                var entry = _entries[i];
                if (entry.Callback is not null)
                {
                    // Open at the old position and closed at the new: going from 1 to 2 fires a
                    // callback at 2 but not one at 1. Backward moves fire none.
                    if (_lastPosition < entry.At && entry.At <= position)
                    {
                        Engine.Invoke(entry.Callback);
                    }
                }
                else
                {
                    RenderChild(entry.Tween!, position - entry.At);
                }
            }
        }
        else
        {
            // Reverse order lets the earliest tween of a shared property write last, leaving its
            // value in place.
            for (var i = count - 1; i >= 0 && !IsDead; i--)
            {
                var entry = _entries[i];
                if (entry.Tween is not null)
                {
                    RenderChild(entry.Tween, position - entry.At);
                }
            }
        }

        _lastPosition = position;
    }

    private void RenderChild(TweenCore child, double local)
    {
        if (child.IsDead)
        {
            return;
        }

        if (TweenEngine.IsDestroyedTarget(child.Target))
        {
            Engine.KillTween(child);
            return;
        }

        // Negative local time rewinds a child that had started; time past its span completes it
        // without auto-kill, so it can play again.
        child.Goto(local);
    }
}
