/*
 * Covers the board of pipes kept by the spawner: finding and taking merges, saving and reloading
 * levels, and refilling a pipe after a cut. Tests add pipes to a rig without nets, call the
 * spawner, and read back the added pipes, the preference slots and the reported merge states.
 * Advert and superior pipes are mixed in because saving skips them. The refill test depends on
 * elapsed time, so its runs add up from the moment of the cut.
 */
using CoinLine.CoinLineArea;
using CoinLine.Foundation;

namespace CoinLine.Game.Tests.CoinLineArea;

public sealed class PipeSpawnerTests
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 3)]
    public void TheMergeLevelIsTheLowestOrTheFirstToAppear(bool mergeType, int expected)
    {
        using var rig = new CoinLineRig(buildNets: false, mergeType: mergeType);
        // Both levels have three pipes, so the result depends on the rule alone: true picks the
        // lower level 1, false picks level 3 because its pipes were added first.
        foreach (var level in new[] { 3, 3, 3, 1, 1, 1 })
        {
            rig.AddPipe(level);
        }

        Assert.Equal((true, expected), rig.Spawner.CheckMerge());
        Assert.True(rig.MergeReports[^1]);
    }

    [Fact]
    public void AnAdvertPipeNeitherCountsTowardsAMergeNorIsTakenByIt()
    {
        using var rig = new CoinLineRig(buildNets: false);
        var advert = rig.AddPipe(2, CoinType.AdsCoin);
        rig.AddPipe(2);
        rig.AddPipe(2);
        // Three pipes of level 2 stand on the board, but one is an advert, so just two count and
        // no level is returned (-1).
        Assert.Equal((false, -1), rig.Spawner.CheckMerge());
        Assert.False(rig.MergeReports[^1]);

        rig.AddPipe(2);
        Assert.Equal((true, 2), rig.Spawner.CheckMerge());
        var handed = new List<CoinWrapper>();
        // Replaces the receiver of merged coins to record what is handed over. Each of the three
        // normal pipes gives one coin, already detached from its pipe.
        CoinLineLinks.Of(rig.World).TakeMergeCoin = (_, coin) => handed.Add(coin);
        rig.Spawner.MergeDeleteItem(2);

        Assert.Equal([advert], rig.Spawner.addedPipes);
        Assert.Equal(3, handed.Count);
        Assert.All(handed, c => Assert.Null(c.Transform.Parent));
    }

    [Fact]
    public void TheBoardSavesLevelsPlusOneOfItsNormalPipesAndReloadsInOrder()
    {
        using var rig = new CoinLineRig(buildNets: false);
        rig.AddPipe(0);
        rig.AddPipe(CoinWrapper.SuperiorLevel, CoinType.Superior);
        rig.AddPipe(2);
        rig.AddPipe(4, CoinType.AdsCoin);
        rig.AddPipe(5);
        // A save flagged as the start writes nothing at all, not even empty slots.
        rig.Spawner.SaveAllItems(isStart: true);
        Assert.Empty(rig.Preferences.Values);

        rig.Spawner.SaveAllItems(isStart: false);

        Assert.Equal(PipeSpawner.SaveSlotCount, rig.Preferences.Values.Count);
        Assert.Equal(1, rig.Preferences.GetInt("added items 0unit"));
        // Skipped pipes leave no gap: levels 0, 2 and 5 land in slots 0, 1 and 2 as 1, 3 and 6.
        // The added one keeps level 0 apart from an empty slot, which is 0.
        Assert.Equal(3, rig.Slot(1));
        Assert.Equal(6, rig.Slot(2));
        for (var slot = 3; slot < PipeSpawner.SaveSlotCount; slot++)
        {
            Assert.Equal(0, rig.Slot(slot));
        }

        Assert.Equal([1, 3, 6], rig.Spawner.GetAllSaveItems());
        // Reading stops at the first empty slot, so the 6 in slot 2 is no longer returned.
        rig.Preferences.SetInt("added items 1unit", 0);
        Assert.Equal([1], rig.Spawner.GetAllSaveItems());
    }

    [Fact]
    public void A_restored_board_reads_up_to_its_first_empty_slot_and_its_first_save_allocates_nothing()
    {
        using var rig = new CoinLineRig(buildNets: false);
        // The 3 after the zero must be ignored, so the board reads back as 2 and 4.
        int[] stored = [2, 4, 0, 3];
        for (var slot = 0; slot < PipeSpawner.SaveSlotCount; slot++)
        {
            rig.Preferences.SetInt(Persistence.SaveKeys.BoardSlot(slot), slot < stored.Length ? stored[slot] : 0);
        }

        Assert.Equal([2, 4], rig.Spawner.GetAllSaveItems());
        // Levels 1 and 3 are saved as 2 and 4, the values already stored for the restored board.
        rig.AddPipe(1);
        rig.AddPipe(3);

        // Read after the rig and pipes are built, so the difference covers the save alone. The
        // counter belongs to the current thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        rig.Spawner.SaveAllItems(isStart: false);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal((2, 4, 0), (rig.Slot(0), rig.Slot(1), rig.Slot(2)));
    }

    [Fact]
    public void RemovingAPipeSavesTheBoardAndReportsTheMerge()
    {
        using var rig = new CoinLineRig(buildNets: false);
        var first = rig.AddPipe(1);
        rig.AddPipe(1);
        rig.AddPipe(1);
        rig.Spawner.SaveAllItems(false);

        rig.Spawner.DeleteCustomItem(first);
        rig.Host.Step();

        Assert.Equal(2, rig.Spawner.addedPipes.Count);
        Assert.False(first.SceneObject.ActiveInHierarchy);
        Assert.Empty(first.coinsQue);
        // Deleting writes the slots without a separate save call. Two pipes of level 1 remain, one
        // short of a merge, so the last report is false.
        Assert.Equal([2, 2], rig.Spawner.GetAllSaveItems());
        Assert.False(rig.MergeReports[^1]);
    }

    [Fact]
    public void ACutCoinSlidesTheQueueForwardAfterATenthAndRefillsAfterAnotherThreeTenths()
    {
        using var rig = new CoinLineRig(buildNets: false);
        var pipe = rig.AddPipe(0);
        rig.Host.Step();
        var coins = pipe.coinsQue.ToArray();
        Assert.Equal(PipeWrapperMovement.FrontSlotZ, coins[0].Transform.LocalPosition.Z, 4);
        Assert.Equal(PipeWrapperMovement.FrontSlotZ - PipeWrapperMovement.CoinSpacing, coins[1].Transform.LocalPosition.Z, 4);

        // Two hits cut the coin, which leaves the queue at once; the coin behind cannot be
        // selected until it has moved up.
        coins[0].OnCutItem();
        coins[0].OnCutItem();
        Assert.Single(pipe.coinsQue);
        Assert.False(coins[1].isSelected);

        // Still within the delay of 0.1 s, so the second coin has not moved. At 0.31 s it has
        // reached the front slot but no coin has been added; at 0.41 s the queue is full and the
        // new front coin is selected.
        rig.Host.RunSeconds(0.09f);
        Assert.Equal(PipeWrapperMovement.FrontSlotZ - PipeWrapperMovement.CoinSpacing, coins[1].Transform.LocalPosition.Z, 4);
        rig.Host.RunSeconds(0.22f);
        Assert.Equal(PipeWrapperMovement.FrontSlotZ, coins[1].Transform.LocalPosition.Z, 4);
        Assert.Single(pipe.coinsQue);

        rig.Host.RunSeconds(0.1f);
        Assert.Equal(2, pipe.coinsQue.Count);
        Assert.True(coins[1].isSelected);
        Assert.Equal(PipeWrapperMovement.FrontSlotZ - PipeWrapperMovement.CoinSpacing, pipe.coinsQue.ToArray()[1].Transform.LocalPosition.Z, 4);
        // The cut coin has shrunk to half its size by this time.
        Assert.InRange(coins[0].Transform.LocalScale.X, 0.49f, 0.51f);
    }

    [Fact]
    public void AMergedPipeStartsHiddenAndTheFullSlotsUpgradeRaisesLevelZeroPipes()
    {
        using var rig = new CoinLineRig(buildNets: false);
        var merged = rig.AddPipe(3, isMerge: true);
        var zero = rig.AddPipe(0);
        var advertZero = rig.AddPipe(0, CoinType.AdsCoin);
        // A merged pipe is filled like the others but stays inactive after it is added.
        Assert.False(merged.SceneObject.ActiveInHierarchy);
        Assert.Equal(2, merged.coinsQue.Count);

        rig.Spawner.OnFullFill();

        // The upgrade changes the pipe and the coins already in it, and leaves the advert pipe of
        // the same level alone.
        Assert.Equal(1, zero.coinIndex);
        Assert.All(zero.coinsQue, c => Assert.Equal(1, c.index));
        Assert.Equal(0, advertZero.coinIndex);
        // The save holds 3 + 1 = 4 for the merged pipe and 1 + 1 = 2 for the raised one; the
        // advert pipe is left out.
        Assert.Equal([4, 2], rig.Spawner.GetAllSaveItems());
    }

    [Fact]
    public void ABoughtCoinMakesTheSpawnerReportWhetherAnyLevelHasThreePipesOfAnyKind()
    {
        using var rig = new CoinLineRig(buildNets: false);
        rig.AddPipe(4, CoinType.AdsCoin);
        rig.AddPipe(4);
        rig.AddPipe(4);
        // Drops the reports made while adding pipes, so the list holds just the one caused by the
        // event.
        rig.MergeReports.Clear();

        IncrementalEventController.Instance.RaiseRelatedItem(IncrementalType.AddCoin);

        Assert.Equal([true], rig.MergeReports);
        // The same board gives two answers: the event's report counts the advert pipe and finds
        // three, while CheckMerge ignores it and finds two.
        Assert.Equal((false, -1), rig.Spawner.CheckMerge());
        Assert.False(rig.MergeReports[^1]);
    }
}
