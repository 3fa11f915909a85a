/*
 * Drives the upgrade buttons through the autoplayer and reads its choices back from its history,
 * its tap count and the balance left. Each test settles a fresh rig, sets the balance that decides
 * what is affordable, and only then attaches the player. The cases cover buying order, adverts,
 * repeatability and allocation.
 */
using CoinLine.Autoplay.Strategies;
using CoinLine.Autoplay;
using CoinLine.Game.Tests.MergeBoard;
using CoinLine.MergeBoard.ConditionalItems;

namespace CoinLine.Game.Tests.Autoplay;

[Collection(nameof(UpgradesCollection))]
public sealed class AutoPlayerTests
{
    [Fact]
    public void MergingFirstItMergesThenBuysTheCheapestUpgradeThroughTheButtonsAndTapsAtAHumanRate()
    {
        using var rig = new UpgradesRig();
        rig.Settle();
        BoardFixture.AddPipes(0, 3);
        rig.SetBalance(60f);
        var player = AutoplaySetup.Attach(rig.Host.World, rig.Host.Input, new AutoplayOptions { Strategy = PurchaseStrategy.MergeFirst });
        rig.Host.RunSeconds(1f);
        // Checked after one second, before the other purchases, to show that the merge came first.
        Assert.Equal(1, rig.MergeBuyer.Step);
        Assert.Equal("merge", player.History[0]);

        rig.Host.RunSeconds(9f);
        Assert.Equal(1, rig.MergeBuyer.Step);
        // The add-coin gate stays shut until the merged coin lands, so the speed upgrade comes first.
        Assert.Equal(["merge", "Speed", "AddCoin"], player.History);
        Assert.Equal((1, 1), (rig.Controls.Speed.Step, rig.Controls.AddCoin.Step));
        // The three purchases leave 1 of the 60, too little for another at these prices.
        Assert.Equal(60f - 5f - 50f - 4f, rig.Ledger.DiamondAmount);
        // Ten seconds have run in total, so this allows 45 to 75 taps.
        Assert.InRange(player.Taps / 10f, 4.5f, 7.5f);
    }

    [Fact]
    public void ItPressesNoRewardedFaceUnlessToldToTakeAdverts()
    {
        using var rig = new UpgradesRig();
        rig.Settle();
        rig.SetBalance(0f);
        var player = AutoplaySetup.Attach(rig.Host.World, rig.Host.Input);

        rig.Host.RunSeconds(5f);

        // The rewarded face is on show, so the empty history below means that the player passed it
        // over, not that it had nothing to press.
        Assert.True(rig.Controls.Speed.adsButton!.SceneObject.ActiveSelf);
        Assert.Empty(player.History);
        Assert.True(player.Taps > 20);
    }

    [Fact]
    public void ToldToTakeAdvertsItPressesARewardedFaceNowAndThen()
    {
        using var rig = new UpgradesRig();
        rig.Settle();
        rig.WaitForAdverts();
        rig.SetBalance(0f);
        var player = AutoplaySetup.Attach(rig.Host.World, rig.Host.Input, new AutoplayOptions { TakeAdverts = true });

        rig.Host.RunSeconds(30f);

        // With a balance of zero neither step can have been bought with money, and two in 30 s
        // shows that the player spaces its adverts out.
        Assert.Equal(["Speed advert", "Speed advert"], player.History);
        Assert.Equal(2, rig.Controls.Speed.Step);
        Assert.Equal(0f, rig.Ledger.DiamondAmount);
    }

    [Fact]
    public void TheSameSeedPlaysTheSameGame()
    {
        string Play()
        {
            using var rig = new UpgradesRig();
            rig.Settle();
            rig.SetBalance(500f);
            var player = AutoplaySetup.Attach(rig.Host.World, rig.Host.Input);
            rig.Host.RunSeconds(6f);
            return string.Join(",", player.History) + "|" + player.Taps + "|" + rig.Ledger.DiamondAmount;
        }

        // Each call builds its own rig and player with default options, so any state leaking
        // between games or any unseeded choice would make the strings differ.
        Assert.Equal(Play(), Play());
    }

    [Fact]
    public void TappingWithNothingToBuyAllocatesNothingPerFrame()
    {
        using var rig = new UpgradesRig();
        rig.Settle();
        rig.SetBalance(0f);
        var player = AutoplaySetup.Attach(rig.Host.World, rig.Host.Input);
        // Three seconds of play get first-call work and early buffer growth out of the way before
        // bytes are counted.
        rig.Host.RunSeconds(3f);
        var taps = player.Taps;

        var before = AllocationMeasurements.Start();
        rig.Host.Step(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Without enough taps in the 600 measured frames, zero bytes would prove nothing about
        // tapping.
        Assert.True(player.Taps > taps + 40);
        Assert.Equal(0, allocated);
    }
}
