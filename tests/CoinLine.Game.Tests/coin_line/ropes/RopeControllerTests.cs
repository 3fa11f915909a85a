/*
 * Tests how RopeController counts, pays and cuts. Coins are mostly handed straight to Catch,
 * without a physical fall, so the counts are exact. A catch pays through the ledger, raises Step
 * and sinks the nets until the threshold starts a cut. While the cut runs, CanCalculate is false
 * and Step stands still, so tests run the host for about 4.5 seconds before counting afresh.
 */
using CoinLine.CoinLineArea;
using CoinLine.Foundation;
using CoinLine.Platform.Persistence;
using CoinLine.SceneContent;

namespace CoinLine.Game.Tests.CoinLineArea;

public sealed class RopeControllerTests
{
    [Fact]
    public void TheLastNetIsCutEverySeventyFiveCoins()
    {
        using var rig = new CoinLineRig();
        for (var i = 0; i < RopeController.LastRopeIndex; i++)
        {
            rig.Nets!.SetNextRope();
        }

        Assert.Equal(75, rig.CatchUntilCut());
        // Lets the cut finish, since coins caught during it would not count towards the next 75.
        rig.Host.RunSeconds(4.5f);
        Assert.Equal(75, rig.CatchUntilCut());
    }

    [Fact]
    public void CoinsLandingDuringACutArePaidButNotCountedAndCountingRestartsAfterIt()
    {
        using var rig = new CoinLineRig();
        var nets = rig.Nets!;
        Assert.Equal(15, rig.CatchUntilCut());
        var mid = nets.ropesList[0].midPointsList[0];
        rig.Host.RunSeconds(1.5f);
        // The height is taken in the middle of the cut, to show that the five coins caught next do
        // not sink the net.
        var restoredY = mid.Position.Y;

        for (var i = 0; i < 5; i++)
        {
            nets.Catch(rig.LooseCoin(0));
        }

        rig.Host.RunSeconds(0.4f);
        // All 15 + 5 coins are paid, while Step stays at the 15 that started the cut.
        Assert.Equal(20, rig.Payments.Count);
        Assert.Equal(15, nets.Step);
        Assert.Equal(restoredY, mid.Position.Y, 4);

        rig.Host.RunSeconds(2.6f);
        Assert.True(nets.CanCalculate);
        Assert.Equal(0, nets.Step);
        nets.Catch(rig.LooseCoin(0));
        Assert.Equal(1, nets.Step);
    }

    [Fact]
    public void EveryCountedCoinSinksTheSaggingPointsOfEveryNet()
    {
        using var rig = new CoinLineRig();
        var nets = rig.Nets!;
        var before = nets.ropesList.Select(r => r.midPointsList.Select(p => p.Position.Y).ToArray()).ToArray();

        nets.Catch(rig.LooseCoin(0));
        nets.Catch(rig.LooseCoin(0));
        // The points sink over time, so their final heights are read only after this short run.
        rig.Host.RunSeconds(0.35f);

        for (var k = 0; k < nets.ropesList.Count; k++)
        {
            var points = nets.ropesList[k].midPointsList;
            for (var i = 0; i < points.Count; i++)
            {
                // Two coins lower every point by twice moveAmount, in the inactive nets as well,
                // so a wider net is already sagging when it takes over.
                Assert.Equal(before[k][i] - 2 * nets.moveAmount, points[i].Position.Y, 4);
            }
        }
    }

    [Fact]
    public void ABoostedFirstColumnCoinCountsDoubleAndTheLedgerDoublesItAgainDuringDoubleIncome()
    {
        using var rig = new CoinLineRig();
        var nets = rig.Nets!;
        var first = rig.AddPipe(2, x: 0f);
        var other = rig.AddPipe(2, x: -0.6f);
        rig.Host.RunSeconds(0.45f);
        nets.OnDoubleIncome(30);
        rig.Ledger.IsDoubleIncomeEarning = true;

        nets.Catch(first.ReturnFirstItem()!);
        nets.Catch(other.ReturnFirstItem()!);

        var value = CoinLooks.Values[2];
        // The net doubles the first column's coin to 2v and the ledger doubles that to 4v. The
        // other column's coin is doubled by the ledger alone, to 2v.
        Assert.Equal([4 * value, 2 * value], rig.Payments);
        // The haul is summed before the ledger's doubling, 2v + v = 3v, whereas the ledger's total
        // holds the paid 4v + 2v = 6v.
        Assert.Equal(3 * value, nets.CurrentAmount);
        Assert.Equal(6 * value, rig.Ledger.TotalEarn);

        rig.Ledger.IsDoubleIncomeEarning = false;
        // Just outlasts the 30 seconds given to OnDoubleIncome, so the next coin pays its plain
        // value.
        rig.Host.RunSeconds(30.1f);
        Assert.False(nets.IsFirstColumnBoosted);
        nets.Catch(first.coinsQue.ToArray()[1]);
        Assert.Equal(value, rig.Payments[^1]);
    }

    [Fact]
    public void ACoinThatTouchesTheNetAgainIsNotPaidTwice()
    {
        using var rig = new CoinLineRig();
        var coin = rig.LooseCoin(3);

        rig.Nets!.Catch(coin);
        // The first catch marks the coin as downed. The second neither pays nor raises Step.
        rig.Nets.Catch(coin);

        Assert.Single(rig.Payments);
        Assert.True(coin.isDowned);
        Assert.Equal(1, rig.Nets.Step);
    }

    [Fact]
    public void TheBestHaulOfANetIsKeptAcrossCutsAndRestarts()
    {
        using var rig = new CoinLineRig(savedLastTotal: 100f);
        var nets = rig.Nets!;
        Assert.Equal(100f, nets.lastTotalAmount);

        rig.CatchUntilCut(level: 0);
        // Fifteen coins of level 0 bring less than the saved 100, so the record stands, while the
        // running haul is back at zero as soon as the cut starts.
        Assert.Equal(100f, nets.lastTotalAmount);
        Assert.Equal(0f, nets.CurrentAmount);

        rig.Host.RunSeconds(4.5f);
        rig.CatchUntilCut(level: 2);
        // Fifteen coins of level 2 to the cut.
        var haul = 15 * CoinLooks.Values[2];
        Assert.Equal(haul, nets.lastTotalAmount);
        Assert.Equal((int)haul, nets.lastEarningPrice);
        Assert.Equal(haul, rig.SaveFiles.LoadFloat(RopeController.LastTotalAmountKey));
    }

    [Fact]
    public void EachPlatformExpansionSwitchesToTheNextWiderNet()
    {
        using var rig = new CoinLineRig();
        var nets = rig.Nets!;
        for (var i = 0; i < 3; i++)
        {
            IncrementalEventController.Instance.RaiseRelatedItem(IncrementalType.ExpandPlatform);
        }

        Assert.Equal(3, nets.RopeIndex);
        Assert.Same(nets.ropesList[3], nets.CurrentRope);
        Assert.Single(nets.ropesList, r => r.parentItem!.ActiveSelf);
        var widths = nets.ropesList.Select(r => r.allRopePoints[^1].Position.X - r.allRopePoints[0].Position.X).ToArray();
        // Equal to its own sorted copy, the list of widths never decreases from one net to the
        // next.
        Assert.Equal(widths.OrderBy(w => w), widths);
        // The fourth net is cut after 60 coins, one step of 15 above the third net's 45.
        Assert.Equal(45, rig.CatchUntilCut() - 15);
    }
}
