/*
 * Drives the editor panel as a user would, through EditorRig: open it with the DEV button, enter a
 * code, use the pages, and close it or load a level. Each step is checked against which of the
 * panel, passcode pad and home page is shown, and whether the game is paused. The code is read
 * from GameSettings, so changing it there does not break these tests.
 */
using CoinLine.Foundation;
using CoinLine.Platform.Haptics;
using CoinLine.Shell;

namespace CoinLine.Game.Tests.DebugEditor;

public sealed class EditorPanelTests
{
    [Fact]
    public void the_dev_button_opens_the_passcode_pad_and_pauses_the_game()
    {
        using var rig = new EditorRig();

        rig.OpenEditor();

        Assert.True(rig.Panel.SceneObject.ActiveSelf);
        Assert.True(rig.Login.SceneObject.ActiveInHierarchy);
        Assert.False(rig.Home.SceneObject.ActiveSelf);
        Assert.True(rig.Paused);
    }

    [Fact]
    public void typing_three_digits_and_removing_one_shows_two_asterisks_and_confirming_clears_them()
    {
        using var rig = new EditorRig();
        rig.OpenEditor();

        // Three digits minus one leaves "12" in currentPassword, shown as two asterisks. OK then
        // empties both, so the next attempt starts from nothing.
        rig.TapKeys("123");
        rig.Tap("Key DEL");

        Assert.Equal("**", rig.Login.virtualPassword!.Text);
        Assert.Equal("12", rig.Login.currentPassword);

        rig.Tap("Key OK");
        Assert.Equal("", rig.Login.virtualPassword.Text);
        Assert.Equal("", rig.Login.currentPassword);
    }

    [Fact]
    public void a_wrong_code_pulses_failure_flashes_and_leaves_the_pad_open()
    {
        using var rig = new EditorRig();
        rig.OpenEditor();
        // Adding a digit to the configured code gives a wrong one whatever the code is. It also
        // shows that a matching beginning is not enough.
        var wrong = GameSettings.Current.editorPassword + "9";

        rig.TapKeys(wrong);
        rig.Shell.Host.RunSeconds(0.2f);
        rig.Shell.Tap(EditorRig.Button(rig.Panel.SceneObject, "Key OK"));

        Assert.Equal(HapticType.Failure, rig.Haptics.LastPulse!.Value.Kind);
        Assert.True(rig.Login.SceneObject.ActiveInHierarchy);
        Assert.False(rig.Home.SceneObject.ActiveSelf);
        Assert.True(rig.Paused);
        // The flash must end by itself within the limit; nothing else is tapped to clear it.
        Assert.True(rig.Shell.Host.Until(() => !rig.Login.wrongEffect!.ActiveSelf, 30));
    }

    [Fact]
    public void only_the_right_code_enters_developer_mode_for_the_run()
    {
        using var rig = new EditorRig();
        rig.OpenEditor();
        // Taken once before any code is entered, so the same object has to show the change when
        // the right code arrives.
        var mode = DeveloperMode.Of(rig.Shell.Host.World);

        rig.EnterCode(GameSettings.Current.editorPassword + "9");
        Assert.False(mode.IsOn);

        // Entered on the same pad straight after the wrong code. It matches only because the
        // failed attempt cleared the digits; leftovers would be put in front of it.
        rig.EnterCode(GameSettings.Current.editorPassword);
        Assert.True(mode.IsOn);
    }

    [Fact]
    public void the_right_code_opens_the_first_page_and_closing_resumes_the_game()
    {
        using var rig = new EditorRig();
        rig.OpenEditor();

        rig.EnterCode(GameSettings.Current.editorPassword);

        Assert.False(rig.Login.SceneObject.ActiveSelf);
        Assert.True(rig.Home.SceneObject.ActiveInHierarchy);
        // Checks the recorded activeView as well as what is visible, since the two could drift
        // apart when tabs change.
        Assert.Same(rig.Home.views[0].view, rig.Home.activeView);
        Assert.True(rig.Home.views[0].view!.ActiveSelf);
        Assert.True(rig.Paused);

        rig.Tap("Tab LOG");
        Assert.True(rig.Home.views[2].view!.ActiveSelf);
        Assert.False(rig.Home.views[0].view!.ActiveSelf);

        rig.Tap("CloseButton");
        Assert.False(rig.Panel.SceneObject.ActiveSelf);
        Assert.False(rig.Paused);

        rig.OpenEditor();
        // Opening the panel again leads back to the passcode pad, even though the right code was
        // entered earlier in this run.
        Assert.True(rig.Login.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void the_keyboard_types_on_the_pad_too()
    {
        using var rig = new EditorRig();
        rig.OpenEditor();
        var input = rig.Shell.Host.Input;

        // The x is dropped and the digits give "123", which Backspace shortens to "12". Enter then
        // acts like the OK key: it refuses the code and clears it.
        input.Type("12x3");
        rig.Shell.Host.Step();
        Press(rig, Platform.Input.Key.Backspace);
        Assert.Equal("12", rig.Login.currentPassword);

        Press(rig, Platform.Input.Key.Enter);
        Assert.True(rig.Login.SceneObject.ActiveInHierarchy);
        Assert.Equal("", rig.Login.currentPassword);

        input.Type(GameSettings.Current.editorPassword);
        rig.Shell.Host.Step();
        Press(rig, Platform.Input.Key.Enter);

        Assert.True(rig.Home.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Holds the key for one frame and leaves it up for another, so a second press of the same key,
    /// such as Enter above, counts as a new press.
    /// </summary>
    private static void Press(EditorRig rig, Platform.Input.Key key)
    {
        rig.Shell.Host.Input.PressKey(key);
        rig.Shell.Host.Step();
        rig.Shell.Host.Input.ReleaseKey(key);
        rig.Shell.Host.Step();
    }

    [Fact]
    public void five_levels_are_listed_by_number_and_the_third_loads_index_two_and_hides_the_editor()
    {
        using var rig = new EditorRig(levels: 5);
        rig.OpenEditor();
        rig.EnterCode(GameSettings.Current.editorPassword);
        var levels = rig.Panel.gameSettings!.levelsDropdown!;

        Assert.Equal(["Level #1", "Level #2", "Level #3", "Level #4", "Level #5"], levels.Options);

        rig.Shell.Tap(levels);
        // Labels count from 1 while rows and level indexes count from 0, so row 2 is "Level #3"
        // and loads index 2.
        rig.Shell.Tap(levels.Rows[2]);
        rig.Tap("LoadLevel");
        rig.Shell.Host.Step(2);

        Assert.Equal(2, LevelManager.Instance.CurrentLevelIdx);
        Assert.False(rig.Panel.SceneObject.ActiveSelf);
        Assert.False(rig.Paused);
    }

    [Fact]
    public void a_level_load_hides_the_open_passcode_pad_and_resumes()
    {
        using var rig = new EditorRig();
        rig.OpenEditor();

        // The load comes from outside the editor while the pad is still open. The panel has to
        // close and lift its pause, or the new level would start frozen.
        LevelManager.Instance.LoadLevel(0);
        rig.Shell.Host.Step(2);

        Assert.False(rig.Panel.SceneObject.ActiveSelf);
        Assert.False(rig.Paused);
    }
}
