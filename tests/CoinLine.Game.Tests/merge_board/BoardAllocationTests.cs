using CoinLine.CoinLineArea;
using CoinLine.Foundation;
using CoinLine.Game.Tests.SceneContent;
using CoinLine.MergeBoard;
using CoinLine.MergeBoard.ConditionalItems;
using CoinLine.Platform.Hosting;

namespace CoinLine.Game.Tests.merge_board;

/// <summary>The board grows, gets pipes and merges in the real main scene without allocating once its pools are warm.</summary>
[Collection(nameof(AllocationMeasurements))]
public sealed class BoardAllocationTests
{
    private const int MergeLevel = 2;

    [Fact]
    public void AnExpansionRebuildsTheBoardWithoutAllocating()
    {
        using var host = Started();

        // The physics lists grow once to the most locks ever switched off in one frame.
        ExpandBoard(host);
        ExpandBoard(host);

        var allocated = Allocated(() => ExpandBoard(host));

        Assert.Equal(7, SlotGridGenerator.Instance.step);
        Assert.Equal(49, CylinderSetter.Instance.Columns.Count);
        Assert.Equal(49, SlotGridGenerator.Instance.AllPutPointsList.Count);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void ABoughtPipeIsTakenFilledAndPlacedWithoutAllocating()
    {
        using var host = Started();
        BuyPipe(host);
        WarmCoins(host);
        var pipes = Feed.addedPipes.Count;

        var allocated = Allocated(() => IncrementalEventController.Instance.RaiseRelatedItem(IncrementalType.AddCoin));
        host.Step(30);

        Assert.Equal(pipes + 1, Feed.addedPipes.Count);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void AMergePressTakingThreePipesOffTheBoardAllocatesNothing()
    {
        using var host = Started();
        for (var warm = 0; warm < 2; warm++)
        {
            WarmCoins(host);
            AddMergeablePipes(host);
            SlotGridGenerator.Instance.MergeItem();
            host.Until(Unlocked, 600);
        }

        WarmCoins(host);
        AddMergeablePipes(host);
        var holder = MergeProcessController.Instance.coinHolder[0];
        var allocated = Allocated(SlotGridGenerator.Instance.MergeItem);
        Assert.Equal(3, MergeProcessController.Instance.TakenCoins);
        host.Until(() => holder.IsFlying, 600);
        host.Until(Unlocked, 600);

        Assert.Contains(Feed.addedPipes, p => p.coinIndex == MergeLevel + 1 && p.Transform.Parent!.SceneObject.ActiveSelf);
        Assert.DoesNotContain(Feed.addedPipes, p => p.coinIndex == MergeLevel);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_games_first_merge_plays_the_merge_rig_and_lands_its_coin_without_allocating()
    {
        // A first game merges too, so that the runtime's work on a method's first call is not counted.
        using (var warm = Started())
        {
            FirstMerge(warm);
        }

        using var host = Started();
        var allocated = FirstMerge(host);

        Assert.Contains(Feed.addedPipes, p => p.coinIndex == MergeLevel + 1);
        Assert.Equal(0, allocated);
    }

    // The bytes of the frames from the merge press until the merged coin has landed and the machine is free again.
    private static long FirstMerge(HeadlessHost host)
    {
        WarmCoins(host);
        AddMergeablePipes(host);
        return Allocated(() =>
        {
            SlotGridGenerator.Instance.MergeItem();
            Assert.True(host.Until(() => MergeProcessController.Instance.animator!.IsPlaying, 600));
            Assert.True(host.Until(Unlocked, 600));
        });
    }

    private static bool Unlocked() => MergeProcessController.Instance.IsReady && MergeProcessController.Instance.TakenCoins == 0;

    private static PipeSpawner Feed => SlotGridGenerator.Instance.coinWrapperSpawner!;

    private static HeadlessHost Started()
    {
        // Past the start-up: the adverts are ready and the upgrades' replays are done.
        var host = MainSceneHost.Create();
        host.RunSeconds(6f);
        IncrementalEventController.Instance.RaiseRelatedItem(IncrementalType.ExpandPlatform);
        IncrementalEventController.Instance.RaiseRelatedItem(IncrementalType.ExpandPlatform);
        host.Step(30);
        return host;
    }

    private static long Allocated(Action action)
    {
        var before = AllocationMeasurements.Start();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    // The whole path runs once before it is measured: code run for the first time may allocate as it is compiled.
    private static void BuyPipe(HeadlessHost host)
    {
        IncrementalEventController.Instance.RaiseRelatedItem(IncrementalType.AddCoin);
        host.Step(30);
    }

    // The board's own part of an expansion: the grid's points and columns laid out anew, the size scenery switched.
    private static void ExpandBoard(HeadlessHost host)
    {
        SlotGridGenerator.Instance.OnExpandPlatform();
        CylinderSetter.Instance.OnExpandPlatform();
        SlotGridGenerator.Instance.ReFillPoints();
    }

    // The coin line's pool fills as coins come back: pipes bought and taken off again leave their coins in it.
    private static void WarmCoins(HeadlessHost host)
    {
        var grid = SlotGridGenerator.Instance;
        var warm = new List<PipeWrapperMovement>();
        for (var i = 0; i < 8; i++)
        {
            grid.AddCoin(10 + i, true, false, CoinType.Normal);
            warm.Add(Feed.addedPipes[^1]);
        }

        host.Step(30);
        foreach (var pipe in warm)
        {
            Feed.DeleteCustomItem(pipe);
        }

        host.Step(30);
    }

    private static void AddMergeablePipes(HeadlessHost host)
    {
        for (var i = 0; i < 3; i++)
        {
            SlotGridGenerator.Instance.AddCoin(MergeLevel, false, false, CoinType.Normal);
        }

        host.Step(2);
    }
}
