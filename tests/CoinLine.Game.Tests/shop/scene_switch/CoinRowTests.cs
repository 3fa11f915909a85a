/*
 * Drags the shop's coin button row with simulated pointer input and checks on screen that no
 * button ever overlaps the Back button. World positions are projected to pixels by the rig, then
 * compared with the Back button's rectangle after each pointer move. At the end of the drag the
 * last button must lie within the screen's width.
 */
using System.Numerics;
using CoinLine.Platform.Ui;
using CoinLine.Shop;

namespace CoinLine.Game.Tests.Shop;

public sealed class CoinRowTests
{
    // Half a button's plinth across the row and how far its parts reach above the stack top and below the tag.
    private const float HalfWidth = 0.45f;
    private static readonly Vector3 AboveStack = new(0f, 0.3f, 0f);
    private static readonly Vector3 BelowTag = new(0f, -0.2f, 0f);

    [Fact]
    public void The_coin_row_dragged_to_either_end_never_passes_under_the_back_button_and_shows_its_last_button_whole()
    {
        using var rig = new ShopRig(saves: ShopRig.PastTutorial());
        SceneChanger.Instance.OnGetBottom();
        rig.Host.RunSeconds(3f);
        var row = rig.Host.World.FindObjectOfType<CurrencyButtonController>()!;
        var back = SceneChanger.Instance.backButton!;
        // A hidden Back button would make the overlap checks meaningless, so its visibility is
        // settled first.
        Assert.True(back.IsVisible);
        AssertClear(rig, back.ScreenRect);

        // A real drag, right to left across the row, until the row stops at its end.
        var rowY = rig.ScreenOf(rig.Counters.currencyButtons[1].Transform.Position).Y;
        // Each drag moves the pointer from 500 down to 60 in steps of 40, one frame per step.
        // Drags made after the row has reached its end leave it there.
        for (var drag = 0; drag < 12; drag++)
        {
            rig.Host.Input.PointerPosition = new Vector2(500f, rowY);
            rig.Host.Input.PressMouse();
            rig.Host.Step();
            for (var x = 500f; x > 40f; x -= 40f)
            {
                rig.Host.Input.PointerPosition = new Vector2(x, rowY);
                rig.Host.Step();
                AssertClear(rig, back.ScreenRect);
            }

            rig.Host.Input.ReleaseMouse();
            rig.Host.Step();
        }

        // Resting exactly on the clamp's left bound shows that the drags were long enough to reach
        // the end.
        Assert.Equal(row.clampArea.X, row.Transform.LocalPosition.X, 3);
        AssertClear(rig, back.ScreenRect);
        var last = rig.Counters.currencyButtons[^1].Transform.Position;
        Assert.InRange(rig.ScreenOf(last + new Vector3(HalfWidth, 0f, 0f)).X, 0f, Platform.Rendering.Screen.Width);
    }

    /// <summary>
    /// Builds each button's screen span from its stack top down to its tag, or to its centre when
    /// it has no upgrade holder. Screen y grows downwards, so top is the smaller value. The
    /// comparisons are strict: spans that only touch do not overlap.
    /// </summary>
    private static void AssertClear(ShopRig rig, PixelRect back)
    {
        foreach (var button in rig.Counters.currencyButtons)
        {
            var centre = button.Transform.Position;
            var left = rig.ScreenOf(centre - new Vector3(HalfWidth, 0f, 0f)).X;
            var right = rig.ScreenOf(centre + new Vector3(HalfWidth, 0f, 0f)).X;
            var top = rig.ScreenOf(button.StackTop + AboveStack).Y;
            var tag = button.upgradeContentHolder?.Transform.Position ?? centre;
            var bottom = rig.ScreenOf(tag + BelowTag).Y;
            var overlaps = left < back.Right && right > back.X && top < back.Bottom && bottom > back.Y;
            Assert.False(overlaps, $"{button.currencyType} spans x {left:0}..{right:0}, y {top:0}..{bottom:0}; Back is {back}");
        }
    }
}
