/*
 * Checks that a TutorialPointer moves its anchor onto its target and shows its visual, and that in
 * a world created as Unseen the visual stays hidden. It builds a bare canvas by hand, without the
 * game's scene.
 */
using System.Numerics;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;
using CoinLine.Shell;

namespace CoinLine.Game.Tests.Shell;

public sealed class TutorialPointerTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hint_shows_over_its_target_and_stays_hidden_in_a_world_nobody_looks_at(bool unseen)
    {
        using var host = new HeadlessHost(new WorldOptions { Unseen = unseen });
        var canvas = UiFactory.Canvas(host.World, "Canvas");
        var button = UiFactory.Button(canvas.Transform, "Buy", "Buy");
        button.Rect.Place(Vector2.Zero, new Vector2(100, 200), new Vector2(80, 40));
        var anchor = UiFactory.Panel(canvas.Transform, "BuyPointer");
        // With both anchors at the lower left corner, AnchoredPosition can be compared directly
        // with the button's centre in screen coordinates.
        anchor.AnchorMin = Vector2.Zero;
        anchor.AnchorMax = Vector2.Zero;
        var pointer = anchor.SceneObject.AddComponent<TutorialPointer>();
        pointer.screenTarget = button.Rect;
        pointer.visual = UiFactory.Panel(anchor.Transform, "Visual").SceneObject;
        // Starts hidden, so a visible hint can only come from the pointer's own work in the two
        // frames below.
        pointer.visual.SetActive(false);

        host.Step(2);

        Assert.Equal(!unseen, pointer.visual.ActiveSelf);
        if (!unseen)
        {
            Assert.Equal(button.ScreenRect.Center, anchor.AnchoredPosition);
        }
    }
}
