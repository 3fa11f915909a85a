/*
 * Keeps looping tweens, a sequence and a self-renewing delayed call running on one host, warms
 * them up for two seconds, and then requires 600 further frames to allocate no bytes on this
 * thread. The delegates are created before measuring begins.
 */
using System.Numerics;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Tweening;

namespace CoinLine.Platform.Tests.Tweening;

[Collection(nameof(AllocationMeasurements))]
public sealed class TweenAllocationTests
{
    [Fact]
    public void Steady_state_frames_with_looping_tweens_sequences_and_recycled_timers_allocate_nothing()
    {
        using var host = new HeadlessHost();
        var tweens = host.World.Tweens;
        var t = host.World.CreateObject("coin").Transform;
        var value = 0f;
        var ticks = 0;
        Action tick = () => ticks++;
        tweens.To(() => value, v => value = v, 1f, 0.3f).SetLoops(-1, LoopType.Yoyo).OnUpdate(tick);
        t.TweenLocalPosition(new Vector3(1, 2, 3), 0.25f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutElastic);
        t.TweenLocalRotation(new Vector3(0, 0, 90), 0.4f).SetLoops(-1, LoopType.Incremental);
        t.TweenPunchScale(new Vector3(0.3f), 0.5f).SetLoops(-1);
        tweens.Sequence()
            .Append(t.TweenScale(1.2f, 0.1f))
            .Append(t.TweenScale(1f, 0.1f))
            .AppendCallback(tick)
            .SetLoops(-1);
        // Declared before it is assigned because the lambda refers to itself; each run then passes
        // the same delegate on.
        Action respawn = null!;
        respawn = () => tweens.DelayedCall(0.05f, respawn, realTime: false);
        respawn();
        host.RunSeconds(2f);

        var before = AllocationMeasurements.Start();
        host.Step(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The update callback alone ticks once a frame, and the warm-up frames count too.
        Assert.True(ticks > 600);
        // Four looping tweens, the sequence counted as one, and the delayed call now pending.
        Assert.Equal(6, tweens.ActiveCount);
    }
}
