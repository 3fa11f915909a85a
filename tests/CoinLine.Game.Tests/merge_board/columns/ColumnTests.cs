/*
 * Checks the columns that stand at the board's points: lock prices and signs, opening by money or
 * by advert, glows, scenery and tap rays. Apart from the price table, each test builds a BoardHost
 * and steps it once before using the board. SideThree adds one expansion, which brings locked
 * points at x = 2. Tests then raise signals or call column methods directly, and run the host
 * wherever an advert or a timed glow needs time to finish.
 */
using System.Numerics;
using CoinLine.Foundation;
using CoinLine.MergeBoard;
using CoinLine.Platform.Ads;
using CoinLine.Platform.Physics;
using CoinLine.Platform.Rendering;

namespace CoinLine.Game.Tests.merge_board.columns;

/// <summary>
/// Classes in the same collection do not run in parallel, which matters because the tests reach the
/// board through static entry points such as IncrementalEventController.Instance.
/// </summary>
[Collection("merge board")]
public sealed class ColumnTests
{
    /// <summary>
    /// The price is 300 * x - 50 * y: (7, 4) gives 2100 - 200 = 1900, and (0, 0) gives 0.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 550)]
    [InlineData(2, 2, 500)]
    [InlineData(7, 4, 1900)]
    [InlineData(7, 7, 1750)]
    [InlineData(0, 0, 0)]
    public void AMoneyPointCostsThreeHundredPerColumnLessFiftyPerRow(int x, int y, int price) =>
        Assert.Equal(price, CylinderSetter.CalculatePrice(new Vector2(x, y)));

    /// <summary>
    /// Turns the starting side 2 board into side 3 with one expansion signal. The first step lets
    /// the board start before the signal is raised; the second gives the new grid a frame of its
    /// own.
    /// </summary>
    private static BoardHost SideThree(AdNetworkMode adverts = AdNetworkMode.Instant)
    {
        var board = BoardHost.Create(adverts: adverts);
        board.Host.Step();
        IncrementalEventController.Instance.RaiseRelatedItem(IncrementalType.ExpandPlatform);
        board.Host.Step();
        return board;
    }

    [Fact]
    public void LocksShowTheirPriceOrAdvertSignAndOnlyLocksTakeTaps()
    {
        using var board = SideThree();

        var money = board.Column(2, 1);
        Assert.Equal(PointType.Money, money.pointType);
        Assert.Equal("550", money.priceText!.Text);
        Assert.True(money.cylinderUI[0].ActiveSelf);
        Assert.False(money.cylinderUI[1].ActiveSelf);
        Assert.True(money.collider!.Enabled);

        // An advert lock has amount 0 and shows cylinderUI[1], where a money lock shows
        // cylinderUI[0] with its price.
        var advert = board.Column(2, 0);
        Assert.Equal((0, false, true), (advert.amount, advert.cylinderUI[0].ActiveSelf, advert.cylinderUI[1].ActiveSelf));

        var free = board.Column(1, 1);
        Assert.False(free.collider!.Enabled);
        Assert.All(free.cylinderUI, ui => Assert.False(ui.ActiveSelf));
    }

    [Fact]
    public void AMoneyLockTurnsGreenWhenItsPriceIsAffordableAndATapBelowThePriceDoesNothing()
    {
        using var board = SideThree();
        var lockColumn = board.Column(2, 2);

        // One short of the price, 600 - 100 = 500: the lock stays gray, and the tap leaves both
        // balance and point type as they were.
        board.SetBalance(499f);
        Assert.Equal(lockColumn.grayColor, lockColumn.backgroundSpriteRenderer!.Color);
        lockColumn.OpenArea();
        Assert.Equal((499f, PointType.Money), (board.Balance, lockColumn.pointType));

        // A balance equal to the price is enough, so the purchase goes through and leaves exactly
        // 0.
        board.SetBalance(500f);
        Assert.Equal(lockColumn.greenColor, lockColumn.backgroundSpriteRenderer.Color);
        lockColumn.OpenArea();
        Assert.Equal((0f, PointType.Default), (board.Balance, lockColumn.pointType));
        Assert.True(board.Point(2, 2).IsOpen);
    }

