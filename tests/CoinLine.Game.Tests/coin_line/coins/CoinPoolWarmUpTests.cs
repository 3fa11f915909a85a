/*
 * Checks that the coin pool can be filled over several frames. WarmStep is called until it returns
 * true, with a host step between calls, and the built and idle counts are compared with those of
 * the previous round.
 */
using CoinLine.CoinLineArea;
using CoinLine.SceneContent;

namespace CoinLine.Game.Tests.CoinLineArea;

public sealed class CoinPoolWarmUpTests
{
    [Theory]
    [InlineData(50, 8)]
    [InlineData(7, 3)]
    public void A_warm_up_in_steps_builds_and_pools_at_most_a_steps_share_at_a_time_and_no_frame_sees_its_coins(int count, int perStep)
    {
        using var rig = new CoinLineRig(buildNets: false);
        var world = rig.World;
        var pool = CoinPool.Of(world);
        var seen = new List<CoinWrapper>();
        int built = 0, idle = 0, steps = 0;
        while (!pool.WarmStep(world, CoinTemplates.Coin, count, perStep))
        {
            // The baselines move on each round, so the limit applies to one step and not to the
            // running total.
            Assert.InRange(pool.BuiltCount - built, 0, perStep);
            Assert.InRange(pool.IdleCount - idle, 0, perStep);
            (built, idle) = (pool.BuiltCount, pool.IdleCount);
            rig.Host.Step();
            world.FindObjectsOfType(seen);
            Assert.Empty(seen);
            // Bounds the loop, so a warm-up that makes no progress fails instead of hanging.
            Assert.InRange(++steps, 1, 10 * count);
        }

        Assert.Equal(count, pool.BuiltCount);
        Assert.Equal(count, pool.IdleCount);
        // Calling again on a full pool reports completion at once.
        Assert.True(pool.WarmStep(world, CoinTemplates.Coin, count, perStep));
        Assert.Equal(0, world.Faults.Count);
    }
}
