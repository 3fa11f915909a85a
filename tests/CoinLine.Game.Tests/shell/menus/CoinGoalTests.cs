using CoinLine.Game.Tests.merge_board;
using CoinLine.Platform.Core;
using CoinLine.Platform.Ui;
using CoinLine.SceneContent;
using CoinLine.Shell;

namespace CoinLine.Game.Tests.shell.menus;

[Collection("merge board")]
public sealed class CoinGoalTests
{
    [Theory]
    // Two 1¢ and a 5¢ with 5¢ reached: 1 + 1 + 3 of the 9 that make a 20¢.
    [InlineData(new[] { 0, 0, 1 }, 2, 5f / 9f)]
    // A lone 1¢: a third of a 5¢.
    [InlineData(new[] { 0 }, 1, 1f / 3f)]
    // A $1 with the goal at $5: the 1¢ beside it counts a third of a ninth of a $1.
    [InlineData(new[] { 3, 0 }, 4, (27f + 1f) / 81f)]
    public void the_bar_fills_by_the_boards_worth_toward_the_next_new_coin(int[] levels, int goal, float progress)
    {
        using var board = BoardHost.Create(levels);
        board.Host.RunSeconds(1f);

        Assert.Equal(goal, board.Grid.MaxIndex + 1);
        Assert.Equal(progress, CoinGoal.Progress(board.Grid, goal), 4);
    }

    [Fact]
    public void the_bar_shows_the_reached_coin_and_the_goal_at_its_ends_and_stays_inside_them()
    {
        using var board = BoardHost.Create([0, 0, 1]);
        var bar = HudParts(board);
        board.Host.RunSeconds(1f);

        Assert.Equal(("5¢", "20¢"), (bar.currentLevelIndexText!.Text, bar.nextLevelIndexText!.Text));
        Assert.Equal(CoinLooks.Looks[1].Body, bar.currentBadge!.Color);
        Assert.Equal(CoinLooks.Looks[2].Body, bar.nextBadge!.Color);
        Assert.InRange(bar.slider!.Value, LevelProgressBar.MinShown, LevelProgressBar.MaxShown);
        Assert.Equal(5f / 9f, bar.slider.Value, 4);
    }

    // The bar as the HUD wires it: two coin badges with their labels, the slider, and the goal that drives them.
    private static LevelProgressBar HudParts(BoardHost board)
    {
        var canvas = UiFactory.Canvas(board.World, "Bar").Transform;
        var bar = canvas.SceneObject.AddComponent<LevelProgressBar>();
        bar.slider = UiFactory.Slider(canvas, "Slider");
        bar.currentBadge = UiFactory.Image(canvas, "Current", Color.White, UiShape.Circle);
        bar.nextBadge = UiFactory.Image(canvas, "Next", Color.White, UiShape.Circle);
        bar.currentLevelIndexText = UiFactory.Label(bar.currentBadge.Transform, "Number", "", 18f);
        bar.nextLevelIndexText = UiFactory.Label(bar.nextBadge.Transform, "Number", "", 18f);
        var goal = canvas.SceneObject.AddComponent<CoinGoal>();
        goal.bar = bar;
        goal.looks = CoinLooks.Looks;
        return bar;
    }
}
