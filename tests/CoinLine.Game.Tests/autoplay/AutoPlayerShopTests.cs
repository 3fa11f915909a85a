using CoinLine.Autoplay;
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
}
