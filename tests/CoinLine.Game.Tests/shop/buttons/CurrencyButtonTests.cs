/*
 * Tests a shop coin button on its own: how coins are grouped into stacked objects, how holding it
 * pays, and how upgrades raise its capacity and price. Most tests load the real scene through
 * ShopRig, prepare the saved stock or upgrade step beforehand, and then call the button's methods
 * directly instead of tapping the screen. Settings in GameSettings.Current are changed after the
 * scene has loaded, and the money for upgrades comes from DiamondController.Instance.
 */
using CoinLine.CoinLineArea;
using CoinLine.Config;
using CoinLine.Foundation;
using CoinLine.Persistence;
using CoinLine.Platform.Core;
using CoinLine.Platform.Persistence;
using CoinLine.Shop;

namespace CoinLine.Game.Tests.Shop;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, which keeps this class
/// apart from others in the collection that measure allocations.
/// </summary>
[Collection(nameof(AllocationMeasurements))]
public sealed class CurrencyButtonTests
{
    /// <summary>
    /// The factor is set once the scene is up, so coins stacked during loading may have been
    /// grouped by another one. Tests add the coins they count afterwards.
    /// </summary>
    private static ShopRig WithFactor(int factor, MemoryPreferenceStore? preferences = null, MemorySaveFileStore? saves = null)
    {
        var rig = new ShopRig(preferences, saves);
        GameSettings.Current.stackMultiplyFactor = factor;
        return rig;
    }

    [Fact]
    public void Each_stacked_object_stands_for_up_to_the_factor_of_coins()
    {
        var saves = new MemorySaveFileStore();
        ShopRig.StockUp(saves, CurrencyType.FiftyThousandDollar, 0);
        using var rig = WithFactor(5, saves: saves);
        var button = rig.Counters.currencyButtons[(int)CurrencyType.FiftyThousandDollar];
        var objects = new List<int>();
        for (var i = 1; i <= 6; i++)
        {
            button.AddCurrencyToList(1);
            objects.Add(button.StackObjectCount);
        }

        // With a factor of 5, coins 1 to 5 share one object and the sixth opens a second; taking
        // one coin away removes that object again.
        Assert.Equal([1, 1, 1, 1, 1, 2], objects);
        button.RemoveCurrencyToList();
        Assert.Equal(1, button.StackObjectCount);
        Assert.Equal(5, button.CoinCount);
    }

    [Fact]
    public void At_most_thirty_seven_stacked_objects_show()
    {
        var preferences = new MemoryPreferenceStore();
        // Saved upgrade step 5 gives the largest capacity, 180, so all 100 coins fit; at step 0
        // the stack would stop at 30.
        preferences.SetInt(SaveKeys.CoinButtonCost(CurrencyType.OneHundredDollar), 5);
        using var rig = WithFactor(1, preferences);
        var button = rig.Counters.currencyButtons[(int)CurrencyType.OneHundredDollar];
        button.AddCurrencyToList(100);

        Assert.Equal(100, button.CoinCount);
        Assert.Equal(100, button.StackObjectCount);
        // All 100 objects exist, but no more than MostVisibleCoins of them are active.
        Assert.Equal(CurrencyButton.MostVisibleCoins, button.currencies.Count(c => c.ActiveSelf));
    }

    [Fact]
    public void Five_cent_coins_pay_until_one_would_pass_the_sum_and_the_hint_shows_for_two_seconds()
    {
        var saves = new MemorySaveFileStore();
        ShopRig.StockUp(saves, CurrencyType.FiveCent, 10);
        using var rig = new ShopRig(saves: saves);
        rig.OpenShopWithCustomers();
        var counter = rig.Counters.ActiveCurrencyCounter!;
        // Detaches the customer so that the sum and count set below are the test's own and
        // reaching the sum does not serve anyone.
        counter.SetCustomer(null);
        counter.SetBounder(300);
        // Leaves 15 cents to pay: three five-cent coins fit, a fourth would pass 300, so 7 of the
        // 10 remain.
        counter.SetCount(285);
        var button = rig.Counters.currencyButtons[(int)CurrencyType.FiveCent];

        button.Press();
        rig.Host.RunSeconds(1.5f);
        Assert.Equal(300, counter.CurrencyCount);
        Assert.Equal(7, button.CoinCount);
        Assert.True(button.ShowsDoNotClick);
        Assert.False(button.IsPaying);
        // Paying has stopped, but the button stays selected because it has not been released yet.
        Assert.True(button.IsSelected);
        rig.Host.RunSeconds(1.5f);
        Assert.False(button.ShowsDoNotClick);
        button.Release();
    }

