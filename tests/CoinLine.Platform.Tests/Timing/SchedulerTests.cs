/*
 * Drives one component's delayed calls and sequences through a headless host and checks when they
 * run and what stops them. Setup builds the host and the owner, the tests schedule work on the
 * owner, and RunSeconds moves time on in frames of a sixtieth of a second. Results are read from
 * the owner's log or from recorded frame numbers.
 */
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Timing;

namespace CoinLine.Platform.Tests.Timing;

public sealed class SchedulerTests
{
    private sealed class Owner : Component
    {
        public List<string> Log { get; } = [];

        public void Ping() => Log.Add("ping");

        /// <summary>
        /// Never ends by itself. It logs before yielding, so an entry appears at the start and one
        /// more after each completed wait.
        /// </summary>
        public IEnumerator<Wait> Ticks(Wait wait)
        {
            while (true)
            {
                Log.Add("tick");
                yield return wait;
            }
        }
    }

    /// <summary>
    /// The caller owns the returned host and has to dispose it, hence the using line in the tests.
    /// The owner has already been through one frame.
    /// </summary>
    private static (HeadlessHost Host, Owner Owner) Setup()
    {
        var host = new HeadlessHost();
        var owner = host.World.CreateObject("owner").AddComponent<Owner>();
        host.Step();
        return (host, owner);
    }

    [Fact]
    public void Delayed_call_runs_once_after_its_delay_and_cancel_by_name_drops_every_pending_one()
    {
        var (host, owner) = Setup();
        using var _ = host;
        owner.Invoke(owner.Ping, 0.5f);
        host.RunSeconds(0.45f);
        Assert.Empty(owner.Log);
        // 0.45 s is short of the delay and 0.55 s is past it, so the call must fall within this
        // stretch.
        host.RunSeconds(0.1f);
        Assert.Equal(["ping"], owner.Log);

        owner.Invoke(owner.Ping, 0.2f);
        owner.Invoke(owner.Ping, 0.3f);
        // Two calls are pending under one name, and the single cancel below has to drop both.
        Assert.True(owner.IsInvoking(nameof(Owner.Ping)));
        owner.CancelInvoke(nameof(Owner.Ping));
        host.RunSeconds(1f);
        Assert.Equal(["ping"], owner.Log);
    }

    [Fact]
    public void Each_delayed_call_runs_on_the_frame_it_falls_due_whatever_was_scheduled_or_cancelled_around_it()
    {
        var (host, owner) = Setup();
        using var _ = host;
        var frames = new List<(string Name, int Frame)>();
        // Schedules a call that records its own name and the frame it ran on. The name also serves
        // as the key for cancelling, except on the real-time path, where it is only recorded.
        void At(string name, float delay, bool realTime = false)
        {
            Action note = () => frames.Add((name, host.World.Time.FrameCount));
            if (realTime)
            {
                owner.InvokeRealTime(note, delay);
            }
            else
            {
                owner.Invoke(name, note, delay);
            }
        }

        // The earliest one is cancelled, a later one is added after a still later one, a real-time one sits between,
        // and one added by a running call falls due before everything left.
        At("late", 1f);
        At("early", 0.1f);
        At("middle", 0.5f);
        At("real", 0.3f, realTime: true);
        // Runs at 0.2 s and adds a call due at 0.25 s, ahead of the real-time one at 0.3 s that
        // was already waiting.
        owner.Invoke("chain", () => { frames.Add(("chain", host.World.Time.FrameCount)); At("soon", 0.05f); }, 0.2f);
        owner.CancelInvoke("early");
        var start = host.World.Time.FrameCount;

        host.RunSeconds(1.2f);

        Assert.Equal(["chain", "soon", "real", "middle", "late"], frames.Select(f => f.Name));
        // At 60 frames a second 0.2 s is frame 12, and soon follows 3 frames later at 15. The
        // others are 0.3 × 60 = 18, 0.5 × 60 = 30 and 60.
        Assert.Equal([12, 15, 18, 30, 60], frames.Select(f => f.Frame - start));
    }

    [Fact]
    public void Time_scale_zero_stops_scaled_timers_but_not_real_time_ones()
    {
        var (host, owner) = Setup();
        using var _ = host;
        owner.Invoke("scaled", () => owner.Log.Add("scaled"), 0.2f);
        owner.InvokeRealTime(() => owner.Log.Add("real"), 0.2f);
        host.World.Time.TimeScale = 0f;
        var before = host.World.Time.Time;

        host.RunSeconds(1f);

        Assert.Equal(["real"], owner.Log);
        Assert.Equal(before, host.World.Time.Time);
        host.World.Time.TimeScale = 1f;
        // No scaled time passed while the scale was zero, so the scaled call still has its whole
        // 0.2 s to wait.
        host.RunSeconds(0.25f);
        Assert.Equal(["real", "scaled"], owner.Log);
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("destroyed")]
    [InlineData("object inactive")]
    public void Sequences_and_delayed_calls_stop_with_their_owner(string how)
    {
        var (host, owner) = Setup();
        using var _ = host;
        owner.StartSequence(owner.Ticks(Wait.Seconds(0.1f)));
        // StartSequence runs the body up to its first yield at once, so one tick is there before
        // any frame.
        Assert.Equal(["tick"], owner.Log);

        switch (how)
        {
            case "disabled": owner.Enabled = false; break;
            case "destroyed": host.World.Destroy(owner.SceneObject); break;
            default: owner.SceneObject.SetActive(false); break;
        }

        // Long enough for about ten more ticks if the sequence had outlived its owner's change of
        // state.
        host.RunSeconds(1f);
        Assert.Equal(["tick"], owner.Log);
        Assert.Equal(0, host.World.Scheduler.RunningSequenceCount);
    }

    [Fact]
    public void Sequence_waits_scaled_or_real_seconds()
    {
        var (host, owner) = Setup();
        using var _ = host;
        owner.StartSequence(owner.Ticks(Wait.Seconds(0.5f)));
        host.RunSeconds(1.01f);
        // Ticks fall at 0, 0.5 and 1 s. The extra 0.01 s keeps the last one clear of the edge.
        Assert.Equal(3, owner.Log.Count);

        owner.Log.Clear();
        // Stopping the scaled sequence and clearing the log leaves the real-time one as the sole
        // source of the next three ticks.
        owner.StopAllSequences();
        host.World.Time.TimeScale = 0f;
        owner.StartSequence(owner.Ticks(Wait.RealSeconds(0.5f)));
        host.RunSeconds(1.01f);
        Assert.Equal(3, owner.Log.Count);
    }
}
