/*
 * Exercises the grid that holds the coin pipes: its start and restore, expansions, locked points,
 * adds, merges, level draws and rewarded coins. Each test builds a board, often from saved levels,
 * and lets time run, because restore, merge and first-entry steps happen at set moments. Points
 * are filled in order, column by column, over the open ones, so opening a point or removing a pipe
 * shifts the pipes behind it. Results are read from the pipes, the gate, the balance and the
 * saves.
 */
using System.Numerics;
using CoinLine.CoinLineArea;
using CoinLine.Config;
using CoinLine.Foundation;
using CoinLine.Foundation.Telemetry;
using CoinLine.MergeBoard;
using CoinLine.Persistence;
using CoinLine.Platform.Ads;
using CoinLine.Platform.Persistence;
using CoinLine.SceneContent;

namespace CoinLine.Game.Tests.merge_board.slot_grid;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other, which matters here
/// because the tests use static state such as RemoteVariableManager.Instance and OnMergeItem.
/// </summary>
[Collection("merge board")]
public sealed class SlotGridTests
{
    [Fact]
    public void TheStartGridIsTwoByTwoColumnByColumnFromTheBoardOrigin()
    {
        using var board = BoardHost.Create();
        board.Host.Step();

        var points = board.Grid.AllPutPointsList;
        Assert.Equal([new(0, 0), new(0, 1), new(1, 0), new(1, 1)], points.Select(p => p.Order));
        Assert.All(points, p => Assert.True(p.IsOpen && p.PutPointType == PointType.Default));
        // Point (1, 1) lies one interval from the origin on each axis, so it checks both spacings
        // at once.
        var expected = BoardLayout.Origin + new Vector3(BoardLayout.XInterval, BoardLayout.YInterval, 0f);
        Assert.True(Vector3.Distance(expected, board.Point(1, 1).Pos) < 1e-5f);
        Assert.Equal(4, board.Columns.Columns.Count);
    }

    [Fact]
    public void AFirstStartWithAnEmptyBoardCreditsTheStartingMoneyAndOffersLevelZero()
    {
        using var board = BoardHost.Create(enteredBefore: false);
        // The add-coin buyer adds its first three prices and the merge buyer its first price before the first frame.
        foreach (var price in new[] { 4, 8, 12, 5 })
        {
            board.Grid.AddInitialCurrency(price);
        }

        board.Host.RunSeconds(BoardHost.StartRestoreSeconds);

        Assert.Empty(board.Pipes);
        // The amounts added before the first frame are credited once as the start balance: 4 + 8 +
        // 12 + 5 = 29.
        Assert.Equal(29f, board.Balance);
        Assert.Equal(0, board.Grid.coinIndex);
        // The entry flag is saved later than the restore. Until then the game still counts as a
        // first entry, which decides how expansions treat special points.
        Assert.False(board.Saves.LoadBool(SaveKeys.IsEnteredBefore));
        board.Host.RunSeconds(0.5f);
        Assert.True(board.Saves.LoadBool(SaveKeys.IsEnteredBefore));
    }

    [Fact]
    public void ASavedBoardIsRestoredInOrderWithoutTheCoinOfferAndWithoutSavingAgain()
    {
        // The stored balance of 70 must win over the start money of 29 added below, since this is
        // not a first entry.
        using var board = BoardHost.Create(savedLevels: [0, 0, 3], prepare: b => b.Preferences.SetFloat("diamondprice", 70f));
        board.Grid.AddInitialCurrency(29);
        // Nothing is on the board after 0.1 s; the restore comes by 0.25 s.
        board.Host.RunSeconds(0.1f);
        Assert.Empty(board.Pipes);
        board.Host.RunSeconds(0.15f);

        Assert.Equal([0, 0, 3], board.Pipes.Select(p => p.Level));
        Assert.Equal([(0, 0), (0, 1), (1, 0)], board.PipePoints());
        Assert.Equal(3, board.Grid.MaxIndex);
        // Level 3 would trigger the coin offer if it were newly reached, but a restored coin
        // raises the highest level without one.
        Assert.Equal(0, board.Offers.Requested(MonetizationType.CoinOffer));
        // Three pipes use slots 0 to 2, so a key for slot 3 would mean the restore had saved its
        // coins again.
        Assert.False(board.Preferences.HasKey(SaveKeys.BoardSlot(3)));
        Assert.Equal(70f, board.Balance);
        Assert.Equal(3, board.Gate.CurrentCount);
    }

