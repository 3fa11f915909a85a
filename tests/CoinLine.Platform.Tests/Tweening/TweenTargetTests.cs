/*
 * Checks how tweens are tied to the object they act on: pausing, playing, killing and asking by
 * target, and what happens when that object is destroyed. Transform tweens are tied to their
 * transform, the gauge tween is tied to the component passed to To, and a tween made from bare
 * delegates has no such target. The counts returned by the calls show how many tweens were
 * touched.
 */
using System.Numerics;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Tweening;

namespace CoinLine.Platform.Tests.Tweening;

public sealed class TweenTargetTests
{
    private sealed class Gauge : Component
    {
        public float Fill;
    }

    [Fact]
    public void Kill_pause_and_play_by_target_touch_only_that_targets_tweens()
    {
        using var host = new HeadlessHost();
        var a = host.World.CreateObject("a").Transform;
        var b = host.World.CreateObject("b").Transform;
        var tweens = host.World.Tweens;
        a.TweenLocalPosition(new Vector3(1, 0, 0), 1f);
        a.TweenScale(2f, 1f);
        b.TweenLocalPosition(new Vector3(0, 1, 0), 1f).SetEase(Ease.Linear);
        Assert.True(tweens.IsTweening(a));

        Assert.Equal(1, tweens.Pause(b));
        // a moves on for half a second while b, paused before its first frame, keeps its starting
        // position.
        host.RunSeconds(0.5f);
        Assert.Equal(Vector3.Zero, b.LocalPosition);
        // Both of a's tweens go, position and scale, and b's is left alone.
        Assert.Equal(2, a.KillTweens());
        Assert.False(tweens.IsTweening(a));
        var stopped = a.LocalPosition;
        Assert.Equal(1, tweens.Play(b));
        host.RunSeconds(1f);
        Assert.Equal(stopped, a.LocalPosition);
        // The paused time did not count, so b needs this whole second to arrive.
        Assert.Equal(new Vector3(0, 1, 0), b.LocalPosition);
        Assert.Equal(0, tweens.ActiveCount);
    }

    [Fact]
    public void Destroying_an_object_kills_the_tweens_of_its_transform_component_and_children_without_completion()
    {
        using var host = new HeadlessHost();
        var parent = host.World.CreateObject("parent");
        var child = host.World.CreateObject("child", parent.Transform);
        var gauge = parent.AddComponent<Gauge>();
        var completed = 0;
        var tweens = host.World.Tweens;
        parent.Transform.TweenPosition(Vector3.One, 1f).OnComplete(() => completed++);
        child.Transform.TweenScale(3f, 1f).OnComplete(() => completed++);
        // The accessors receive the target as an argument, so static lambdas suffice and nothing
        // is captured; hence the cast back to Gauge.
        tweens.To(gauge, static o => ((Gauge)o).Fill, static (o, v) => ((Gauge)o).Fill = v, 1f, 1f).OnComplete(() => completed++);
        var sequence = tweens.Sequence().Append(tweens.DelayedCall(0.2f, () => completed++, realTime: false))
            .Append(child.Transform.TweenLocalPositionX(5f, 1f));
        host.RunSeconds(0.3f);
        // Only the delayed call at 0.2 s has run. The sequence is now in its second item, the
        // child's move.
        Assert.Equal(1, completed);

        host.World.Destroy(parent);
        host.Step();
        // Outlasts the one-second tweens, so a survivor would have completed and raised the count
        // above 1.
        host.RunSeconds(2f);
        Assert.Equal(1, completed);
        Assert.False(tweens.IsTweening(parent.Transform) || tweens.IsTweening(child.Transform) || tweens.IsTweening(gauge));
        Assert.Equal(0, tweens.ActiveCount);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Killing_a_target_inside_a_sequence_stops_that_tween_and_the_sequence_runs_on()
    {
        using var host = new HeadlessHost();
        var tweens = host.World.Tweens;
        var a = host.World.CreateObject("a").Transform;
        var b = host.World.CreateObject("b").Transform;
        var done = 0;
        tweens.Sequence()
            .Append(a.TweenLocalPositionX(1f, 1f))
            .Join(b.TweenLocalPositionX(1f, 1f))
            .OnComplete(() => done++);
        var sink = 0f;
        // Has no target. It is running when Kill is given null, which must match nothing, this
        // tween included.
        tweens.To(() => sink, v => sink = v, 1f, 1f);
        host.RunSeconds(0.5f);
        // Reaches into the sequence and finds a's tween there, although the sequence is what the
        // host is running.
        Assert.Equal(1, tweens.Kill(a));
        Assert.Equal(0, tweens.Kill(null!));
        var stopped = a.LocalPosition.X;
        host.RunSeconds(0.5f);
        // a stays where it was stopped, b reaches 1, and the sequence still completes once at its
        // full second.
        Assert.Equal((stopped, 1f, 1), (a.LocalPosition.X, b.LocalPosition.X, done));
    }
}
