using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Timing;

/// <summary>
/// Delayed calls by operation name and timed sequences of one world. Both are owned by a component and die
/// with it; sequences also stop when their owner is disabled. The host runs what is due once per frame.
/// </summary>
public sealed class Scheduler
{
    /// <summary>Slack for sums of frame times that land a hair before a due time.</summary>
    private const double DueTolerance = 1e-6;

    private static readonly Comparison<DelayedCall> ByDueTime =
        static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Sequence.CompareTo(b.Sequence);

    private readonly World _world;
    private readonly List<DelayedCall> _calls = [];
    private readonly List<DelayedCall> _due = [];
    private readonly List<TimedSequence> _sequences = [];

    // Finished calls are reused, so a game that keeps scheduling allocates nothing in steady state.
    private readonly Stack<DelayedCall> _free = [];
    private long _nextSequenceNumber;

    // No pending call is due before these (on each clock): a frame that has not reached them skips the scan.
    // A cancelled call may leave them early, which costs one scan that finds them again.
    private double _earliestScaled = double.PositiveInfinity;
    private double _earliestReal = double.PositiveInfinity;

    internal Scheduler(World world) => _world = world;

    /// <summary>Delayed calls not yet run.</summary>
    public int PendingCallCount => _calls.Count;

    /// <summary>Timed sequences still running.</summary>
    public int RunningSequenceCount
    {
        get
        {
            var n = 0;
            foreach (var s in _sequences)
            {
                if (s.IsRunning)
                {
                    n++;
                }
            }

            return n;
        }
    }

    /// <summary>
    /// Makes room, while loading, for <paramref name="calls"/> delayed calls pending at once, so a scene that keeps
    /// that many in flight never makes a call or grows a list in play.
    /// </summary>
    public void Reserve(int calls)
    {
        _calls.EnsureCapacity(calls);
        _due.EnsureCapacity(calls);
        _free.EnsureCapacity(calls);
        while (_free.Count + _calls.Count < calls)
        {
            _free.Push(new DelayedCall());
        }
    }

    internal void Invoke(Component owner, string name, Action action, float delay, bool realTime, float repeatInterval = -1f)
    {
        if (owner.IsDestroyed)
        {
            return;
        }

        var time = _world.Time;
        var now = realTime ? time.RealTimeAsDouble : time.TimeAsDouble;
        var call = _free.Count > 0 ? _free.Pop() : new DelayedCall();
        call.Owner = owner;
        call.Name = name;
        call.Action = action;
        call.Due = now + Math.Max(0f, delay);
        call.RealTime = realTime;
        call.RepeatInterval = repeatInterval;
        call.Sequence = _nextSequenceNumber++;
        call.Cancelled = false;
        call.Pending = true;
        AddPending(call);
    }

    private void AddPending(DelayedCall call)
    {
        _calls.Add(call);
        NoteDue(call);
    }

    private void NoteDue(DelayedCall call)
    {
        if (call.RealTime)
        {
            _earliestReal = Math.Min(_earliestReal, call.Due);
        }
        else
        {
            _earliestScaled = Math.Min(_earliestScaled, call.Due);
        }
    }

    // A call goes back to the pool only once neither list holds it.
    private void Release(DelayedCall call)
    {
        if (call.Pending || call.InDue)
        {
            return;
        }

        call.Owner = null!;
        call.Action = null!;
        call.Name = null!;
        _free.Push(call);
    }

    internal void Cancel(Component owner, string name)
    {
        for (var i = _calls.Count - 1; i >= 0; i--)
        {
            var call = _calls[i];
            if (call.Owner == owner && call.Name == name)
            {
                call.Cancelled = true;
                call.Pending = false;
                _calls.RemoveAt(i);
                Release(call);
            }
        }

        foreach (var call in _due)
        {
            if (call.Owner == owner && call.Name == name)
            {
                call.Cancelled = true;
            }
        }
    }

    internal void CancelAll(Component owner)
    {
        for (var i = _calls.Count - 1; i >= 0; i--)
        {
            var call = _calls[i];
            if (call.Owner == owner)
            {
                call.Cancelled = true;
                call.Pending = false;
                _calls.RemoveAt(i);
                Release(call);
            }
        }

        foreach (var call in _due)
        {
            if (call.Owner == owner)
            {
                call.Cancelled = true;
            }
        }

        StopSequences(owner);
    }

    internal bool IsPending(Component owner, string name)
    {
        foreach (var call in _calls)
        {
            if (call.Owner == owner && call.Name == name)
            {
                return true;
            }
        }

        return false;
    }