    [Fact]
    public void ExpandingFromTwoToThreeKeepsTheNewSpecialPointsClosedAndPacksThePipes()
    {
        // The four coins fill the two by two board and hold no three alike, so the expansion alone
        // moves them.
        using var board = BoardHost.Create(savedLevels: [0, 1, 0, 1]);
        board.Host.RunSeconds(BoardHost.StartRestoreSeconds);

        IncrementalEventController.Instance.RaiseRelatedItem(IncrementalType.ExpandPlatform);

        Assert.Equal(3, board.Grid.step);
        Assert.Equal(
            [new(0, 0), new(0, 1), new(0, 2), new(1, 0), new(1, 1), new(1, 2), new(2, 0), new(2, 1), new(2, 2)],
            board.Grid.AllPutPointsList.Select(p => p.Order));
        Assert.Equal((PointType.Rw, false), (board.Point(2, 0).PutPointType, board.Point(2, 0).IsOpen));
        Assert.Equal((PointType.Money, false), (board.Point(2, 1).PutPointType, board.Point(2, 1).IsOpen));
        Assert.Equal((PointType.Money, false), (board.Point(2, 2).PutPointType, board.Point(2, 2).IsOpen));
        // The new point (0, 2) comes before column 1 in the order, so it takes the third pipe and
        // the fourth moves from (1, 1) to (1, 0).
        Assert.Equal([(0, 0), (0, 1), (0, 2), (1, 0)], board.PipePoints());
        // The capacity counts the three closed points too: 3 * 3 = 9.
        Assert.Equal(9, board.Gate.Capacity);
        Assert.Equal(9, board.Columns.Columns.Count);
    }

    [Fact]
    public void ExpansionsInsideTheFirstEntryWindowOpenTheirSpecialPointsForGood()
    {
        using var board = BoardHost.Create(enteredBefore: false);
        // Expanding after 0.1 s falls before the entry flag is saved, so the new advert and money
        // points open at once as default points.
        board.Host.RunSeconds(0.1f);
        IncrementalEventController.Instance.RaiseRelatedItem(IncrementalType.ExpandPlatform);

        Assert.All(board.Grid.AllPutPointsList, p => Assert.True(p.IsOpen && p.PutPointType == PointType.Default));
        Assert.All(board.Columns.Columns, c => Assert.Equal(PointType.Default, c.pointType));
        // The three opened points are saved under keys 0 to 2, which keeps them open later; key 3
        // has not been touched.
        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(k => board.Saves.LoadBool(SaveKeys.RewardedList(k))));

