/*
 * Claims a lottery through MonetizationManager under two advert network modes, then checks the
 * balance, the stored prize and the product telemetry of the claim.
 */
using CoinLine.CoinLineArea;
using CoinLine.Config;
using CoinLine.Foundation;
using CoinLine.Foundation.Telemetry;
using CoinLine.Platform.Ads;

namespace CoinLine.Game.Tests.CoinLineArea;

public sealed class DiamondControllerLotteryTests
{
    /// <summary>
    /// With a balance of 100 and a prize of 480 * 3 = 1440, a shown advert gives 1540. Running
    /// double income would have made it 2980.
    /// </summary>
    [Theory]
    [InlineData("a watched advert pays the prize, undoubled", AdNetworkMode.Instant, 1540f)]
    [InlineData("no advert to show pays nothing", AdNetworkMode.Failing, 100f)]
    public void A_claimed_lottery_pays_its_prize_only_after_a_rewarded_advert(string _, AdNetworkMode mode, float expected)
    {
        using var rig = new LedgerRig();
        var world = rig.Host.World;
        world.Services.Register<IAdNetwork>(new SimulatedAdNetwork(world.Time, AdNetworkOptions.For(mode)));
        world.CreateObject("AdsManager").AddComponent(new AdsManager { dontDestroy = false });
        rig.Host.RunSeconds(3f);
        rig.Ledger.ChangeDiamondAmount(100f, false);
        rig.Ledger.IsDoubleIncomeEarning = true;
        RemoteVariableManager.Instance.lotteryPriceMultiply = 3;
        // The multiplier is set first because SetBonusPrice applies it here: 480 becomes 1440, and
        // later changes start from that stored amount.
        rig.Ledger.SetBonusPrice(480f);
        Assert.Equal(1440f, rig.Ledger.bonusPrice);

        // A claim of another offer pays no prize (auto tap has no handler here).
        MonetizationManager.Instance.ThrowRelatedEvent(MonetizationType.AutoTap);
        MonetizationManager.Instance.ThrowRelatedEvent(MonetizationType.Lottery);
        rig.Host.Step(5);

        Assert.Equal(expected, rig.Ledger.DiamondAmount);
        Assert.Equal(1440f, rig.Ledger.bonusPrice);
        var placements = rig.Telemetry.Events.Where(e => e.Sdk == TelemetryEvent.ProductSdk && e.Event is "rw_tapped" or "rw_successful")
            .Select(e => (e.Event, e.TextParameters[0].Value)).ToList();
        // A failed advert leaves the tap event alone, without a success event.
        Assert.Equal(mode == AdNetworkMode.Instant
            ? [("rw_tapped", "lottery_event"), ("rw_successful", "lottery_event")]
            : [("rw_tapped", "lottery_event")], placements);
    }
}
