/*
 * Builds sequences out of tweens, intervals, callbacks and other sequences, then runs the host to
 * chosen moments and compares values and logs with the expected timeline. Append places an item at
 * the end, Join beside the item appended before it, and Insert at a given time. A sequence drives
 * its children itself, so they do not add to the active count.
 */
using System.Numerics;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Tweening;

namespace CoinLine.Platform.Tests.Tweening;

public sealed class SequenceTests
{
    [Fact]
    public void Append_join_insert_and_callbacks_run_at_their_times()
    {
        using var host = new HeadlessHost();
        var tweens = host.World.Tweens;
        float a = 0, b = 0, c = 0;
        var log = new List<string>();
        var sequence = tweens.Sequence()
            .AppendCallback(() => log.Add($"start {host.World.Time.Time:0.00}"))
            .Append(tweens.To(() => a, v => a = v, 1f, 0.5f).SetEase(Ease.Linear))
            .Join(tweens.To(() => b, v => b = v, 1f, 0.25f).SetEase(Ease.Linear))
            .AppendInterval(0.25f)
            .AppendCallback(() => log.Add($"mid {host.World.Time.Time:0.00}"))
            .Insert(0.25f, tweens.To(() => c, v => c = v, 2f, 1f).SetEase(Ease.Linear))
            .OnComplete(() => log.Add($"done {host.World.Time.Time:0.00}"));
        // a fills 0 to 0.5 s with b beside it, and the interval reaches 0.75 s. The inserted tween
        // runs from 0.25 s for 1 s, so it sets the length at 1.25 s.
        Assert.Equal(1.25f, sequence.Duration);
        Assert.Equal(1, tweens.ActiveCount);

        host.RunSeconds(0.25f);
        // At 0.25 s a is half done, b has just ended and c is only beginning.
        Assert.Equal(0.5f, a, 4);
        Assert.Equal(1f, b);
        Assert.Equal(0f, c, 4);
        host.RunSeconds(0.5f);
        Assert.Equal(1f, a);
        // At 0.75 s c has run 0.5 s of its 1 s towards 2, which makes 1.
        Assert.InRange(c, 0.99f, 1.01f);
        host.RunSeconds(0.5f);
        Assert.Equal(2f, c);
        // The callback at time zero runs on the first frame, whose time of 1/60 s prints as 0.02.
        Assert.Equal(["start 0.02", "mid 0.75", "done 1.25"], log);
        Assert.Equal(0, tweens.ActiveCount);
    }

    [Fact]
    public void Tweens_of_one_property_hand_over_in_order_and_the_later_one_starts_from_the_earlier_end()
    {
        using var host = new HeadlessHost();
        var t = host.World.CreateObject("coin").Transform;
        var tweens = host.World.Tweens;
        var ends = new List<float>();
        tweens.Sequence()
            .Append(t.TweenScale(1.25f, 0.25f))
            .Append(t.TweenScale(1f, 0.25f).OnStart(() => ends.Add(t.LocalScale.X)))
            .Insert(0.125f, t.TweenPosition(new Vector3(3, 0, 0), 0.75f))
            .Insert(0.375f, t.TweenScale(0.5f, 0.5f).OnStart(() => ends.Add(t.LocalScale.X)));
        host.RunSeconds(1f);
        // The second tween reads its start when its turn comes, not when it is built; otherwise it
        // would begin at the original scale of 1.
        Assert.Equal(1.25f, ends[0]);
        Assert.True(ends[1] is > 1f and < 1.25f);
        // Both the last scale tween and the position tween end at 0.875 s, so one second covers
        // them.
        Assert.Equal(new Vector3(0.5f), t.LocalScale);
        Assert.Equal(new Vector3(3, 0, 0), t.Position);
    }

    [Fact]
    public void Yoyo_sequence_plays_back_to_its_start_and_fires_callbacks_on_forward_passes_only()
    {
        using var host = new HeadlessHost();
        var tweens = host.World.Tweens;
        float x = 0;
        var calls = 0;
        var passes = 0;
        tweens.Sequence()
            .Append(tweens.To(() => x, v => x = v, 1f, 0.5f))
            .AppendCallback(() => calls++)
            .SetLoops(4, LoopType.Yoyo)
            .OnStepComplete(() => passes++);
        host.RunSeconds(0.75f);
        // 0.75 s is the middle of the second pass, which runs backwards.
        Assert.InRange(x, 0.2f, 0.8f);
        host.RunSeconds(1.25f);
        Assert.Equal(0f, x);
        // Two seconds hold four passes. Passes 1 and 3 go forward and fire the callback, while the
        // step count rises on all four.
        Assert.Equal((2, 4), (calls, passes));
    }

    [Fact]
    public void Restart_loops_replay_children_and_killing_the_sequence_kills_them()
    {
        using var host = new HeadlessHost();
        var tweens = host.World.Tweens;
        float x = 0;
        var childKilled = 0;
        var starts = 0;
        var sequence = tweens.Sequence()
            .AppendCallback(() => starts++)
            .Append(tweens.To(() => x, v => x = v, 1f, 0.5f).SetEase(Ease.Linear).OnKill(() => childKilled++))
            .SetLoops(-1);
        host.RunSeconds(1.25f);
        // Passes begin at 0, 0.5 and 1 s, and 0.25 s into the third one x is half of 1.
        Assert.Equal(3, starts);
        Assert.InRange(x, 0.45f, 0.55f);
        sequence.Kill();
        var frozen = x;
        host.RunSeconds(1f);
        // The child is killed once, with its sequence, although it had been replayed over several
        // loops.
        Assert.Equal((frozen, 1), (x, childKilled));
        Assert.Equal(0, tweens.ActiveCount);
    }

    [Fact]
    public void Prepend_interval_and_nested_sequences_shift_the_timeline()
    {
        using var host = new HeadlessHost();
        var tweens = host.World.Tweens;
        var log = new List<string>();
        // inner lasts 0.25 s with its callback at the very end. Once appended, it is timed by the
        // outer sequence.
        var inner = tweens.Sequence().AppendInterval(0.25f).AppendCallback(() => log.Add("inner"));
        tweens.Sequence()
            .AppendCallback(() => log.Add("outer"))
            .Append(inner)
            .PrependInterval(0.5f)
            .OnComplete(() => log.Add("done"));
        host.RunSeconds(0.45f);
        Assert.Empty(log);
        host.RunSeconds(0.1f);
        Assert.Equal(["outer"], log);
        host.RunSeconds(0.25f);
        // inner and done both fall at 0.75 s, and the child's callback must come before the
        // completion of the whole.
        Assert.Equal(["outer", "inner", "done"], log);
    }
}
