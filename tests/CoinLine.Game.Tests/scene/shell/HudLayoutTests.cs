/*
 * Checks the shell's layout from the user interface's draw list, the graphics drawn on the last
 * frame. Each test gets a fresh ShellRig, whose constructor has already run two frames, so
 * rectangles are laid out when the test reads them. Text below 18 units counts as unreadable, and
 * a failure message describes the offending graphic.
 */
using CoinLine.Game.Tests.Shell;
using CoinLine.Platform.Ui;

namespace CoinLine.Game.Tests.SceneContent;

public sealed class HudLayoutTests
{
    [Fact]
    public void TheHudShowsSettingsLevelCaptionAndProgressUnderTheBalanceInReadableText()
    {
        using var rig = new ShellRig();
        var lines = new List<string>();
        UiRecording.DescribeDrawList(rig.World.Ui, lines);

        Assert.Contains(lines, l => l.StartsWith("image \"settings\"", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("label \"LEVEL 1\"", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("label \"TAP ANYWHERE TO START\"", StringComparison.Ordinal));

        var balance = rig.Game.diamondTransform!.ScreenRect;
        var caption = rig.Game.levelIndexText!.ScreenRect;
        var bar = rig.Game.levelProgressBar!.slider!.ScreenRect;
        // Y grows downwards, so each element's bottom edge must not pass the next one's top:
        // balance, caption, then progress bar.
        Assert.True(balance.Bottom <= caption.Y && caption.Bottom <= bar.Y);
        Assert.Equal(balance.Center.X, caption.Center.X, 1);
        Assert.True(rig.Game.settingsButton!.ScreenRect.Center.X < balance.X);

        foreach (var graphic in rig.World.Ui.DrawList)
        {
            // Only the centre has to be on screen, so a graphic may run over the edge.
            Assert.True(PixelRect.Screen.Contains(graphic.ScreenRect.Center), UiRecording.Describe(graphic));
            if (graphic is TextLabel label)
            {
                Assert.True(label.FontSize >= 18f, UiRecording.Describe(label));
            }
        }
    }

    [Fact]
    public void EveryModalPanelDrawsReadableTextOnItsCard()
    {
        using var rig = new ShellRig();
        // Hiding the other panels first keeps the game screen's labels out of the exact text list
        // compared at the end.
        rig.Menus.HideAllPanels();
        rig.Menus.SettingsPanel!.Display();
        rig.Menus.LevelFailedPanel!.Display();
        rig.Menus.LevelSucceededPanel!.Display();
        rig.Host.RunSeconds(0.5f);

        var texts = new List<string>();
        foreach (var graphic in rig.World.Ui.DrawList)
        {
            if (graphic is TextLabel label)
            {
                Assert.True(label.FontSize >= 18f, UiRecording.Describe(label));
                texts.Add(label.Text);
            }
        }

        // The texts follow draw order, not the order of the Display calls: the completed panel
        // comes before the failed one although it was displayed last.
        Assert.Equal(["SETTINGS", "SOUND", "ON", "HAPTICS", "ON", "CLOSE", "LEVEL COMPLETE!", "NEXT", "LEVEL FAILED", "TRY AGAIN"], texts);
    }
}
