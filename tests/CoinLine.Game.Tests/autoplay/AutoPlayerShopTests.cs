/*
 * Lets the autoplayer run the shop by itself, with stock and board written to the stores before
 * the rig is built from them. One test follows a whole visit: down to the shop, sales, and back to
 * the top. The other follows the money from paying customers into a larger $1 stack.
 */
using CoinLine.Autoplay;
using CoinLine.CoinLineArea;
using CoinLine.Game.Tests.Shop;
using CoinLine.Persistence;
using CoinLine.Platform.Persistence;
using CoinLine.Shop;

namespace CoinLine.Game.Tests.Autoplay;

public sealed class AutoPlayerShopTests
{
    [Fact]
    public void With_stock_waiting_it_goes_down_sells_with_the_largest_coins_that_fit_and_comes_back()
    {
        var saves = new MemorySaveFileStore();
        ShopRig.StockUp(saves, CurrencyType.OneDollar, 4);
        ShopRig.StockUp(saves, CurrencyType.TwentyCent, 10);
        using var rig = new ShopRig(saves: saves);
        var player = AutoplaySetup.Attach(rig.Host.World, rig.Host.Input);

        Assert.True(rig.Host.Until(() => player.ShopVisits > 0, 60 * 60));
        // Waits for three sales before looking at the return, since the visit is already counted
        // while the player is still selling.
        Assert.True(rig.Host.Until(() => rig.Customers.CustomersServed >= 3, 60 * 40), $"{rig.Customers.CustomersServed} served");
        Assert.Contains("shop OneDollar", player.History);
        Assert.True(rig.Host.Until(() => SceneChanger.Instance.isTop, 60 * 40));
        // Four $1 coins were stocked, so at most one left means that the large coins were sold and
        // not just the twenty-cent ones.
        Assert.InRange(rig.Counters.CoinsOnStack((int)CurrencyType.OneDollar), 0, 1);
    }

    [Fact]
    public void Payback_buys_a_capacity_step_through_its_tag_once_a_paying_shop_turns_coins_away()
    {
        // Two $1 pipes bring more $1 coins between two visits than a stack of ten holds, and the first customers pay.
        var preferences = new MemoryPreferenceStore();
        // A board slot stores the currency's index plus one.
        preferences.SetInt(SaveKeys.BoardSlot(0), (int)CurrencyType.OneDollar + 1);
        preferences.SetInt(SaveKeys.BoardSlot(1), (int)CurrencyType.OneDollar + 1);
        var saves = new MemorySaveFileStore();
        ShopRig.StockUp(saves, CurrencyType.OneDollar, 10);
        using var rig = new ShopRig(preferences, saves, new Dictionary<string, string> { ["v_1_7_coin_button_max_capacity_key"] = "60" });
        var player = AutoplaySetup.Attach(rig.Host.World, rig.Host.Input);
        var oneDollar = rig.Counters.currencyButtons[(int)CurrencyType.OneDollar];

        Assert.True(rig.Host.Until(() => oneDollar.UpgradeIndex > 0, 60 * 60 * 4), $"{rig.Customers.MoneyPaid} paid by the shop; {string.Join(", ", player.History)}");
        Assert.True(rig.Customers.MoneyPaid > 0, string.Join(", ", player.History));
        Assert.Contains("shop capacity OneDollar", player.History);
        // The wait ends at the first upgrade, so this is the effect of a single step: from ten
        // coins to twenty.
        Assert.Equal(20, oneDollar.MaxCapacity);
        // The cent stack stays at its first step, which shows that the purchase went to the stack
        // that was turning coins away.
        Assert.Equal(0, rig.Counters.currencyButtons[(int)CurrencyType.OneCent].UpgradeIndex);
    }
}
