/*
 * Tests the gates that decide whether another coin, speed level or expansion is allowed. The coin
 * gate is tried on boards restored from saved levels, where the restore comes a moment after
 * start, so time has to pass before the pipes are there. The speed and expansion gates are driven
 * by raising signals and counting how many they accept.
 */
using CoinLine.Foundation;
using CoinLine.Platform.Persistence;
using CoinLine.MergeBoard.ConditionalItems;

namespace CoinLine.Game.Tests.merge_board.gates;

[Collection("merge board")]
public sealed class GateTests
{
    [Fact]
    public void AFullSideTwoBoardClosesTheGateButNeverOffersMoreSlots()
    {
        // Three pipes on four points leave one place free, which OnClickAddCoin then fills.
        using var board = BoardHost.Create(savedLevels: [0, 1, 2]);
        board.Host.RunSeconds(BoardHost.StartRestoreSeconds);
        Assert.True(board.Gate.CheckCondition());

        board.Grid.OnClickAddCoin();

        Assert.Equal((4, 4), (board.Gate.Capacity, board.Gate.CurrentCount));
        Assert.False(board.Gate.CheckCondition());
        Assert.Equal(0, board.Offers.Requested(MonetizationType.Slot));
        // The other two ways of adding a coin have to respect the closed gate as well, so the
        // count stays at 4.
        board.Grid.AddOfferCoin();
        board.Grid.SuperiorCoin();
        Assert.Equal(4, board.Pipes.Count);
    }

    [Fact]
    public void RestoringAFullThreeByThreeBoardShowsTheBoardFullOfferOnce()
    {
        // Side 3 with every point opened in an earlier first entry.
        using var board = BoardHost.Create(
            savedLevels: [0, 1, 2, 0, 1, 2, 3, 4, 5],
            prepare: b =>
            {
                for (var k = 0; k < 3; k++)
                {
                    b.Saves.SaveBool(Persistence.SaveKeys.RewardedList(k), true);
                }
            });
        board.Host.RunSeconds(0.1f);
        // Raised at 0.1 s, ahead of the restore: nine pipes need the nine points of side 3, and
        // side 2 has only four.
        IncrementalEventController.Instance.RaiseRelatedItem(IncrementalType.ExpandPlatform);
        board.Host.RunSeconds(0.15f);

        Assert.Equal(9, board.Pipes.Count);
        Assert.Equal(1, board.Offers.Requested(MonetizationType.Slot));
        Assert.False(board.Gate.CheckCondition());
    }

    [Fact]
    public void AClosedSpecialPointKeepsTheCountBelowCapacitySoTheOfferNeverShows()
    {
        // Without saved flags the three points at x = 2 stay locked, so six pipes fill the 9 - 3 =
        // 6 free ones. The gate refuses more coins, but no slot offer is requested.
        using var board = BoardHost.Create(savedLevels: [0, 1, 2, 0, 1, 2]);
        board.Host.RunSeconds(0.1f);
        IncrementalEventController.Instance.RaiseRelatedItem(IncrementalType.ExpandPlatform);
        board.Host.RunSeconds(0.15f);

        Assert.False(board.Gate.CheckCondition());
        Assert.Equal(0, board.Offers.Requested(MonetizationType.Slot));
    }

    [Fact]
    public void TheSpeedUpgradeClosesAfterElevenLevelsAndTheExpansionAfterNine()
    {
        using var board = BoardHost.Create();
        var speed = board.Parts.Board.AddComponent<ConditionSpeed>();
        var expand = board.Parts.Board.AddComponent<ConditionExpandPlatform>();
        // The two gates were added by hand and need a step to start before signals are raised.
        board.Host.Step();
        var hub = IncrementalEventController.Instance;

        // Stops one short of the limit to check both sides of it: open after 10 and closed after
        // 11, then 8 and 9 for the expansion.
        for (var i = 0; i < 10; i++)
        {
            hub.RaiseRelatedItem(IncrementalType.Speed);
        }

        Assert.True(speed.CheckCondition());
        hub.RaiseRelatedItem(IncrementalType.Speed);
        Assert.False(speed.CheckCondition());

        for (var i = 0; i < 8; i++)
        {
            hub.RaiseRelatedItem(IncrementalType.ExpandPlatform);
        }

        Assert.True(expand.CheckCondition());
        hub.RaiseRelatedItem(IncrementalType.ExpandPlatform);
        Assert.Equal((9, false), (expand.Step, expand.CheckCondition()));
    }
}
