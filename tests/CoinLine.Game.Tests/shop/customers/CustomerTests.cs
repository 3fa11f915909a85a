/*
 * Checks the shop's customers: what they ask and pay, which type is drawn, how a VIP's patience
 * runs, and how places are refilled. Price tests call the CustomerPriceSetter found in the rig's
 * world and read the saved values back. The others open the shop with three customers, change the
 * queue or the selection, and step the host until the walking or waiting has played out.
 */
using CoinLine.Persistence;
using CoinLine.Platform.Persistence;
using CoinLine.Shop;

namespace CoinLine.Game.Tests.Shop;

public sealed class CustomerTests
{
    private static CustomerPriceSetter Prices(ShopRig rig) => rig.Host.World.FindObjectOfType<CustomerPriceSetter>()!;

    /// <summary>
    /// Prices are in cents: 250 goes up to 300, while 100 is already a whole dollar and stays. The
    /// last row lies beyond the range of int, so the rounding has to stay in long.
    /// </summary>
    [Theory]
    [InlineData(250, 300)]
    [InlineData(200, 300)]
    [InlineData(100, 100)]
    [InlineData(1_999, 2_000)]
    [InlineData(5_000_000_000_050, 5_000_000_000_100)]
    public void Prices_round_up_to_whole_dollars(long cents, long rounded) => Assert.Equal(rounded, CustomerPriceSetter.RoundUp(cents, out _));

    [Fact]
    public void The_first_three_customers_ever_ask_a_dollar_and_pay_thirty_or_ninety_for_a_vip()
    {
        using var rig = new ShopRig();
        var prices = Prices(rig);
        Assert.Equal(0, prices.CustomerCount);

        // Each call counts one more customer, whether VIP or not, so the three calls together
        // leave 3 in the save.
        Assert.Equal((1, 90), prices.OnMaxCoinChange(isVip: true));
        Assert.Equal((1, 30), prices.OnMaxCoinChange(isVip: false));
        Assert.Equal((1, 30), prices.OnMaxCoinChange(isVip: false));
        Assert.Equal(3, rig.Saves.LoadInt(SaveKeys.CustomerCount));
    }

    [Fact]
    public void A_board_worth_three_dollars_makes_the_fourth_customer_ask_at_least_sixteen()
    {
        var saves = new MemorySaveFileStore();
        // A saved count of 3 puts the next customer past the fixed opening prices. The last value
        // is kept in cents, so 1500 is 15 dollars and the new price has to land above it.
        saves.SaveInt(SaveKeys.CustomerCount, 3);
        saves.SaveInt(SaveKeys.LastCoinValue, 1500);
        using var rig = new ShopRig(saves: saves);

        var (dollars, _) = Prices(rig).OnMaxCoinChange(isVip: false);
        Assert.InRange(dollars, 16, 18);
        Assert.Equal(dollars * 100, saves.LoadInt(SaveKeys.LastCoinValue));
    }

    [Fact]
    public void A_second_vip_draw_while_a_vip_waits_becomes_a_default_customer()
    {
        using var rig = new ShopRig(config: new Dictionary<string, string> { ["v_2_vip_customer_probability_key"] = """{"probability":[0,1]}""" });
        rig.OpenShopWithCustomers();
        Assert.Equal(CustomerType.Vip, rig.Customers.GetCustomerType());

        // Each removal brings a newcomer to the end of the list. The first draw gives a VIP; the
        // second would too, but one is already waiting, so it falls back to a default customer.
        rig.Customers.RemoveCustomer(rig.Customers.At(2)!);
        rig.Customers.RemoveCustomer(rig.Customers.At(1)!);

        Assert.Equal(1, rig.Customers.customers.Count(c => c.customerType == CustomerType.Vip));
        Assert.Equal(CustomerType.Vip, rig.Customers.customers[^2].customerType);
        Assert.Equal(CustomerType.Default, rig.Customers.customers[^1].customerType);
    }

