/*
 * Covers the two rewarded ways to get a coin: the adder, which draws a level and offers it, and
 * the free coin button, which shows the level it will add. The draw test forces the highest level
 * reached and counts many draws. The press tests click the real buttons and compare the offered
 * level with the last pipe on the board, including the case of a board without room.
 */
using CoinLine.CoinLineArea;
using CoinLine.Foundation;
using CoinLine.MergeBoard;
using CoinLine.Platform.Ui;
using static CoinLine.Game.Tests.MergeBoard.Special.SpecialOfferRig;

namespace CoinLine.Game.Tests.MergeBoard.Pickups;

public sealed class RwCoinAdderTests
{
    /// <summary>
    /// The offered levels run from 0 to the highest minus 2. A highest level of 6 gives 0 to 4, 3
    /// gives 0 and 1, and 2 leaves just 0.
    /// </summary>
    public static TheoryData<string, int, int[]> Draws => new()
    {
        { "below level 3 only 1¢", 2, [0] },
        { "level 3 offers 1¢ and 5¢", 3, [0, 1] },
        { "level 6 offers up to $5", 6, [0, 1, 2, 3, 4] },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void The_adder_offers_levels_from_the_lowest_to_two_below_the_highest_reached(string because, int highest, int[] offered)
    {
        using var rig = Create([0]);
        rig.Host.RunSeconds(2f);
        var adder = GameManager.Instance.rwCoinAds!;
        // The highest level is set directly, so the board needs no coins of that level.
        SlotGridGenerator.Instance._maxIndex = highest;
        var counts = new int[CoinLine.SceneContent.CoinLooks.LevelCount];
        for (var i = 0; i < 1000; i++)
        {
            adder.CallNewAddCoin();
            counts[adder.CurrentIndex]++;
            Assert.True(adder.coinsList[adder.CurrentIndex]!.ActiveSelf, because);
        }

        Assert.Equal(offered, counts.Select((n, level) => (n, level)).Where(c => c.n > 0).Select(c => c.level).ToArray());
        // Each offered level should get an equal share of the 1000 draws, give or take 80. With
        // two levels that is 420 to 580, about five standard deviations either way.
        Assert.All(offered, level => Assert.InRange(counts[level], 1000 / offered.Length - 80, 1000 / offered.Length + 80));
    }

    [Fact]
    public void A_press_on_a_full_board_shows_no_advert_and_one_with_room_adds_the_offered_coin()
    {
        // Four coins fill the two by two start board, so the first press has no free point to add
        // to.
        using var rig = Create([0, 1, 2, 3]);
        rig.Host.RunSeconds(5f);
        var adder = GameManager.Instance.rwCoinAds!;
        var press = adder.SceneObject.GetComponentInChildren<UiButton>()!;
        press.Click();
        rig.Host.Step(5);
        Assert.DoesNotContain(RwCoinAdder.AddCustomCoinKey, rig.Events("rw_tapped"));
        Assert.Equal(4, Pipes.Count);

        IncrementalEventController.Instance.RaiseRelatedItem(IncrementalType.ExpandPlatform);
        rig.Host.RunSeconds(2f);
        // Read before the press, so the comparison holds even if the claim changes CurrentIndex.
        var offered = adder.CurrentIndex;
        press.Click();
        rig.Host.Step(5);
        Assert.Contains(RwCoinAdder.AddCustomCoinKey, rig.Events("rw_successful"));
        Assert.Equal(5, Pipes.Count);
        Assert.Equal(offered, Pipes[^1].coinIndex);
        Assert.Equal(CoinType.Normal, Pipes[^1].coinType);
    }

    [Fact]
    public void The_free_coin_button_adds_the_coin_its_picture_shows()
    {
        using var rig = Create([0, 1]);
        rig.Host.RunSeconds(5f);
        var images = GameManager.Instance.adsRewardedIncremental!;
        // FindIndex gives the first active picture, or -1 if none is shown; the index of a picture
        // is its coin level.
        var shown = Array.FindIndex(images.coins, c => c is { ActiveSelf: true });
        Assert.Equal(SlotGridGenerator.Instance.coinIndex, shown);
        Assert.True(images.adLoadedImage!.ActiveSelf);

        images.SceneObject.GetComponentInChildren<UiButton>()!.Click();
        rig.Host.Step(5);
        Assert.Equal(3, Pipes.Count);
        Assert.Equal(shown, Pipes[^1].coinIndex);
        Assert.Contains(SlotGridGenerator.RewardedButtonCoinEventKey, rig.Events("rw_successful"));
    }
}
