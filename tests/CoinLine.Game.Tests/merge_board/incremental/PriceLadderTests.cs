/*
 * Pins the upgrade prices to fixed ladders and checks what a fresh game shows. The theory picks a
 * buyer by its ladder's name, asks PriceAt for step 0 upward and compares the whole array at once.
 * The fact reads the live prices, their texts and the start money after the rig has settled.
 */
using CoinLine.Foundation;
using CoinLine.Foundation.Utilities;
using CoinLine.MergeBoard;
using CoinLine.Platform.Persistence;

namespace CoinLine.Game.Tests.MergeBoard;

[Collection(nameof(UpgradesCollection))]
public sealed class PriceLadderTests
{
    /// <summary>
    /// The index in each array is the step, so Speed costs 50 at step 0 and 1053 at step 1.
    /// </summary>
    public static TheoryData<string, int[]> Ladders => new()
    {
        { nameof(IncrementalType.Speed), [50, 1053, 2059, 3068, 4080, 5095, 6113, 7134, 8158, 9185, 10215] },
        { nameof(IncrementalType.AddCoin), [4, 8, 12, 17, 23, 28, 34, 40, 46, 53, 60, 67] },
        { nameof(IncrementalType.ExpandPlatform), [100, 2103, 4109, 6118, 8130, 10145, 12163, 14184, 95_683_000] },
        { "Merge", [5, 30, 70, 125, 195, 280] },
    };

    [Theory]
    [MemberData(nameof(Ladders))]
    public void DefaultConfigurationGivesTheLadder(string ladder, int[] prices)
    {
        using var rig = new UpgradesRig();
        // "Merge" is matched before Enum.Parse runs, because Parse throws on a name that is not an
        // enum member.
        Func<int, int> price = ladder == "Merge"
            ? rig.MergeBuyer.PriceAt
            : rig.Buyer(Enum.Parse<IncrementalType>(ladder)).PriceAt;

        var actual = new int[prices.Length];
        for (var s = 0; s < prices.Length; s++)
        {
            actual[s] = price(s);
        }

        Assert.Equal(prices, actual);
    }

    [Fact]
    public void FreshGameShowsTheFirstPricesAndCreditsTheStartMoney()
    {
        using var rig = new UpgradesRig();
        rig.Settle();

        Assert.Equal((50, 4, 100, 5), (rig.Controls.Speed.Price, rig.Controls.AddCoin.Price, rig.Controls.Expand.Price, rig.MergeBuyer.Price));
        Assert.Equal([" 50", " 4", "100", " 5"], [Text(rig.Controls.Speed), Text(rig.Controls.AddCoin), Text(rig.Controls.Expand), rig.Merge.incrementalUI!.priceText!.Text]);
        // 29 is the first three AddCoin prices plus the first Merge price: 4 + 8 + 12 + 5.
        Assert.Equal(29, SlotGridGenerator.Instance._initialCurrency);
    }

    private static string Text(IncrementalBuyer buyer) =>
        buyer.GetComponent<IncrementalUI>()!.priceText!.Text;
}
