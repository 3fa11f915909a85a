/*
 * Checks the life of a single tween: when it starts, loops, pauses, completes and is killed, and
 * which callbacks fire on the way. The tests read and write a Box through delegates, move the host
 * on by frames or seconds, and compare the value and counters with the expected moment. Frames
 * last a sixtieth of a second, so the durations used come out as whole frames. A tween is killed
 * on completion unless auto-kill is turned off, and its handle is inactive from then on.
 */
using CoinLine.Platform.Core;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Tweening;

namespace CoinLine.Platform.Tests.Tweening;

public sealed class TweenTimingTests
{
    /// <summary>
    /// A class, so that the delegates and the test share one instance: the setters write Value, and
    /// the callbacks count in the other fields.
    /// </summary>
    private sealed class Box
    {
        public float Value;
        public int Completed;
        public int Steps;
        public int Killed;
    }

    [Fact]
    public void One_second_tween_lands_exactly_on_its_end_on_the_sixtieth_frame_and_completes_once()
    {
        using var host = new HeadlessHost();
        var box = new Box { Value = 0.1f };
        var tween = host.World.Tweens.To(() => box.Value, v => box.Value = v, 0.7f, 1f)
            .SetEase(Ease.OutBack)
            .OnComplete(() => box.Completed++)
            .OnKill(() => box.Killed++);

        host.Step(59);
        Assert.NotEqual(0.7f, box.Value);
        Assert.True(tween.IsPlaying);
        host.Step();
        // Compared exactly, since the end value must be reached itself and not a sum from 0.1 that
        // rounds close to it.
        Assert.Equal(0.7f, box.Value);
        Assert.Equal(1, box.Completed);
        // Completing also kills the tween, so OnKill fires without a call to Kill.
        Assert.Equal(1, box.Killed);
        Assert.False(tween.IsActive);
        Assert.Equal(0, host.World.Tweens.ActiveCount);

        // More frames after the end would expose a second completion.
        host.Step(30);
        Assert.Equal(1, box.Completed);
    }

    [Fact]
    public void Delay_holds_the_start_value_and_the_start_is_read_when_the_delay_ends()
    {
        using var host = new HeadlessHost();
        var box = new Box();
        host.World.Tweens.To(() => box.Value, v => box.Value = v, 10f, 0.5f).SetEase(Ease.Linear).SetDelay(0.5f);
        host.RunSeconds(0.25f);
        Assert.Equal(0f, box.Value);
        // Changed while the delay is still running. The tween must pick up 5 as its start, not the
        // 0 present when it was created.
        box.Value = 5f;
        host.RunSeconds(0.5f);
        // At 0.75 s it is halfway from 5 to 10, so 7.5.
        Assert.InRange(box.Value, 7.4f, 7.6f);
        host.RunSeconds(0.25f);
        Assert.Equal(10f, box.Value);
    }

    [Theory]
    [InlineData(LoopType.Restart, 3, 1f, 3)]
    [InlineData(LoopType.Yoyo, 2, 0f, 2)]
    [InlineData(LoopType.Yoyo, 3, 1f, 3)]
    [InlineData(LoopType.Incremental, 3, 3f, 3)]
    public void Loops_end_where_their_type_says_and_count_every_pass(LoopType type, int loops, float end, int steps)
    {
        using var host = new HeadlessHost();
        var box = new Box();
        var seen = new List<float>();
        host.World.Tweens.To(() => box.Value, v => box.Value = v, 1f, 0.25f)
            .SetLoops(loops, type)
            .SetEase(Ease.Linear)
            .OnStepComplete(() => { box.Steps++; seen.Add(box.Value); })
            .OnComplete(() => box.Completed++);
        host.RunSeconds(0.25f * loops);
        Assert.Equal(end, box.Value);
        Assert.Equal(steps, box.Steps);
        Assert.Equal(1, box.Completed);
        if (type == LoopType.Yoyo)
        {
            // The first pass must have written its full end value before the callback ran and the
            // way back began.
            Assert.Equal(1f, seen[0]);
        }
    }

