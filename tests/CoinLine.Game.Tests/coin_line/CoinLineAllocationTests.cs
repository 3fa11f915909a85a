using CoinLine.CoinLineArea;
using CoinLine.Foundation;
using CoinLine.Game.Tests.SceneContent;
using CoinLine.Platform.Hosting;
using CoinLine.SceneContent;

namespace CoinLine.Game.Tests.CoinLineArea;

public sealed class CoinLineAllocationTests
{
    private const int MaxFrames = 60 * 60 * 10;

    [Fact]
    public void TheCoinPoolAndTheSparksAreFilledAtLoadForTheLargestBoard()
    {
        using var host = MainSceneHost.Create();
        host.Step(2);
        var pool = CoinPool.Of(host.World);

        Assert.Equal(CoinLineContent.MostCoinsAlive, pool.BuiltCount);
        Assert.True(pool.BuiltCount >= 11 * 11 * 2 + RopeController.CoinsBeforeCut(8), $"{pool.BuiltCount} coins");
        Assert.Equal(CoinLineContent.MostSparksAlive, host.World.Objects.Count(o => o.Name == "HitSpark"));
    }

    /// <summary>Once every coin in play has been round the line once, cuts, sparks, net cuts and the tube's pulses build nothing.</summary>
    [Fact]
    public void CuttingCoinsSparksAndCoinsGoingDownTheTubeAllocateNothingOnceThePoolIsWarm()
    {
        using var host = MainSceneHost.Create();
        var world = host.World;
        var counters = CoinLineCounters.Of(world);
        var pool = CoinPool.Of(world);
        StartPlaying(host);
        Run(host, () => counters.CoinsCut >= 2 * RopeController.CoinsBeforeCut(0) + 5);
        var built = pool.BuiltCount;

        var cut = counters.CoinsCut;
        var rig = CoinDownTaker.Instance.pipeRigControl!;
        var pulses = 0;
        var sparks = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < MaxFrames && (counters.CoinsCut < cut + RopeController.CoinsBeforeCut(0) + 3 || pulses < 30); frame++)
        {
            host.Step();
            pulses += rig.IsEffectProcess ? 1 : 0;
            sparks += CountActiveSparks(world) > 0 ? 1 : 0;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(counters.CoinsCut >= cut + RopeController.CoinsBeforeCut(0), $"{counters.CoinsCut - cut} coins cut");
        Assert.True(pulses > 0 && sparks > 0, $"pulses {pulses}, sparks {sparks}");
        Assert.Equal(built, pool.BuiltCount);
        Assert.Equal(0, allocated);
    }

    /// <summary>A pipe bought into a running game takes its coins from the pool; their cuts and refills build nothing.</summary>
    [Fact]
    public void ANewlyBoughtPipesCoinsFlowWithoutAllocating()
    {
        using var host = MainSceneHost.Create();
        var world = host.World;
        var counters = CoinLineCounters.Of(world);
        var pool = CoinPool.Of(world);
        StartPlaying(host);
        Run(host, () => counters.CoinsCut >= 2 * RopeController.CoinsBeforeCut(0) + 5);
        var pipes = new List<PipeWrapperMovement>();
        world.FindObjectsOfType(pipes);
        var known = pipes.ToHashSet();

        IncrementalEventController.Instance.RaiseRelatedItem(IncrementalType.AddCoin);
        host.Step();
        pipes.Clear();
        world.FindObjectsOfType(pipes);
        var bought = Assert.Single(pipes, p => !known.Contains(p));
        var front = bought.ReturnFirstItem();
        Assert.NotNull(front);
        var built = pool.BuiltCount;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < MaxFrames && bought.ReturnFirstItem() == front; frame++)
        {
            host.Step();
        }

        host.Step(60);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.NotEqual(front, bought.ReturnFirstItem());
        Assert.Equal(2, bought.coinsQue.Count);
        Assert.Equal(built, pool.BuiltCount);
        Assert.Equal(0, allocated);
    }

    // A fresh game has no pipes: three are bought, and the knife is held down.
    private static void StartPlaying(HeadlessHost host)
    {
        host.RunSeconds(2f);
        for (var i = 0; i < 3; i++)
        {
            IncrementalEventController.Instance.RaiseRelatedItem(IncrementalType.AddCoin);
            host.Step(2);
        }

        host.Input.PressMouse();
    }

    private static void Run(HeadlessHost host, Func<bool> done)
    {
        for (var frame = 0; frame < MaxFrames && !done(); frame++)
        {
            host.Step();
        }

        Assert.True(done(), "the coin line did not get there in time");
    }

    private static int CountActiveSparks(Platform.Scene.World world)
    {
        var n = 0;
        var objects = world.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i].ActiveInHierarchy && objects[i].Name == "HitSpark")
            {
                n++;
            }
        }

        return n;
    }
}