    internal TimedSequence StartSequence(Component owner, IEnumerator<Wait> routine)
    {
        var sequence = new TimedSequence(owner, routine);
        if (owner.IsDestroyed || !owner.IsActiveAndEnabled)
        {
            sequence.Stop();
            return sequence;
        }

        Advance(sequence);
        if (sequence.IsRunning)
        {
            _sequences.Add(sequence);
        }

        return sequence;
    }

    internal void StopSequences(Component owner)
    {
        foreach (var s in _sequences)
        {
            if (s.Owner == owner)
            {
                s.Stop();
            }
        }
    }

    /// <summary>Runs the delayed calls that are due (in due order), then resumes the sequences that are due.</summary>
    internal void RunDue()
    {
        RunDueCalls();
        RunDueSequences();
    }

    private void RunDueCalls()
    {
        var time = _world.Time;
        var scaledNow = time.TimeAsDouble + DueTolerance;
        var realNow = time.RealTimeAsDouble + DueTolerance;
        if (_earliestScaled > scaledNow && _earliestReal > realNow)
        {
            return;
        }

        var kept = 0;
        _earliestScaled = double.PositiveInfinity;
        _earliestReal = double.PositiveInfinity;
        for (var i = 0; i < _calls.Count; i++)
        {
            var call = _calls[i];
            if (call.Due <= (call.RealTime ? realNow : scaledNow))
            {
                call.Pending = false;
                call.InDue = true;
                _due.Add(call);
            }
            else
            {
                _calls[kept++] = call;
                NoteDue(call);
            }
        }

        _calls.RemoveRange(kept, _calls.Count - kept);
        if (_due.Count == 0)
        {
            return;
        }

        _due.Sort(ByDueTime);
        for (var i = 0; i < _due.Count; i++)
        {
            var call = _due[i];
            if (call.Cancelled || call.Owner.IsDestroyed)
            {
                continue;
            }

            if (call.RepeatInterval > 0f)
            {
                call.Due += call.RepeatInterval;
                call.Sequence = _nextSequenceNumber++;
                call.Pending = true;
                AddPending(call);
            }

            try
            {
                call.Action();
            }
            catch (Exception e)
            {
                _world.Faults.Report($"{call.Owner}.{call.Name}", e);
            }
        }

        for (var i = 0; i < _due.Count; i++)
        {
            var call = _due[i];
            call.InDue = false;
            Release(call);
        }

        _due.Clear();
    }

    private void RunDueSequences()
    {
        var time = _world.Time;
        var count = _sequences.Count;
        for (var i = 0; i < count; i++)
        {
            var s = _sequences[i];
            if (s.IsRunning && IsDue(s, time))
            {
                Advance(s);
            }
        }

        _sequences.RemoveAll(static s => !s.IsRunning);
    }

    private static bool IsDue(TimedSequence s, GameTime time) => s.Current.Kind switch
    {
        WaitKind.ScaledSeconds => time.TimeAsDouble + DueTolerance >= s.ResumeAt,
        WaitKind.RealSeconds => time.RealTimeAsDouble + DueTolerance >= s.ResumeAt,
        WaitKind.Until => s.Current.Condition!(),
        _ => time.FrameCount > s.ResumeFrame,
    };

    private void Advance(TimedSequence s)
    {
        bool more;
        try
        {
            more = s.Routine.MoveNext();
        }
        catch (Exception e)
        {
            _world.Faults.Report($"{s.Owner} sequence", e);
            more = false;
        }

        if (!more || !s.IsRunning)
        {
            s.Stop();
            return;
        }

        var wait = s.Routine.Current;
        var time = _world.Time;
        if (wait.Kind is WaitKind.ScaledSeconds or WaitKind.RealSeconds && wait.Duration <= 0f)
        {
            wait = Wait.NextFrame;
        }

        s.Current = wait;
        s.ResumeFrame = time.FrameCount;
        s.ResumeAt = wait.Kind == WaitKind.RealSeconds
            ? time.RealTimeAsDouble + wait.Duration
            : time.TimeAsDouble + wait.Duration;
    }

    private sealed class DelayedCall
    {
        public Component Owner = null!;
        public string Name = null!;
        public Action Action = null!;
        public double Due;
        public bool RealTime;
        public float RepeatInterval;
        public long Sequence;
        public bool Cancelled;

        /// <summary>In the pending list.</summary>
        public bool Pending;

        /// <summary>In this frame's due list.</summary>
        public bool InDue;
    }
}
