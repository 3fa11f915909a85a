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
        Assert.True(rig.Host.Until(() => rig.Customers.CustomersServed >= 3, 60 * 40), $"{rig.Customers.CustomersServed} served");
        Assert.Contains("shop OneDollar", player.History);
        Assert.True(rig.Host.Until(() => SceneChanger.Instance.isTop, 60 * 40));
        Assert.InRange(rig.Counters.CoinsOnStack((int)CurrencyType.OneDollar), 0, 1);
    }

    [Fact]
    public void Payback_buys_a_capacity_step_through_its_tag_once_a_paying_shop_turns_coins_away()
    {
        // Two 1¢ pipes fill the 1¢ stack faster than the visits empty it, and the first customers pay.
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(SaveKeys.BoardSlot(0), 1);
        preferences.SetInt(SaveKeys.BoardSlot(1), 1);
        preferences.SetDouble(SaveKeys.Balance, 1000);
        var saves = new MemorySaveFileStore();
        ShopRig.StockUp(saves, CurrencyType.OneDollar, 3);
        ShopRig.StockUp(saves, CurrencyType.OneCent, 30);
        using var rig = new ShopRig(preferences, saves);
        var player = AutoplaySetup.Attach(rig.Host.World, rig.Host.Input);
        var oneCent = rig.Counters.currencyButtons[(int)CurrencyType.OneCent];

        Assert.True(rig.Host.Until(() => oneCent.UpgradeIndex > 0, 60 * 60 * 4), $"{rig.Customers.MoneyPaid} paid by the shop; {string.Join(", ", player.History)}");
        Assert.True(rig.Customers.MoneyPaid > 0, string.Join(", ", player.History));
        Assert.Contains("shop capacity OneCent", player.History);
        Assert.True(rig.Customers.MoneyPaid > 0);
        Assert.Equal(60, oneCent.MaxCapacity);
    }
}
