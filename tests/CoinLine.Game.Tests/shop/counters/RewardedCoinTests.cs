/*
 * Follows one rewarded coin offer from its timed appearance to the claimed coin, with adverts that
 * finish at once. The ad network is registered before the scene loads, so the shop finds it in the
 * world's services.
 */
using CoinLine.Platform.Ads;
using CoinLine.Shop;

namespace CoinLine.Game.Tests.Shop;

public sealed class RewardedCoinTests
{
    [Fact]
    public void The_coin_above_the_highest_level_is_offered_and_a_watched_advert_puts_it_on_its_stack()
    {
        using var rig = new ShopRig(
            saves: ShopRig.PastTutorial(),
            config: new Dictionary<string, string> { ["v_4_secondary_scene_coin_rewarded_duration_key"] = "3" },
            beforeLoad: host => host.World.Services.Register<IAdNetwork>(new SimulatedAdNetwork(host.World.Time, AdNetworkOptions.For(AdNetworkMode.Instant))));
        // The config sets the offer duration to 3, so 0.2 s are left for it to appear.
        rig.Host.RunSeconds(CurrencyCounterManager.StartDelay + 3.2f);
        var offered = rig.Counters.rewardedCoinHolderButton;
        Assert.NotNull(offered);
        Assert.True(offered.ShowsRwCoin);
        Assert.Equal(CoinLine.MergeBoard.SlotGridGenerator.Instance.MaxIndex + 1, (int)offered.currencyType);
        var before = offered.CoinCount;

        rig.Counters.OnClickCoinReward();
        Assert.True(rig.Host.Until(() => !offered.ShowsRwCoin, 600));

        Assert.Equal(before + 1, offered.CoinCount);
        Assert.Null(rig.Counters.rewardedCoinHolderButton);
        // The next offer is already scheduled by name once this one is claimed.
        Assert.True(rig.Counters.IsInvoking(CurrencyCounterManager.SetRewardedCoinName));
    }
}