    [Fact]
    public void Leftover_time_rolls_into_the_next_loop_of_an_endless_tween()
    {
        using var host = new HeadlessHost();
        var box = new Box();
        var tween = host.World.Tweens.To(() => box.Value, v => box.Value = v, 1f, 0.1f)
            .SetLoops(-1).SetEase(Ease.Linear).OnStepComplete(() => box.Steps++);
        host.RunSeconds(10f);
        // A pass is six frames, so ten seconds are 600 frames and 100 passes. Time lost at each
        // turn would leave the count short.
        Assert.Equal(100, box.Steps);
        Assert.True(tween.IsPlaying);
        // Elapsed runs on over the loops and does not start again with each pass.
        Assert.InRange(tween.Elapsed, 9.999f, 10.001f);
        host.Step(3);
        // Three of the six frames into the next pass is half of it.
        Assert.InRange(box.Value, 0.49f, 0.51f);
    }

    [Fact]
    public void Pause_freezes_the_value_and_play_resumes_without_a_jump()
    {
        using var host = new HeadlessHost();
        var box = new Box();
        var tween = host.World.Tweens.To(() => box.Value, v => box.Value = v, 1f, 1f).SetEase(Ease.Linear);
        host.RunSeconds(0.5f);
        tween.Pause();
        var paused = box.Value;
        Assert.False(tween.IsPlaying);
        host.RunSeconds(2f);
        Assert.Equal(paused, box.Value);
        tween.Play();
        host.RunSeconds(0.25f);
        // Half a second before the pause and a quarter after it make 0.75; the two paused seconds
        // add nothing.
        Assert.InRange(box.Value, 0.74f, 0.76f);
        host.RunSeconds(0.25f);
        Assert.Equal(1f, box.Value);
    }

    [Fact]
    public void Kill_stops_without_completing_but_complete_and_kill_with_complete_jump_to_the_end()
    {
        using var host = new HeadlessHost();
        var killed = new Box();
        var completed = new Box();
        var killedCompleting = new Box();
        var tweens = host.World.Tweens;
        var a = tweens.To(() => killed.Value, v => killed.Value = v, 1f, 1f).OnComplete(() => killed.Completed++).OnKill(() => killed.Killed++);
        var b = tweens.To(() => completed.Value, v => completed.Value = v, 1f, 1f).OnComplete(() => completed.Completed++);
        var c = tweens.To(() => killedCompleting.Value, v => killedCompleting.Value = v, 1f, 1f).OnComplete(() => killedCompleting.Completed++);
        host.RunSeconds(0.5f);
        var frozen = killed.Value;
        // Three ways to end: a just stops, b jumps to its end, and c is killed but told to
        // complete first.
        a.Kill();
        b.Complete();
        c.Kill(complete: true);
        // A further second would carry a to its end if it were still running.
        host.RunSeconds(1f);

        Assert.Equal(frozen, killed.Value);
        // a reports its kill but no completion, whereas b and c each reach 1 and complete once.
        Assert.Equal((0, 1), (killed.Completed, killed.Killed));
        Assert.Equal((1f, 1), (completed.Value, completed.Completed));
        Assert.Equal((1f, 1), (killedCompleting.Value, killedCompleting.Completed));
        Assert.False(a.IsActive || b.IsActive || c.IsActive);
    }

    [Fact]
    public void Handles_to_a_recycled_tween_go_inert_and_do_not_touch_its_next_life()
    {
        using var host = new HeadlessHost();
        var first = new Box();
        var second = new Box();
        var old = host.World.Tweens.To(() => first.Value, v => first.Value = v, 1f, 0.1f);
        // The first tween ends at 0.1 s and is killed, so the next one may take over its slot
        // while old still refers to the earlier life.
        host.RunSeconds(0.2f);
        var fresh = host.World.Tweens.To(() => second.Value, v => second.Value = v, 1f, 1f);
        // Calls through a stale handle must do nothing. If either reached the new tween, second
        // would not get to 1 below.
        old.Kill();
        old.Pause();
        host.RunSeconds(1f);
        Assert.False(old.IsActive);
        // Handles to different lives have to compare as different, even if the same tween object
        // serves both.
        Assert.NotEqual(old, fresh);
        Assert.Equal(1f, second.Value);
    }

