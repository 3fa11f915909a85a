/*
 * Runs the shop in the real main scene: customers pay by coins from the stacks, the queue refills,
 * and deliveries from the coin line top the stacks up. Stocks are written to the save store before
 * the rig loads, and the first test then restarts over the same stores to prove that stacks, a
 * partial payment and the customer count persist.
 */
using CoinLine.CoinLineArea;
using CoinLine.Persistence;
using CoinLine.Platform.Persistence;
using CoinLine.Shop;

namespace CoinLine.Game.Tests.Shop;

public sealed class ShopSceneTests
{
    [Fact]
    public void Holding_a_button_until_the_sum_is_met_sells_and_the_shop_survives_a_restart()
    {
        var saves = new MemorySaveFileStore();
        ShopRig.StockUp(saves, CurrencyType.TwentyCent, 7);
        ShopRig.StockUp(saves, CurrencyType.OneCent, 10);
        // Not a using declaration, because the variable is reassigned at the restart; the finally
        // block disposes whichever rig is current.
        var rig = new ShopRig(saves: saves);
        try
        {
            rig.OpenShopWithCustomers();
            var front = rig.Customers.At(0)!;
            Assert.Equal(1, front.RequireCurrency);
            var balance = DiamondController.Instance.DiamondAmount;

            Assert.True(rig.Hold(CurrencyType.TwentyCent, () => front.DidComplete));
            Assert.True(rig.Host.Until(() => front.IsLeaving, 300));
            Assert.Equal(balance + 30f, DiamondController.Instance.DiamondAmount);
            // The customer asks for 1, which is 100 cents, so five twenty-cent coins are spent and
            // 2 of the 7 remain.
            Assert.Equal(2, rig.Counters.CoinsOnStack((int)CurrencyType.TwentyCent));
            Assert.Equal(1, rig.Customers.CustomersServed);

            // The queue moves up and a newcomer takes the last place; the one who paid walks out.
            Assert.True(rig.Host.Until(() => rig.Customers.customers.Count == 3 && rig.Customers.customers.TrueForAll(c => c.IsWaiting), 600));
            Assert.DoesNotContain(front, rig.Customers.customers);
            Assert.True(rig.Host.Until(() => !front.SceneObject.ActiveSelf, 300));
            // Three first customers and the newcomer who took the free place make 4.
            Assert.Equal(4, rig.Host.World.FindObjectOfType<CustomerPriceSetter>()!.CustomerCount);

            var next = rig.Customers.At(0)!;
            // Stops partway on purpose: at least 3 cents are paid, and the stock of ten one-cent
            // coins cannot cover the whole sum. How many coins go depends on the hold, so the
            // amounts are read back instead of assumed.
            Assert.True(rig.Hold(CurrencyType.OneCent, () => rig.Counters.GetCounter(0)!.CurrencyCount >= 3));
            var paid = rig.Counters.GetCounter(0)!.CurrencyCount;
            var cents = rig.Counters.CoinsOnStack((int)CurrencyType.OneCent);
            Assert.True(paid < next.RequireCurrency * 100);

            rig = rig.Restart();
            Assert.Equal(2, rig.Counters.CoinsOnStack((int)CurrencyType.TwentyCent));
            Assert.Equal(cents, rig.Counters.CoinsOnStack((int)CurrencyType.OneCent));
            Assert.Equal(paid, rig.Counters.GetCounter(0)!.CurrencyCount);
            Assert.Equal(4, rig.Host.World.FindObjectOfType<CustomerPriceSetter>()!.CustomerCount);
        }
        finally
        {
            rig.Dispose();
        }
    }

    [Fact]
    public void A_delivery_from_the_coin_line_fills_the_stacks_up_to_their_capacity()
    {
        using var rig = new ShopRig();
        rig.Host.Step(5);
        // The list is indexed by currency. Stack 6 is offered 100 coins but holds 30, so the
        // delivery also tests the cap.
        var counts = new List<int>(new int[CurrencyCounterManager.CurrencyCount]) { [0] = 4, [3] = 1, [6] = 100 };
        // Stack 0 may already hold coins, so its gain is measured from here, while stack 3 is
        // expected to start empty.
        var before = rig.Counters.CoinsOnStack(0);
        rig.Counters.AddNewCoinToCurrencies(counts);

        Assert.Equal(before + 4, rig.Counters.CoinsOnStack(0));
        Assert.Equal(1, rig.Counters.CoinsOnStack(3));
        Assert.Equal(rig.Counters.currencyButtons[6].MaxCapacity, rig.Counters.CoinsOnStack(6));
        Assert.Equal(30, rig.Counters.currencyButtons[6].MaxCapacity);
        // Counts calls, not coins: the whole list is one delivery.
        Assert.Equal(1, rig.Counters.Deliveries);

        // The Shop button's badge says how many coins wait.
        rig.Host.Step();
        var badge = SceneChanger.Instance.shopButton!.GetComponent<ShopStockBadge>()!;
        Assert.Equal(rig.Counters.TotalCoins, badge.Shown);
        Assert.True(badge.badge!.ActiveSelf);
        Assert.Equal(rig.Counters.TotalCoins.ToString(System.Globalization.CultureInfo.InvariantCulture), badge.countText!.Text);
    }
}
