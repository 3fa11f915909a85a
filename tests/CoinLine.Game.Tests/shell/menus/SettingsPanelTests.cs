/*
 * Checks the settings panel through real taps: opening it stops game time, closing it restores
 * time and the game's own controls, and its two switches write to the preference store. The pause
 * test follows the knife's height to prove that the world stands still, while the switch tests
 * compare the stored value with the "off" mark, the first child of the button image.
 */
using CoinLine.CoinLineArea;
using CoinLine.Persistence;
using CoinLine.Shell;

namespace CoinLine.Game.Tests.Shell;

public sealed class SettingsPanelTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void SettingsPauseTheKnifeAndClosingBringsTheTutorialBackOnlyBeforeTheFirstTouch(bool touchedFirst, bool tutorialAfter)
    {
        using var rig = new ShellRig(withKnife: true);
        if (touchedFirst)
        {
            // A tap on the play area starts the level, and a started level must not get its
            // tutorial panel back when settings close.
            rig.Tap(new System.Numerics.Vector2(270f, 600f));
            Assert.Equal(Level.State.Started, rig.Level.state);
        }

        rig.Tap(rig.Game.settingsButton!);
        var settings = rig.Menus.SettingsPanel!;
        Assert.Equal(0f, rig.World.Time.TimeScale);
        Assert.True(settings.SceneObject.ActiveSelf);
        Assert.False(rig.Game.settingsButton!.SceneObject.ActiveSelf);
        Assert.False(rig.Menus.TutorialPanel!.SceneObject.ActiveSelf);

        var knife = KnifeMovement.Instance.Transform;
        var height = knife.Position.Y;
        rig.Host.RunSeconds(2f);
        Assert.Equal(height, knife.Position.Y);
        // The card reaches full scale while TimeScale is 0, so its opening animation must not
        // depend on scaled time.
        Assert.Equal(1f, settings.animator!.card!.LocalScale.X, 3);

        rig.Tap(settings.SceneObject.Transform.Find("Card")!.Find("CloseButton")!.SceneObject.GetComponent<Platform.Ui.UiButton>()!);
        // Closing is not immediate: the panel is still active right after the tap and has up to 60
        // frames to go.
        Assert.True(settings.SceneObject.ActiveSelf);
        Assert.True(rig.Host.Until(() => !settings.SceneObject.ActiveSelf, 60));

        Assert.Equal(1f, rig.World.Time.TimeScale);
        Assert.True(rig.Game.settingsButton.SceneObject.ActiveSelf);
        Assert.Equal(tutorialAfter, rig.Menus.TutorialPanel.SceneObject.ActiveSelf);
        rig.Host.RunSeconds(1f);
        Assert.NotEqual(height, knife.Position.Y);
    }

    [Fact]
    public void SwitchingSoundOffIsSilentAndSwitchingItOnClicks()
    {
        using var rig = new ShellRig();
        rig.Tap(rig.Game.settingsButton!);
        rig.Host.RunSeconds(0.5f);
        // Opening settings has already made one click, so the later counts are compared with this
        // value and not with zero.
        var clicks = rig.Clicks;
        Assert.Equal(1, clicks);
        var sound = rig.Menus.SettingsPanel!.soundButtonImage!;
        var off = sound.Transform.GetChild(0).SceneObject;
        Assert.False(off.ActiveSelf);

        rig.Tap(sound);
        Assert.False(PersistManager.Instance.SoundsEnabled);
        // The fallback of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, rig.Preferences.GetInt(PersistManager.SoundsEnabledKey, -1));
        Assert.True(off.ActiveSelf);
        Assert.Equal(clicks, rig.Clicks);

        rig.Tap(sound);
        Assert.True(PersistManager.Instance.SoundsEnabled);
        Assert.False(off.ActiveSelf);
        Assert.Equal(clicks + 1, rig.Clicks);
    }

    [Fact]
    public void TheHapticsSwitchPersistsAndShowsItsState()
    {
        using var rig = new ShellRig();
        // Written after the rig is built but before the panel opens, so the "off" mark has to
        // reflect a value that changed after start-up.
        rig.Preferences.SetInt(PersistManager.HapticsEnabledKey, 0);
        rig.Tap(rig.Game.settingsButton!);
        rig.Host.RunSeconds(0.5f);
        var haptics = rig.Menus.SettingsPanel!.hapticButtonImage!;
        var off = haptics.Transform.GetChild(0).SceneObject;
        Assert.True(off.ActiveSelf);

        rig.Tap(haptics);

        Assert.Equal(1, rig.Preferences.GetInt(PersistManager.HapticsEnabledKey, -1));
        Assert.False(off.ActiveSelf);
    }
}