        // At 0.8 s the first-entry window is over, so the next expansion brings a closed advert
        // point while the earlier ones stay open.
        board.Host.RunSeconds(0.7f);
        IncrementalEventController.Instance.RaiseRelatedItem(IncrementalType.ExpandPlatform);
        Assert.Equal(PointType.Rw, board.Point(3, 0).PutPointType);
        Assert.False(board.Point(3, 0).IsOpen);
        Assert.True(board.Point(2, 0).IsOpen);
    }

    [Fact]
    public void OpeningAPointEarlierInTheOrderMovesThePipeThatWasFirstBehindIt()
    {
        // Side 4 after two expansions: (2,0) … (2,2) are closed and the free (2,3) holds the ninth pipe.
        using var board = BoardHost.Create(savedLevels: [0, 1, 2, 0, 1, 2, 0, 1, 3]);
        // The board is expanded twice before the restore at about 0.25 s, because nine pipes need
        // more than the four start points. Columns 0 and 1 take eight, and the ninth goes to the
        // first open point of column 2.
        board.Host.RunSeconds(0.1f);
        IncrementalEventController.Instance.RaiseRelatedItem(IncrementalType.ExpandPlatform);
        IncrementalEventController.Instance.RaiseRelatedItem(IncrementalType.ExpandPlatform);
        board.Host.RunSeconds(0.15f);
        Assert.Equal((2, 3), board.PipePoints()[8]);

        // The balance equals the price of 550, so the purchase succeeds and leaves exactly zero.
        board.SetBalance(550f);
        var column = board.Column(2, 1);
        Assert.Equal(550, column.amount);
        column.OpenArea();

        Assert.Equal(0f, board.Balance);
        // The opened (2, 1) comes before (2, 3) in the order, so the ninth pipe moves there.
        Assert.Equal((2, 1), board.PipePoints()[8]);
        Assert.True(board.Point(2, 1).IsOpen);
        Assert.True(board.Saves.LoadBool(SaveKeys.RewardedList(1)));
        Assert.False(column.collider!.Enabled);
        Assert.All(column.cylinderUI, ui => Assert.False(ui.ActiveSelf));

        board.SetBalance(10_000f);
        // Opening the same column a second time charges nothing; the 500 that is missing
        // afterwards is the price of (2, 2).
        column.OpenArea();
        board.Column(2, 2).OpenArea();
        Assert.Equal(10_000f - 500f, board.Balance);
    }

    [Fact]
    public void ASuperiorCoinNeverRaisesTheHighestLevel()
    {
        using var board = BoardHost.Create(savedLevels: [1]);
        board.Host.RunSeconds(BoardHost.StartRestoreSeconds);

        // A superior coin keeps its own type and is left out of the highest level, so the level
        // stays 1 and no coin offer is requested.
        board.Grid.SuperiorCoin();

        Assert.Equal(CoinType.Superior, board.Pipes[^1].Type);
        Assert.Equal(1, board.Grid.MaxIndex);
        Assert.Equal(0, board.Offers.Requested(MonetizationType.CoinOffer));
    }

    [Fact]
    public void APipeThatLeavesTheBoardLowersTheCountAndThePipesBehindMoveUp()
    {
        using var board = BoardHost.Create(savedLevels: [0, 1]);
        board.Host.RunSeconds(BoardHost.StartRestoreSeconds);
        board.Grid.SuperiorCoin();
        // Sets the next drawn level, so the last pipe is known to be level 0 when the order is
        // compared.
        board.Grid.addRandomCoinIndex = 0;
        board.Grid.OnClickAddCoin();
        Assert.Equal([(0, 0), (0, 1), (1, 0), (1, 1)], board.PipePoints());

        // Index 2 is the superior coin. With it gone the last pipe moves from (1, 1) to (1, 0),
        // and three pipes on four points let the gate accept coins again.
        board.Feed.addedPipes[2].KillParentItem();

        Assert.Equal([(0, CoinType.Normal), (1, CoinType.Normal), (0, CoinType.Normal)], board.Pipes);
        Assert.Equal([(0, 0), (0, 1), (1, 0)], board.PipePoints());
        Assert.Equal(3, board.Gate.CurrentCount);
        Assert.True(board.Gate.CheckCondition());
    }

    /// <summary>
    /// Each row gives the show-once flag, the levels added in turn, the offers expected and whether
    /// the button shows at once. Level 1 requests nothing and level 2 does, so offers start at 2.
    /// In the last row the second 2 and the 1 are not new highs, which leaves one offer.
    /// </summary>
    public static TheoryData<string, bool, int[], int, bool> CoinOfferCases => new()
    {
        { "below the start level", false, [1], 0, false },
        { "every new level when shown always", false, [2, 3, 4], 3, false },
        { "only the first new level when shown once", true, [2, 3, 4], 1, true },
        { "a superior coin", false, [SlotGridGenerator.SuperiorLevel], 0, false },
        { "a level already reached", false, [2, 2, 1], 1, false },
    };

    [Theory]
    [MemberData(nameof(CoinOfferCases))]
    public void ANewHighestLevelShowsTheCoinOfferFromTheStartLevel(string _, bool showOnce, int[] levels, int offers, bool buttonAtOnce)
    {
        using var board = BoardHost.Create();
        board.Host.RunSeconds(BoardHost.StartRestoreSeconds);
        RemoteVariableManager.Instance.showCoinPopUpOnce = showOnce;

        foreach (var level in levels)
        {
            // The superior level has to be added with its own type, since the type is what sets it
            // apart from a coin that raises the highest level.
            board.Grid.AddCoin(level, false, false, level == SlotGridGenerator.SuperiorLevel ? CoinType.Superior : CoinType.Normal);
        }

        // Where the pop-up may show only once, later levels show the offer's button at once instead.
        Assert.Equal((offers, buttonAtOnce), (board.Offers.Requested(MonetizationType.CoinOffer), board.PopUps.coinOfferButton!.SceneObject.ActiveSelf));
        // The mark that the offer was shown is written only in show-once mode and after an offer;
        // in the other rows it keeps its default of 0.
        Assert.Equal(showOnce && offers > 0 ? 1 : 0, board.Preferences.GetInt(SlotGridGenerator.DidCoinShowKey));
    }

    [Fact]
    public void MilestoneRowsDrawLevelsByTheirShares()
    {
        // Uses each roll from 0 to 99 once instead of random numbers, so the counts are the exact
        // percentages of the row.
        int[] Draws(float[] row) => Enumerable.Range(0, 100).Select(r => MilestoneDraw.Walk(row, r)).ToArray();

        var draws = Draws([0.95f, 0.05f]);
        Assert.Equal((95, 5), (draws.Count(l => l == 0), draws.Count(l => l == 1)));
        // Rolls 0 to 94 fall in the first share of 0.95, and roll 95 is the first to give level 1.
        Assert.All(draws[95..], l => Assert.Equal(1, l));
        Assert.All(Draws([1f]), l => Assert.Equal(0, l));
    }

    [Fact]
    public void ARowSummingBelowOneDrawsLevelZeroForTheRemainder()
    {
        using var board = BoardHost.Create();
        board.Host.Step();
        // This row's shares add up to 0.92. Level 0 gets its own 40 rolls plus the 8 rolls from 92
        // to 99 that no share covers, 48 in all.
        var row = RemoteVariableManager.Instance.probability.coinMineStones[13].possibilities;
        var draws = Enumerable.Range(0, 100).Select(r => MilestoneDraw.Walk(row, r)).ToArray();

        Assert.All(draws[92..], l => Assert.Equal(0, l));
        Assert.Equal(40 + 8, draws.Count(l => l == 0));
        // An empty row has no share to match, so the draw falls back to level 0.
        Assert.Equal(0, MilestoneDraw.Walk([], 50));
    }

    [Fact]
    public void TwoFreeCoinClaimsCountOneAndThenTwo()
    {
        using var board = BoardHost.Create();
        // The wait gives the adverts time to become available before the first claim.
        board.Host.RunSeconds(BoardHost.AdvertStartSeconds);

        board.WithAdvert(board.Grid.CoinFreeButtonClickEvent);
        board.WithAdvert(board.Grid.CoinFreeButtonClickEvent);

        var claims = board.Telemetry.Events
            .Where(e => e.Sdk == TelemetryEvent.ProductSdk && e.Event == SlotGridGenerator.OfferClaimedEventKey)
            .Select(e => e.TextParameters[0]).ToList();
        // The claim reports the running count as text, so the second event carries "2" and not
        // another "1".
        Assert.Equal([("rewarded_button_coin_event", "1"), ("rewarded_button_coin_event", "2")], claims);
        Assert.Equal(2, board.Pipes.Count);
        Assert.Equal(2, board.Adverts().Successful.Count(p => p == SlotGridGenerator.RewardedButtonCoinEventKey));
    }

    [Fact]
    public void AnAdvertNotWatchedAddsAndCountsNothing()
    {
        using var board = BoardHost.Create(adverts: AdNetworkMode.Failing);
        board.Host.RunSeconds(BoardHost.AdvertStartSeconds);

        board.WithAdvert(board.Grid.CoinFreeButtonClickEvent);
        board.WithAdvert(() => board.Grid.OfferOneMoreRw(MonetizationType.CoinOffer));

        Assert.Empty(board.Pipes);
        Assert.Equal(0, board.Preferences.GetInt(SlotGridGenerator.RewardedButtonCoinEventKey));
        Assert.DoesNotContain(board.Telemetry.Events, e => e.Event == SlotGridGenerator.OfferClaimedEventKey);
        // Both requests count as tapped, because the tap is reported whatever the outcome; coins,
        // counters and claim events depend on a finished advert.
        Assert.Equal(2, board.Adverts().Tapped.Count);
        Assert.Empty(board.Adverts().Successful);
    }

    [Fact]
    public void AMergeTakesThreePipesAndAddsTheNextLevelOneSecondLaterWhileGatedAddsWait()
    {
        // A level 1 coin sits between the three level 0 coins, so the merge has to pick its pipes
        // by level and not by position.
        using var board = BoardHost.Create(savedLevels: [0, 1, 0, 0]);
        board.Host.RunSeconds(BoardHost.StartRestoreSeconds);
        var merges = 0;
        SlotGridGenerator.OnMergeItem += () => merges++;

        board.Grid.MergeItem();

        Assert.Equal(1, merges);
        Assert.Equal([1], board.Pipes.Select(p => p.Level));
        Assert.False(board.Gate.CheckCondition());
        // The gate is closed during a merge, so this call adds no pipe, and the list still holds
        // just the two expected ones a second later.
        board.Grid.AddOfferCoin();
        Assert.Single(board.Pipes);

        board.Host.RunSeconds(1f);
        Assert.Equal([1, 1], board.Pipes.Select(p => p.Level));
        Assert.Equal([(0, 0), (0, 1)], board.PipePoints());
        // The merged pipe already counts on the board, but its parent stays hidden until the
        // flying coin has landed.
        Assert.False(board.Feed.addedPipes[1].Transform.Parent!.SceneObject.ActiveSelf);
        Assert.Equal(1, board.Grid.MaxIndex);
        // Slots hold the level plus one and 0 for empty, so 2, 2, 0 stands for two level 1 pipes
        // and a cleared third slot.
        Assert.Equal([2, 2, 0], Enumerable.Range(0, 3).Select(s => board.Preferences.GetInt(SaveKeys.BoardSlot(s))));
    }

    [Fact]
    public void TheOneMoreCoinOfferAddsTheHighestLevelAndNoRewardIsOfferedOnAFullBoard()
    {
        using var board = BoardHost.Create(savedLevels: [0, 2]);
        board.Host.RunSeconds(BoardHost.AdvertStartSeconds);

        // This offer type is not the coin offer, so it adds no coin and requests no advert.
        board.WithAdvert(() => board.Grid.OfferOneMoreRw(MonetizationType.DoubleIncome));
        Assert.Equal(2, board.Pipes.Count);
        board.WithAdvert(() => board.Grid.OfferOneMoreRw(MonetizationType.CoinOffer));
        // The coin offer gives the highest level reached, 2, and not a drawn one.
        Assert.Equal(2, board.Pipes[^1].Level);
        Assert.Equal([SlotGridGenerator.OneMoreCoinEventKey], board.Adverts().Successful);

        // The free coin fills the fourth and last point, so the two requests that follow meet a
        // full board.
        board.WithAdvert(board.Grid.CoinFreeButtonClickEvent);
        Assert.Equal(4, board.Pipes.Count);
        board.WithAdvert(board.Grid.CoinFreeButtonClickEvent);
        board.WithAdvert(() => board.Grid.OfferOneMoreRw(MonetizationType.CoinOffer));
        Assert.Equal(4, board.Pipes.Count);
        // The two taps are the coin offer and the first free coin. On the full board the request
        // is dropped before an advert is asked for, so nobody watches one for nothing.
        Assert.Equal(2, board.Adverts().Tapped.Count);
    }
}
