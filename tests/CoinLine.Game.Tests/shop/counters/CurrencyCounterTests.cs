/*
 * Checks the shop's money counters through a ShopRig: which coins a counter accepts against its
 * bound, and how the held amount reaches its text mesh and fill. The money formatter is checked on
 * its own, and the last test follows counters as they swap between their own holders and the
 * central one. Text, fill and movement are read only after the host has stepped some frames.
 */
using CoinLine.Shop;

namespace CoinLine.Game.Tests.Shop;

public sealed class CurrencyCounterTests
{
    /// <summary>
    /// 295 + 5 just reaches 300 and is taken. 295 + 20 would pass it, so the whole coin is refused
    /// and the count stays at 295; nothing is taken in part.
    /// </summary>
    [Theory]
    [InlineData(300, 295, 5, true)]
    [InlineData(300, 295, 20, false)]
    [InlineData(300, 300, 1, false)]
    [InlineData(100, 0, 100, true)]
    public void A_coin_is_taken_only_while_it_fits_under_the_asked_sum(long target, long paid, long coin, bool taken)
    {
        using var rig = new ShopRig();
        var counter = rig.Counters.GetCounter(2)!;
        counter.SetBounder(target);
        counter.SetCount(paid);

        Assert.Equal(taken, counter.IncreaseCurrency(coin));
        Assert.Equal(taken ? paid + coin : paid, counter.CurrencyCount);
    }

    [Fact]
    public void A_hundred_one_cent_coins_make_a_dollar_that_shows_without_rounding_drift()
    {
        using var rig = new ShopRig();
        var counter = rig.Counters.GetCounter(2)!;
        counter.SetBounder(100);
        counter.Reset();
        for (var i = 0; i < 100; i++)
        {
            Assert.True(counter.IncreaseCurrency(1));
        }

        Assert.False(counter.IncreaseCurrency(1));
        rig.Host.RunSeconds(1f);
        Assert.Equal(100, counter.CurrencyCount);
        Assert.Equal("$01.00", counter.counterTextMesh!.Text);
        Assert.Equal(1f, counter.Fill, 3);

        counter.DecreaseCurrency(100);
        rig.Host.RunSeconds(1f);
        Assert.Equal("$00.00", counter.counterTextMesh.Text);
    }

    [Theory]
    [InlineData(0, "$00.00")]
    [InlineData(550, "$05.50")]
    [InlineData(123_456_789, "$1,234,567.89")]
    [InlineData(500_000_000_000, "$5,000,000,000.00")]
    public void Amounts_show_with_two_decimals_at_least_two_digits_and_groups(long cents, string text)
    {
        // The formatter writes into the caller's buffer and returns how many characters it used,
        // so only that prefix is compared.
        var buffer = new char[MoneyText.MaxLength];
        Assert.Equal(text, new string(buffer, 0, MoneyText.Counter(buffer, cents)));
    }

    [Fact]
    public void Selecting_a_counter_moves_it_to_the_centre_and_the_old_one_home()
    {
        using var rig = new ShopRig();
        rig.OpenShopWithCustomers();
        rig.Counters.SelectCurrencyCounter(1, quickly: true);
        rig.Host.Step(2);

        Assert.Equal(1, rig.Counters.ActiveCurrencyCounterIndex);
        Assert.Same(rig.Counters.centralCounterHolder, rig.Counters.GetCounter(1)!.Transform.Parent);
        Assert.Same(rig.Counters.currencyCounterHolders[0], rig.Counters.GetCounter(0)!.Transform.Parent);
        Assert.False(rig.Counters.GetCounter(0)!.IsMoving);

        // Unlike the quick selection above, this one is still moving after two steps and ends
        // within counterMovementDuration.
        rig.Counters.SelectCurrencyCounter(0, quickly: false);
        rig.Host.Step(2);
        Assert.True(rig.Counters.GetCounter(0)!.IsMoving);
        rig.Host.RunSeconds(rig.Counters.counterMovementDuration);
        Assert.False(rig.Counters.GetCounter(0)!.IsMoving);
    }
}