    [Fact]
    public void Without_auto_kill_a_completed_tween_stays_and_restarts_from_its_start()
    {
        using var host = new HeadlessHost();
        var box = new Box();
        var tween = host.World.Tweens.To(() => box.Value, v => box.Value = v, 2f, 0.5f).SetAutoKill(false).OnComplete(() => box.Completed++);
        host.RunSeconds(1f);
        // Still active though complete and no longer playing: it waits for a restart, and its
        // owner has to kill it when done.
        Assert.True(tween.IsActive && tween.IsComplete && !tween.IsPlaying);
        tween.Restart();
        // Restart writes the start value at once, before another frame runs.
        Assert.Equal(0f, box.Value);
        host.RunSeconds(0.5f);
        // OnComplete stays attached and fires once for each run.
        Assert.Equal((2f, 2), (box.Value, box.Completed));
    }

    [Fact]
    public void Time_scale_zero_stops_scaled_tweens_but_not_real_time_ones_or_delayed_calls()
    {
        using var host = new HeadlessHost();
        var scaled = new Box();
        var real = new Box();
        var called = 0;
        var scaledCalled = 0;
        var tweens = host.World.Tweens;
        tweens.To(() => scaled.Value, v => scaled.Value = v, 1f, 0.5f);
        // SetUpdate(true) puts the tween on real time, so the time scale does not affect it.
        tweens.To(() => real.Value, v => real.Value = v, 1f, 0.5f).SetUpdate(true);
        tweens.DelayedCall(0.5f, () => called++);
        // Delayed calls use real time unless told otherwise, as the line before shows by running
        // at scale zero; this one opts into scaled time.
        tweens.DelayedCall(0.5f, () => scaledCalled++, realTime: false);
        host.World.Time.TimeScale = 0f;
        host.RunSeconds(1f);
        Assert.Equal(0f, scaled.Value);
        Assert.Equal(1f, real.Value);
        Assert.Equal((1, 0), (called, scaledCalled));

        host.World.Time.TimeScale = 2f;
        // At scale 2 a quarter of a second counts as 0.5 s, the full length of the scaled tween
        // and call, neither of which had advanced yet.
        host.RunSeconds(0.25f);
        Assert.Equal(1f, scaled.Value);
        Assert.Equal(1, scaledCalled);
    }

    [Fact]
    public void From_sets_the_given_value_at_once_and_returns_to_the_current_one()
    {
        using var host = new HeadlessHost();
        var box = new Box { Value = 3f };
        host.World.Tweens.From(() => box.Value, v => box.Value = v, 0f, 0.5f);
        // The given value is written on creation, with no frame needed, and the 3 found there
        // becomes the end.
        Assert.Equal(0f, box.Value);
        host.RunSeconds(0.5f);
        Assert.Equal(3f, box.Value);

        var count = 0;
        // Uses whole numbers, and the 5 is an amount to add to the current count, not a value to
        // reach.
        host.World.Tweens.To(() => count, v => count = v, 5, 0.5f).SetRelative();
        host.RunSeconds(0.5f);
        Assert.Equal(5, count);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_other_tweens_carry_on()
    {
        // With this policy an exception is logged and the run goes on, which the rest of the test
        // relies on.
        using var host = new HeadlessHost(faults: FaultPolicy.LogAndContinue);
        var box = new Box();
        var other = new Box();
        host.World.Tweens.To(() => box.Value, v => box.Value = v, 1f, 0.2f).OnUpdate(() => throw new InvalidOperationException("boom"));
        host.World.Tweens.To(() => other.Value, v => other.Value = v, 1f, 0.2f).OnComplete(() => other.Completed++);
        // Fails in the setter, so the tween cannot even write its value, unlike the first, whose
        // value is written although its callback throws.
        host.World.Tweens.To(() => 0f, _ => throw new InvalidOperationException("setter"), 1f, 0.2f);
        host.RunSeconds(0.5f);
        Assert.Equal((1f, 1f, 1), (box.Value, other.Value, other.Completed));
        // The headless host's log keeps its entries in memory, so they can be searched afterwards.
        var log = (MemoryLog)host.World.Log;
        Assert.True(log.Contains(LogLevel.Exception, "boom"));
        Assert.True(log.Contains(LogLevel.Exception, "setter"));
        // The tweens that threw are gone too, and none stays behind to fail again on later frames.
        Assert.Equal(0, host.World.Tweens.ActiveCount);
    }
}
