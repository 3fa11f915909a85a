/*
 * Runs the paid three-pipe merge from the button click to the landing and follows its timing, coin
 * flight, price step, saved state and telemetry. The tests put equal pipes on the board, set a
 * balance and click, then step the host and read the merge, its holders and the coin gate at
 * chosen moments. Further tests start from a saved step or move the balance across the price to
 * see which button face shows.
 */
using CoinLine.CoinLineArea;
using CoinLine.Foundation;
using CoinLine.Foundation.Telemetry;
using CoinLine.Foundation.Utilities;
using CoinLine.MergeBoard;
using CoinLine.MergeBoard.ConditionalItems;
using CoinLine.Platform.Persistence;

namespace CoinLine.Game.Tests.MergeBoard;

[Collection(nameof(UpgradesCollection))]
public sealed class MergeMachineTests
{
    /// <summary>
    /// Turns frame numbers into seconds, so the time checks hold only while one host step advances
    /// the game by 1/60 s.
    /// </summary>
    private const int FramesPerSecond = 60;

    [Fact]
    public void TheMergeKeepsCoinsOutUntilTheLandingAndTheButtonLockedFor3Point7Seconds()
    {
        using var rig = new UpgradesRig();
        rig.Settle();
        // Three pipes of one level make a merge possible, and the balance of 1000 covers its
        // price, so CanBuy depends on nothing else here.
        BoardFixture.AddPipes(0, 3);
        rig.SetBalance(1000f);
        var merge = rig.Merge;
        Assert.True(merge.CanBuy);
        Assert.True(merge.mergeButton!.SceneObject.ActiveSelf);

        merge.mergeButton.Click();
        var gate = ConditionAddCoin.Instance;
        int? landed = null;
        int? ready = null;
        // The loop stops after 300 frames at the latest. If the landing or the unlock never comes,
        // its variable stays null and reading Value below throws, which fails the test.
        for (var frame = 1; frame <= 5 * FramesPerSecond && ready is null; frame++)
        {
            // State is read before the step, so frame 1 is the moment right after the click. The
            // accepted landing of 2.15 to 2.3 s means frames 129 to 138, and the unlock of 3.65 to
            // 3.8 s means frames 219 to 228.
            if (landed is null && gate.isExitMergeProcess)
            {
                landed = frame;
            }

            if (landed is null)
            {
                Assert.False(gate.CheckCondition());
            }

            if (merge.IsReady)
            {
                ready = frame;
            }
            else
            {
                Assert.False(merge.mergeButton.SceneObject.ActiveSelf);
            }

            // Frame 180 lies between landing and unlock. The finished merge has left one level 1
            // pipe, so two more make the three: CanBuyMerge turns true while CanBuy still waits
            // for IsReady.
            if (frame == 3 * FramesPerSecond)
            {
                // Three more pipes of one level: still no second merge before 3.7 s.
                BoardFixture.AddPipes(1, 2);
                Assert.True(merge.CanBuyMerge);
                Assert.False(merge.CanBuy);
            }

            rig.Host.Step();
        }

        Assert.InRange(landed!.Value / (float)FramesPerSecond, 2.15f, 2.3f);
        Assert.InRange(ready!.Value / (float)FramesPerSecond, 3.65f, 3.8f);
        Assert.True(merge.CanBuy);
        Assert.True(merge.mergeButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheMergedCoinFliesFromTheFirstHolderToTheNewPipeWhichShowsWhenItLands()
    {
        using var rig = new UpgradesRig();
        rig.Settle();
        BoardFixture.AddPipes(2, 3);
        rig.SetBalance(1000f);
        // The front coins are collected before the click, because the merge takes their pipes out
        // of addedPipes.
        var fronts = BoardFixture.Spawner.addedPipes.Select(p => p.ReturnFirstItem()!).ToList();
        rig.Merge.mergeButton!.Click();
        var holders = rig.Merge.coinHolder;

        // Early in the animation the holders show level 2 in place of the real coins, which still
        // exist but are hidden.
        rig.Host.RunSeconds(0.35f);
        Assert.Equal([2, 2, 2], holders.Select(h => h.ShownLevel));
        Assert.All(fronts, c => Assert.False(c.IsDestroyed || c.SceneObject.ActiveInHierarchy));
        Assert.True(rig.Merge.animator!.IsPlaying);

        // At 1.75 s the first holder carries the level 3 result and the other two show nothing,
        // which is level -1. The new pipe is already listed but stays hidden under its inactive
        // parent until the coin lands.
        rig.Host.RunSeconds(1.4f);
        Assert.True(holders[0].IsFlying);
        Assert.Equal([3, -1, -1], holders.Select(h => h.ShownLevel));
        var pipe = BoardFixture.Spawner.addedPipes.Single();
        Assert.Equal(3, pipe.coinIndex);
        Assert.False(pipe.Transform.Parent!.SceneObject.ActiveSelf);

        // 2.25 s after the click lies past the landing, so the pipe is visible and the holder
        // rests at its X position.
        rig.Host.RunSeconds(0.5f);
        Assert.False(holders[0].IsFlying);
        Assert.True(pipe.Transform.Parent!.SceneObject.ActiveSelf);
        var landing = holders[0].parentMesh!.Transform.Position;
        Assert.Equal(-0.01f, landing.Z, 3);
        Assert.Equal(pipe.Transform.Position.X, landing.X, 3);

        rig.Host.RunSeconds(1.6f);
        Assert.False(rig.Merge.animator.Enabled);
        Assert.Equal(-1, holders[0].ShownLevel);
    }

    [Fact]
    public void APaidMergeAdvancesThePriceSavesTheStepAndReportsIt()
    {
        using var rig = new UpgradesRig();
        rig.Settle();
        BoardFixture.AddPipes(0, 3);
        rig.SetBalance(100f);
        // Dropping the events of the start-up lets Single below find just the one report the click
        // sends to each SDK.
        rig.Telemetry.Clear();

        rig.Merge.mergeButton!.Click();

        // The first merge costs 5, so 100 becomes 95, and step 1 of the ladder costs 30.
        Assert.Equal(95f, rig.Ledger.DiamondAmount);
        Assert.Equal((1, 30), (rig.MergeBuyer.Step, rig.MergeBuyer.Price));
        Assert.Equal(1, rig.Preferences.GetInt("MergeBuyerunit", 0));
        Assert.Equal(1, GameManager.Instance.mergeCoinActionCount);
        var product = rig.Telemetry.Events.Single(e => e.Sdk == TelemetryEvent.ProductSdk && e.Event == "incremental_button");
        Assert.Equal(("merge_incremental_button", "currency"), product.TextParameters[0]);
        var app = rig.Telemetry.Events.Single(e => e.Sdk == TelemetryEvent.AppSdk && e.Event == "incremental_button");
        Assert.Equal(("merge_incremental_button", "currency"), app.TextParameters[0]);
    }

    [Fact]
    public void AfterARestartTheMergePriceContinuesFromTheSavedStep()
    {
        var preferences = new MemoryPreferenceStore();
        // The step must be stored before the rig is built, since it is restored at start. Step 2
        // is the third price of the ladder, 70.
        preferences.SetInt("MergeBuyerunit", 2);
        using var rig = new UpgradesRig(preferences);
        rig.Settle();

        Assert.Equal((2, 70), (rig.MergeBuyer.Step, rig.MergeBuyer.Price));
        Assert.Equal(2, GameManager.Instance.mergeCoinActionCount);
        Assert.Equal(" 70", rig.Merge.incrementalUI!.priceText!.Text);
    }

    [Fact]
    public void TheRewardedMergeFaceShowsOnlyWhileAMergeIsPossibleButNotAffordable()
    {
        using var rig = new UpgradesRig();
        rig.Settle();
        var merge = rig.Merge;
        rig.SetBalance(4f);
        Assert.False(merge.wrapperButton!.ActiveSelf);

        // With a balance of 4 against a price of 5, the three pipes make the merge possible but
        // not affordable, so the advert face shows.
        BoardFixture.AddPipes(0, 3);
        Assert.True(merge.wrapperButton.ActiveSelf);
        Assert.True(merge.adsButton!.SceneObject.ActiveSelf);
        Assert.False(merge.mergeButton!.SceneObject.ActiveSelf);

        // One more brings the balance to exactly 5; a balance equal to the price already counts as
        // affordable.
        rig.Ledger.ChangeDiamondAmount(1f, false);
        Assert.False(merge.adsButton.SceneObject.ActiveSelf);
        Assert.True(merge.mergeButton.SceneObject.ActiveSelf);
    }
}