    [Fact]
    public void The_hold_interval_shrinks_every_second_coin_down_to_its_floor()
    {
        var saves = new MemorySaveFileStore();
        ShopRig.StockUp(saves, CurrencyType.OneCent, 30);
        using var rig = new ShopRig(saves: saves);
        rig.OpenShopWithCustomers();
        // A sum far out of reach, so the hold is not cut short while the interval shrinks.
        rig.Counters.ActiveCurrencyCounter!.SetBounder(1_000_000);
        var button = rig.Counters.currencyButtons[0];
        var settings = GameSettings.Current;
        settings.coinButtonHoldRepeatTime = 0.25f;
        // Despite its name, this setting acts as the floor: the interval starts at 0.25 and stops
        // at 0.2. Even at 0.2 seconds per coin, 3 seconds uses about half of the 30 coins, so the
        // button is still paying.
        settings.coinButtonHoldRepeatTimeDecreaseRatio = 0.2f;

        button.Press();
        rig.Host.RunSeconds(3f);
        Assert.Equal(0.2f, button.RepeatTime, 4);
        Assert.True(button.IsPaying);

        // A floor above the start leaves the interval at its start instead of failing the clamp.
        button.Release();
        settings.coinButtonHoldRepeatTimeDecreaseRatio = 0.9f;
        button.Press();
        rig.Host.RunSeconds(1f);
        Assert.Equal(0.25f, button.RepeatTime, 4);
        button.Release();
    }

    /// <summary>
    /// Each step adds incrementValue plus expoRatio times the step number: 100 + 2500 + 50 = 2650,
    /// then 2500 + 100 more makes 5250, then 2500 + 150 makes 7900, and 2500 + 200 makes 10600.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 2650)]
    [InlineData(2, 5250)]
    [InlineData(3, 7900)]
    [InlineData(4, 10600)]
    public void Upgrade_prices_climb_the_ladder(int step, long price)
    {
        var cost = new CoinButtonCost { baseValue = 100, expoRatio = 50, incrementValue = 2500 };
        Assert.Equal(price, CurrencyButton.Price(cost, step));
    }

    [Fact]
    public void A_quick_tap_upgrades_for_money_and_a_slow_release_does_not()
    {
        using var rig = new ShopRig();
        rig.Host.Step(3);
        DiamondController.Instance.ChangeDiamondAmount(1000f, false);
        var button = rig.Counters.currencyButtons[0];

        button.UpgradeSelect();
        // The balance covers the upgrade, so it is the 0.4 seconds between select and deselect
        // that makes this a slow release and not a tap.
        rig.Host.RunSeconds(0.4f);
        button.UpgradeDeselect();
        Assert.Equal(0, button.UpgradeIndex);

        var balance = DiamondController.Instance.DiamondAmount;
        button.UpgradeSelect();
        // No frame runs between the two calls, which makes this the quickest possible tap. It
        // costs 100, doubles the capacity from 30 to 60 and saves the new step.
        button.UpgradeDeselect();
        Assert.Equal(1, button.UpgradeIndex);
        Assert.Equal(60, button.MaxCapacity);
        Assert.Equal(balance - 100f, DiamondController.Instance.DiamondAmount, 2);
        Assert.Equal(1, rig.Preferences.GetInt(SaveKeys.CoinButtonCost(CurrencyType.OneCent)));
    }