    [Fact]
    public void with_adverts_off_an_advert_point_is_a_quiet_padlock_that_takes_no_tap()
    {
        using var board = SideThree(AdNetworkMode.None);
        // Waits out the network's start time, so the padlock seen below is not merely the state
        // before adverts become ready.
        board.Host.RunSeconds(BoardHost.AdvertStartSeconds);
        var advert = board.Column(2, 0);

        // The point keeps its Rw type but shows cylinderUI[0], the face money locks use, in place
        // of the advert sign. Its collider is off, so a tap ray cannot reach it.
        Assert.Equal(PointType.Rw, advert.pointType);
        Assert.False(advert.collider!.Enabled);
        Assert.True(advert.cylinderUI[0].ActiveSelf);
        Assert.False(advert.cylinderUI[1].ActiveSelf);
        Assert.Equal("", advert.priceText!.Text);
        Assert.Equal(advert.grayColor, advert.backgroundSpriteRenderer!.Color);
        Assert.False(board.Point(2, 0).IsOpen);
    }

    /// <summary>
    /// The first argument only labels the case in the test output; opens sets the expected point
    /// type, point state, collider and granted placements.
    /// </summary>
    [Theory]
    [InlineData("a watched advert", AdNetworkMode.Instant, true)]
    public void AnAdvertLockOpensOnlyAfterAWatchedAdvert(string _, AdNetworkMode adverts, bool opens)
    {
        using var board = SideThree(adverts);
        board.Host.RunSeconds(BoardHost.AdvertStartSeconds);
        var advert = board.Column(2, 0);

        board.WithAdvert(advert.OpenArea);

        Assert.Equal(opens ? PointType.Default : PointType.Rw, advert.pointType);
        Assert.Equal(opens, board.Point(2, 0).IsOpen);
        Assert.Equal(!opens, advert.collider!.Enabled);
        var (tapped, successful) = board.Adverts();
        Assert.Equal([CylinderObject.RewardedAreaPlacement], tapped);
        Assert.Equal(opens ? [CylinderObject.RewardedAreaPlacement] : [], successful);
    }

    [Fact]
    public void OverlappingGlowsGoOffAtTheEarliestEnd()
    {
        using var board = BoardHost.Create();
        board.Host.Step();
        var column = board.Column(0, 0);
        var glow = column.particleObject!;
        Assert.False(glow.ActiveSelf);

        column.OnParticleObject(1f);
        board.Host.RunSeconds(0.5f);
        // The first glow is due to end at 1 s and this one at 1.5 s. The check at 1.05 s already
        // finds the glow off, so a second call does not extend the first.
        column.OnParticleObject(1f);
        Assert.True(glow.ActiveSelf);
        board.Host.RunSeconds(0.55f);
        Assert.False(glow.ActiveSelf);
        board.Host.RunSeconds(1f);
        Assert.False(glow.ActiveSelf);

        // Both earlier timers have run out by now, so this shows that a fresh glow still lights
        // and ends on its own time.
        column.OnParticleObject(0.5f);
        Assert.True(glow.ActiveSelf);
        board.Host.RunSeconds(0.55f);
        Assert.False(glow.ActiveSelf);
    }

    [Fact]
    public void TheColumnOfferLightsOnlyTheFirstColumnAndFullFillLightsEveryColumn()
    {
        using var board = BoardHost.Create();
        board.Host.Step();

        board.Columns.OnAcceptColumn();
        // The side 2 board has four columns, and the first two in Columns order are the ones that
        // light up.
        Assert.Equal([true, true, false, false], board.Columns.Columns.Select(c => c.particleObject!.ActiveSelf));
        // Membership follows world position: a column whose x is above -0.2 counts as part of the
        // first column.
        Assert.All(board.Columns.Columns, c => Assert.Equal(c.Transform.Position.X > -0.2f, c.isFirstColumn));

        board.Columns.OnFullFill(5f);
        board.Host.Step();
        Assert.All(board.Columns.Columns, c => Assert.True(c.particleObject!.ActiveSelf));
    }

    [Fact]
    public void AnExpansionPutsOutGlowingColumnsAndTheNewGridStartsDark()
    {
        using var board = BoardHost.Create();
        board.Host.Step();
        // Thirty seconds is far longer than the test runs, so dark columns at the end are due to
        // the expansion and not to the glow's timer.
        board.Columns.OnFullFill(30f);

        IncrementalEventController.Instance.RaiseRelatedItem(IncrementalType.ExpandPlatform);
        board.Host.Step();
        board.Host.RunSeconds(1f);

        Assert.Equal(9, board.Columns.Columns.Count);
        Assert.All(board.Columns.Columns, c => Assert.False(c.particleObject!.ActiveSelf));
        // Counting active objects in the whole world shows that no column of the old grid stays
        // active beside the nine listed ones.
        Assert.Equal(9, board.World.Objects.Count(o => o.Name == "Column" && o.ActiveInHierarchy));
        // Columns and points must match index for index, not just as sets.
        Assert.Equal(
            board.Grid.AllPutPointsList.Select(p => p.Order),
            board.Columns.Columns.Select(c => c.putPoint!.Order));
    }

