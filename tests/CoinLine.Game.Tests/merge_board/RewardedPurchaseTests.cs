/*
 * Runs the advert-funded side of the purchase controls in an UpgradesRig world: click an
 * adsButton, give the simulated network half a second, then check step, balance and telemetry. The
 * two successful cases wait for a loaded video and clear the telemetry before the click, so that
 * Single finds only events caused by it. The last case uses a failing network, where no video is
 * waited for.
 */
using CoinLine.Foundation;
using CoinLine.Foundation.Telemetry;
using CoinLine.Platform.Ads;

namespace CoinLine.Game.Tests.MergeBoard;

[Collection(nameof(UpgradesCollection))]
public sealed class RewardedPurchaseTests
{
    /// <summary>
    /// The event's own name and value come first in TextParameters; counters such as MergeCount
    /// follow at later positions.
    /// </summary>
    private static (string, string) Own(TelemetryEvent e) => e.TextParameters[0];

    [Fact]
    public void AWatchedAdvertBuysTheUpgradeWithoutPayingAndReportsItAsRewarded()
    {
        using var rig = new UpgradesRig();
        rig.Settle();
        rig.WaitForAdverts();
        // Speed costs 50 at step 0, so a balance of 10 is too low to pay and the rewarded button
        // is the one on show.
        rig.SetBalance(10f);
        rig.Telemetry.Clear();
        var buyer = rig.Controls.Speed;
        Assert.True(buyer.adsButton!.SceneObject.ActiveSelf);

        buyer.adsButton.Click();
        rig.Host.RunSeconds(0.5f);

        Assert.Equal((1, 10f), (buyer.Step, rig.Ledger.DiamondAmount));
        var product = rig.Telemetry.Events.Where(e => e.Sdk == TelemetryEvent.ProductSdk).ToList();
        Assert.Equal(("rw_tapped", "Speed_incremental_button"), Own(product.Single(e => e.Event == "rw_tapped")));
        Assert.Equal(("Speed_incremental_button", "rw"), Own(product.Single(e => e.Event == "incremental_button")));
        Assert.Equal(("rw_successful", "Speed_incremental_button"), Own(product.Single(e => e.Event == "rw_successful")));
    }

    [Fact]
    public void ARewardedMergeAdvancesThePriceLikeAPaidOne()
    {
        using var rig = new UpgradesRig();
        rig.Settle();
        rig.WaitForAdverts();
        BoardFixture.AddPipes(0, 3);
        rig.SetBalance(2f);
        rig.Telemetry.Clear();
        var merge = rig.Merge;
        Assert.True(merge.adsButton!.SceneObject.ActiveSelf);

        merge.adsButton.Click();
        rig.Host.RunSeconds(0.5f);

        Assert.Equal((1, 30, 2f), (rig.MergeBuyer.Step, rig.MergeBuyer.Price, rig.Ledger.DiamondAmount));
        // The same three pipes stay ready when the advert fails, so false here shows that the
        // merge was really carried out.
        Assert.False(merge.IsReady);
        var product = rig.Telemetry.Events.Where(e => e.Sdk == TelemetryEvent.ProductSdk).ToList();
        // A merge uses two names: the advert placement is incremental_button, while the purchase
        // event says merge_incremental_button. Speed uses one name for both.
        Assert.Equal(("rw_tapped", "incremental_button"), Own(product.Single(e => e.Event == "rw_tapped")));
        Assert.Equal(("merge_incremental_button", "rw"), Own(product.Single(e => e.Event == "incremental_button")));
        // The count already includes this merge, so it is raised before the event is sent.
        Assert.Equal(("MergeCount", "1"), product.Single(e => e.Event == "incremental_button").TextParameters[3]);
    }

    [Fact]
    public void AnAdvertThatIsNotWatchedChangesNothing()
    {
        using var rig = new UpgradesRig(adverts: AdNetworkMode.Failing);
        rig.Settle();
        BoardFixture.AddPipes(0, 3);
        rig.SetBalance(2f);

        rig.Controls.Expand.adsButton!.Click();
        rig.Merge.adsButton!.Click();
        rig.Host.RunSeconds(0.5f);

        Assert.Equal((0, 0), (rig.Controls.Expand.Step, rig.MergeBuyer.Step));
        Assert.True(rig.Merge.IsReady);
        Assert.DoesNotContain(rig.Telemetry.Events, e => e.Event == "incremental_button");
        Assert.Equal(0, GameManager.Instance.addSlotActionCount);
    }
}