    [Fact]
    public void A_vips_patience_stops_while_it_is_selected_and_runs_on_when_another_is()
    {
        using var rig = new ShopRig(config: new Dictionary<string, string> { ["v_4_vip_customer_waiting_duration_key"] = "4" });
        rig.OpenShopWithCustomers();
        var vip = rig.Customers.At(1)!;
        // Turns the second customer into a VIP by hand and sends it to its place again; patience
        // is read only once it has arrived and waits.
        vip.Initiation(CustomerType.Vip, 5, 10, 1);
        vip.GoPoint(rig.Customers.wayMaps[1], 1, 0.1f);
        Assert.True(rig.Host.Until(() => vip.IsWaiting, 120));
        Assert.True(vip.PatienceRunning);

        rig.Host.RunSeconds(1f);
        vip.ClickCustomer();
        var held = vip.Patience;
        // With a waiting duration of 4, one second uses a quarter of the patience, so about 0.75
        // is left. The range leaves room for frame steps.
        Assert.InRange(held, 0.6f, 0.85f);
        rig.Host.RunSeconds(1f);
        Assert.Equal(held, vip.Patience);

        // Selecting another customer releases the VIP, whose patience goes on from the held value
        // and loses about 0.25 in the next second.
        rig.Customers.At(0)!.ClickCustomer();
        rig.Host.RunSeconds(1f);
        Assert.InRange(vip.Patience, held - 0.3f, held - 0.2f);

        // Out of patience it leaves unpaid, and a newcomer is brought.
        Assert.True(rig.Host.Until(() => vip.IsLeaving, 300));
        Assert.Equal(0, rig.Customers.CustomersServed);
        Assert.Equal(3, rig.Customers.customers.Count);
    }

    [Fact]
    public void Serving_the_last_place_keeps_the_others_and_the_newcomer_takes_that_place()
    {
        using var rig = new ShopRig();
        rig.OpenShopWithCustomers();
        var first = rig.Customers.At(0)!;
        var second = rig.Customers.At(1)!;
        var last = rig.Customers.At(2)!;

        // Removal takes the customer out of the queue and GoAway sends its figure off; the
        // newcomer needs the move-up delay before it is looked up.
        rig.Customers.RemoveCustomer(last);
        last.GoAway();
        rig.Host.RunSeconds(CustomerManager.MoveUpDelay + 0.7f);

        Assert.Same(first, rig.Customers.At(0));
        Assert.Same(second, rig.Customers.At(1));
        Assert.NotSame(last, rig.Customers.At(2));
        Assert.True(rig.Host.Until(() => rig.Customers.At(2)!.IsWaiting, 120));
        Assert.Equal(2, rig.Customers.At(2)!.Index);
    }

    [Fact]
    public void Tapping_a_waiting_customer_brings_its_counter_to_the_centre()
    {
        using var rig = new ShopRig();
        rig.OpenShopWithCustomers();
        var second = rig.Customers.At(1)!;

        // The point lies 1.1 above the customer's position and is projected to the screen, so the
        // selection comes through pointer input and not from a direct ClickCustomer call.
        rig.Host.Tap(rig.ScreenOf(second.Transform.Position + new System.Numerics.Vector3(0f, 1.1f, 0f)));

        Assert.Equal(1, rig.Counters.ActiveCurrencyCounterIndex);
        Assert.True(second.ArrowShown);
        Assert.False(rig.Customers.At(0)!.ArrowShown);
        rig.Host.RunSeconds(rig.Counters.counterMovementDuration + 0.1f);
        Assert.Equal(rig.Counters.centralCounterHolder!.Position, rig.Counters.GetCounter(1)!.Transform.Position);
    }

    [Fact]
    public void Customers_beyond_the_eight_looks_repeat_a_look_instead_of_failing()
    {
        using var rig = new ShopRig();
        rig.OpenShopWithCustomers();
        // Marks all eight looks as in use, so the pick below finds none free and still has to
        // return an index from 0 to 7.
        for (var i = 0; i < 8; i++)
        {
            rig.Customers.AddAnim(i);
        }

        var model = rig.Customers.PickFreeModel(8);
        Assert.InRange(model, 0, 7);
        Assert.Equal(8, rig.Customers.ActiveCustomerAnimators.Count);
        Assert.All(rig.Customers.customers, c => Assert.Equal(Customer.IdleState, c.Figure!.CurrentState));
    }
}
