/*
 * Checks which menu panels are visible after level signals and button taps, and how far the
 * progress bar can move. A test builds a ShellRig, triggers a signal or a tap, steps the host
 * where panels have to change, and reads the active flags of the scene objects. ShownPanels
 * reduces those flags to one string that is compared whole, so a listed panel left open fails just
 * as a missing one does.
 */
using CoinLine.Shell;

namespace CoinLine.Game.Tests.Shell;

public sealed class MenuManagerTests
{
    public static TheoryData<string, string> Signals => new()
    {
        { "load", "game, tutorial" },
        { "start", "game" },
        { "success", "succeeded" },
        { "fail", "failed" },
    };

    [Theory]
    [MemberData(nameof(Signals))]
    public void PanelsFollowTheLevelSignalsAndLeaveTheOfferPopUpsAlone(string signal, string shown)
    {
        using var rig = new ShellRig();
        var popUps = rig.Menus.PopUpPanel!.SceneObject;
        // The two panels are opened first so that finding them closed later proves the signal
        // closed them. The start case neither opens nor checks them.
        if (signal != "start")
        {
            rig.Menus.EditorPanel!.Display();
            rig.Menus.SettingsPanel!.Display();
        }

        var events = rig.Level.levelEvents;

        switch (signal)
        {
            case "load":
                events.onLevelLoad.Raise();
                break;
            case "start":
                rig.Level.OnFirstTouch();
                break;
            case "success":
                LevelManager.Instance.SuccessCurrentLevel();
                break;
            case "fail":
                LevelManager.Instance.FailCurrentLevel();
                break;
        }

        rig.Host.Step();
        if (signal != "start")
        {
            Assert.False(rig.Menus.EditorPanel!.SceneObject.ActiveSelf);
            Assert.False(rig.Menus.SettingsPanel!.SceneObject.ActiveSelf);
        }

        Assert.Equal(shown, ShownPanels(rig.Menus));
        Assert.True(popUps.ActiveSelf);
    }

    /// <summary>
    /// The shown value is held between 0.06 and 0.94: -3 and 0.05 both give 0.06, 1 gives 0.94, and
    /// 0.5 passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.06f)]
    [InlineData(-3f, 0.06f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 0.94f)]
    public void TheProgressBarNeverLooksEmptyOrFull(float progress, float shown)
    {
        using var rig = new ShellRig();

        rig.Menus.UpdateLevelProgressBar(progress);

        Assert.Equal(shown, rig.Game.levelProgressBar!.slider!.Value, 5);
    }

    [Fact]
    public void ALoadedLevelShowsTheSmallestProgress()
    {
        using var rig = new ShellRig();
        // Moves the bar off its minimum, or the check below could pass without the load signal
        // having any effect.
        rig.Menus.UpdateLevelProgressBar(0.7f);

        rig.Level.levelEvents.onLevelLoad.Raise();

        Assert.Equal(LevelProgressBar.MinShown, rig.Game.levelProgressBar!.slider!.Value, 5);
    }

    [Fact]
    public void TheEndPanelsButtonsRestartOrAdvanceTheLevel()
    {
        using var rig = new ShellRig();
        LevelManager.Instance.FailCurrentLevel();
        rig.Host.Step();

        rig.Tap(Button(rig.Menus.LevelFailedPanel!));
        rig.Host.Step();
        Assert.Equal("game, tutorial", ShownPanels(rig.Menus));
        // A restart after failing stays on level 1; the tap after a success below moves on to 2.
        Assert.Equal(1, LevelManager.Instance.DisplayingLevelIdx);

        LevelManager.Instance.SuccessCurrentLevel();
        rig.Host.Step();
        rig.Tap(Button(rig.Menus.LevelSucceededPanel!));
        rig.Host.Step();
        Assert.Equal("game, tutorial", ShownPanels(rig.Menus));
        Assert.Equal(2, LevelManager.Instance.DisplayingLevelIdx);
        Assert.Equal("LEVEL 2", rig.Game.levelIndexText!.Text);
    }

    private static Platform.Ui.UiButton Button(Panel panel) => panel.SceneObject.GetComponentInChildren<Platform.Ui.UiButton>()!;

    /// <summary>
    /// Names come out in the order of the Add calls, not in the order of opening, so expected
    /// strings must follow it. A null panel counts as hidden, and the pop-up panel is not listed,
    /// which is why it is asserted separately.
    /// </summary>
    private static string ShownPanels(MenuManager menus)
    {
        var shown = new List<string>();
        Add(menus.GamePanel, "game");
        Add(menus.SettingsPanel, "settings");
        Add(menus.LevelSucceededPanel, "succeeded");
        Add(menus.LevelFailedPanel, "failed");
        Add(menus.TutorialPanel, "tutorial");
        Add(menus.EditorPanel, "editor");
        return string.Join(", ", shown);

        void Add(Panel? panel, string name)
        {
            if (panel is { SceneObject.ActiveSelf: true })
            {
                shown.Add(name);
            }
        }
    }
}