    [Fact]
    public void An_upgrade_after_the_first_rewrites_its_capacity_and_price_without_allocating()
    {
        using var rig = new ShopRig();
        rig.Host.Step(3);
        DiamondController.Instance.ChangeDiamondAmount(100_000f, false);
        var button = rig.Counters.currencyButtons[0];
        // The first upgrade runs before measuring, so one-time work such as JIT compilation is not
        // counted against the second.
        button.UpgradeCoinButton();
        rig.Host.Step();
        var capacity = button.capacityTextMesh!.Text;
        var price = button.priceTextMesh!.Text;

        var before = AllocationMeasurements.Start();
        button.UpgradeCoinButton();
        // Read directly after the call, before the assertions, which may allocate themselves.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(2, button.UpgradeIndex);
        Assert.NotEqual(capacity, button.capacityTextMesh.Text);
        Assert.NotEqual(price, button.priceTextMesh.Text);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_second_quick_tap_the_balance_cannot_cover_pays_nothing()
    {
        using var rig = new ShopRig();
        rig.Host.Step(3);
        var ledger = DiamondController.Instance;
        // Adds the difference to bring the balance to exactly 150: the first upgrade takes 100,
        // and the 50 left cannot pay for the second.
        ledger.ChangeDiamondAmount(150f - ledger.DiamondAmount, false);
        var button = rig.Counters.currencyButtons[0];

        button.UpgradeCoinButton();
        button.UpgradeCoinButton();

        Assert.Equal(1, button.UpgradeIndex);
        Assert.Equal(50f, ledger.DiamondAmount, 2);
    }

    [Fact]
    public void A_saved_step_past_the_last_is_held_at_the_last_capacity()
    {
        var preferences = new MemoryPreferenceStore();
        // Step 40 lies far past the six capacities, so the button must hold at the last one, 180,
        // and hide its upgrade content.
        preferences.SetInt(SaveKeys.CoinButtonCost(CurrencyType.OneCent), 40);
        using var rig = new ShopRig(preferences);

        var button = rig.Counters.currencyButtons[0];
        Assert.Equal(180, button.MaxCapacity);
        Assert.True(button.UpgradeIsComplete);
        Assert.False(button.upgradeContentHolder!.ActiveSelf);
    }

    [Fact]
    public void Values_that_would_break_the_shop_are_refused_with_a_warning()
    {
        var config = new Dictionary<string, string>
        {
            ["v_1_7_coin_button_upgrade_count_key"] = "1",
            ["v_4_secondary_scene_coin_rewarded_duration_key"] = "0",
        };
        // Starts past the tutorial, because a running tutorial holds the rewarded coin back and
        // the countdown checked at the end would not be scheduled.
        using var rig = new ShopRig(saves: ShopRig.PastTutorial(), config: config, beforeLoad: _ => { });
        rig.Host.Step(2);

        // The refused count of 1 leaves the default of 6 and its matching list of six capacities.
        Assert.Equal(6, rig.Counters.coinButtonUpgradeCount);
        Assert.Equal([30, 60, 90, 120, 150, 180], rig.Counters.coinButtonCapacityList);
        // The cast needs the host's log to be a MemoryLog; it is what lets the test search for the
        // warning about each refused key.
        var log = (MemoryLog)rig.Host.World.Log;
        Assert.True(log.Contains(LogLevel.Warning, "v_1_7_coin_button_upgrade_count_key"));
        Assert.True(log.Contains(LogLevel.Warning, "v_4_secondary_scene_coin_rewarded_duration_key"));
        rig.Host.RunSeconds(3f);
        Assert.True(rig.Counters.IsInvoking(CurrencyCounterManager.SetRewardedCoinName));
    }

    [Fact]
    public void With_the_rewarded_coin_switched_off_nothing_is_scheduled()
    {
        using var rig = new ShopRig(config: new Dictionary<string, string> { ["v_4_secondary_scene_coin_rewarded_activate_key"] = "false" });
        rig.Host.RunSeconds(3f);
        // Both methods are called by hand after the wait, to show that neither of them starts the
        // countdown while the feature is off.
        rig.Counters.CheckMaxIndex();
        rig.Counters.HideCoinRw();

        Assert.False(rig.Counters.IsInvoking(CurrencyCounterManager.SetRewardedCoinName));
    }
}