    [Fact]
    public void AnAdvertAskedForBeforeAnExpansionOpensNothingWhereItsColumnStandsLater()
    {
        // In Watch mode the advert stays open until the test closes it, which leaves time to
        // expand the board in between. Two expansions take side 2 to side 4, where (3, 0) is an
        // advert point.
        using var board = BoardHost.Create(adverts: AdNetworkMode.Watch);
        board.Host.Step();
        Expand(board, 2);
        board.Host.RunSeconds(BoardHost.AdvertStartSeconds);
        var column = board.Column(3, 0);
        column.OpenArea();
        var shown = ((SimulatedAdNetwork)board.World.Services.Get<IAdNetwork>()).Current!;

        // On the side-6 board the same column stands at (2, 0), another advert point.
        Expand(board, 2);
        // The column object is reused across expansions and now belongs to another point, so a
        // late reward could land on the wrong one.
        Assert.Same(column, board.Column(2, 0));
        // The advert counts as fully watched, yet neither the column's present point nor the
        // coordinates it was requested for may open.
        shown.Close(AdResult.Finished);
        board.Host.Step(5);

        Assert.Equal(PointType.Rw, column.pointType);
        Assert.False(board.Point(2, 0).IsOpen);
        Assert.False(board.Point(3, 0).IsOpen);
    }

    /// <summary>
    /// Steps after each signal, so that every expansion gets its own frame before the next one is
    /// raised.
    /// </summary>
    private static void Expand(BoardHost board, int times)
    {
        for (var i = 0; i < times; i++)
        {
            IncrementalEventController.Instance.RaiseRelatedItem(IncrementalType.ExpandPlatform);
            board.Host.Step();
        }
    }

    [Fact]
    public void EachExpansionShowsTheSceneryOfItsBoardSize()
    {
        using var board = BoardHost.Create();
        board.Host.Step();
        // The active index is the board side minus 2: side 2 shows item 0, and two expansions to
        // side 4 show item 2.
        Assert.Equal(0, board.Columns.trailItem.FindIndex(t => t.ActiveSelf));
        Assert.Single(board.Columns.trailItem, t => t.ActiveSelf);

        IncrementalEventController.Instance.RaiseRelatedItem(IncrementalType.ExpandPlatform);
        IncrementalEventController.Instance.RaiseRelatedItem(IncrementalType.ExpandPlatform);

        // No step comes after the signals, so the scenery has to change while they are being
        // raised.
        Assert.Equal([2], board.Columns.trailItem.Select((t, i) => (t, i)).Where(p => p.t.ActiveSelf).Select(p => p.i));
        Assert.Equal([2], board.Columns.cloneTrailItem.Select((t, i) => (t, i)).Where(p => p.t.ActiveSelf).Select(p => p.i));
    }

    [Fact]
    public void ATapRayFromTheCameraHitsALockButPassesThroughAFreeColumn()
    {
        using var board = SideThree();
        var camera = board.World.CreateObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 4.6f, 11.5f);
        camera.LookAt(new Vector3(0f, 2.6f, 0f));
        board.Host.Step();

        // Projects the column to the screen and casts back through that point, as a tap would. The
        // mask lets all layers through, so a miss cannot come from layer filtering.
        bool Hit(CylinderObject column, out RaycastHit hit)
        {
            var screen = camera.WorldToScreenPoint(column.Transform.Position);
            return board.World.Physics.RaycastFromScreen(camera, new Vector2(screen.X, screen.Y), 1000f, LayerMask.Everything, out hit);
        }

        Assert.True(Hit(board.Column(2, 1), out var locked));
        Assert.Same(board.Column(2, 1), locked.Collider.GetComponent<CylinderObject>());
        // A free column's collider is disabled, and the ray meets nothing else along its way.
        Assert.False(Hit(board.Column(1, 1), out _));
    }
}
