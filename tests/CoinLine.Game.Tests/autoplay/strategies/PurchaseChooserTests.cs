using CoinLine.Autoplay.Strategies;

namespace CoinLine.Game.Tests.Autoplay.Strategies;

public sealed class PurchaseChooserTests
{
    // Situations as the player sees them: a merge worth 10/s for 500, a coin worth 1/s for 40, a speed step worth
    // 3/s for 200, and a money point worth a coin (1/s) that costs 30 plus the coin's 40.
    private static readonly PurchaseOption Merge = new(PurchaseKind.Merge, 500, 10);
    private static readonly PurchaseOption Coin = new(PurchaseKind.AddCoin, 40, 1);
    private static readonly PurchaseOption Speed = new(PurchaseKind.Speed, 200, 3);
    private static readonly PurchaseOption Point = new(PurchaseKind.MoneyPoint, 30, 1, CoinPrice: 40);
    private static readonly PurchaseOption Useless = new(PurchaseKind.Expand, 10, 0);

    public static TheoryData<string, PurchaseStrategy, PurchaseOption[], double, double, int> Situations => new()
    {
        // Payback: the merge repays in 50 s, the speed step in 67 s, the coin in 40 s; all affordable: the coin.
        { "payback buys the soonest repaid", PurchaseStrategy.Payback, [Merge, Coin, Speed], 1000, 5, 1 },
        // A dearer merge that repays far sooner (5 s) is worth waiting 20 s for: nothing is bought meanwhile.
        { "payback saves up for a dearer purchase that repays sooner", PurchaseStrategy.Payback, [new(PurchaseKind.Merge, 500, 100), Coin], 400, 5, -1 },
        // The same merge out of reach for an hour at this income: the coin repays first.
        { "payback does not wait for what takes too long to afford", PurchaseStrategy.Payback, [new(PurchaseKind.Merge, 500, 100), Coin], 50, 0.1, 1 },
        // The money point repays its 30 and the coin it makes room for (70 s); the speed step repays in 67 s.
        { "payback counts the coin a board point makes room for", PurchaseStrategy.Payback, [Point, Speed], 1000, 5, 1 },
        { "payback never buys what adds nothing", PurchaseStrategy.Payback, [Useless], 1000, 5, -1 },
        // A capacity step that lets the shop sell 5/s more for 100 repays in 20 s, before the coin's 40 s.
        { "payback buys a shop capacity step that repays soonest", PurchaseStrategy.Payback, [Coin, new(PurchaseKind.ShopCapacity, 100, 5)], 1000, 5, 1 },
        { "cheapest buys the cheapest affordable", PurchaseStrategy.Cheapest, [Merge, Speed, Useless, Coin], 1000, 5, 2 },
        { "cheapest buys nothing it cannot afford", PurchaseStrategy.Cheapest, [Merge, Speed], 100, 5, -1 },
        { "merge first merges when it can", PurchaseStrategy.MergeFirst, [Coin, Merge], 1000, 5, 1 },
        { "merge first falls back to the cheapest", PurchaseStrategy.MergeFirst, [Speed, Merge, Coin], 300, 5, 2 },
        { "an empty list buys nothing", PurchaseStrategy.Payback, [], 1000, 5, -1 },
    };

    [Theory]
    [MemberData(nameof(Situations))]
    public void Each_strategy_picks_as_its_rule_says(string situation, PurchaseStrategy strategy, PurchaseOption[] options, double balance, double income, int expected)
    {
        Assert.True(expected == PurchaseChooser.Choose(strategy, options, balance, income), situation);
    }

    [Fact]
    public void Payback_time_adds_the_wait_to_afford_it_to_the_time_it_takes_to_repay()
    {
        Assert.Equal(20 + 50, PurchaseChooser.PaybackSeconds(Merge, balance: 400, incomePerSecond: 5), 9);
        Assert.Equal(70, PurchaseChooser.PaybackSeconds(Point, balance: 1000, incomePerSecond: 5), 9);
        Assert.Equal(double.PositiveInfinity, PurchaseChooser.PaybackSeconds(Merge, balance: 0, incomePerSecond: 0));
    }

    [Theory]
    [InlineData("payback", PurchaseStrategy.Payback)]
    [InlineData(" Merge-First ", PurchaseStrategy.MergeFirst)]
    [InlineData("cheapest", PurchaseStrategy.Cheapest)]
    public void Strategy_names_read_back_as_they_print(string name, PurchaseStrategy strategy)
    {
        Assert.True(PurchaseStrategies.TryParse(name, out var read));
        Assert.Equal(strategy, read);
        Assert.Equal(name.Trim().ToLowerInvariant(), PurchaseStrategies.NameOf(read));
    }
}
