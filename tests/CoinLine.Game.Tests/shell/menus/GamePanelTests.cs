/*
 * Checks three parts of the game panel: the device-test object limited to listed devices, the tap
 * hint that follows the knife's speed, and the collected-item counter. Each test starts the shell
 * through ShellRig, with a device identity or a knife added where it is needed, and reads the
 * panel's objects afterwards.
 */
using CoinLine.Shell;

namespace CoinLine.Game.Tests.Shell;

public sealed class GamePanelTests
{
    private const string Listed = "5E3A91C0-7D2B4F6A8C1E0B93";

    /// <summary>
    /// Null registers no identity at all. The third id is the listed one in lower case, and it must
    /// not match because the comparison is case-sensitive.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("0A1B2C3D-0000111122223333", false)]
    [InlineData("5e3a91c0-7d2b4f6a8c1e0b93", false)]
    [InlineData(Listed, true)]
    public void TheDeviceTestObjectShowsOnlyOnAllowListedDevices(string? deviceId, bool shown)
    {
        using var rig = new ShellRig(beforeStart: world =>
        {
            if (deviceId is not null)
            {
                world.Services.Register<IDeviceIdentity>(new FixedDevice(deviceId));
            }
        });

        // Checked first, so that a changed list fails here and not as a puzzling visibility
        // mismatch.
        Assert.Contains(Listed, rig.Game.deviceUniqueIds);
        Assert.Equal(shown, rig.Game.deviceTest!.ActiveSelf);
    }

    [Fact]
    public void TheKnifeHidesTheTapHintOnATapAndShowsItAgainAtIdleSpeed()
    {
        using var rig = new ShellRig(withKnife: true);
        var hint = rig.Game.tutorialPanel!;
        rig.Host.RunSeconds(1f);

        // One hint at a time: the tap hint waits for the first touch to take the start prompt away.
        Assert.True(rig.Menus.TutorialPanel!.SceneObject.ActiveSelf);
        Assert.False(hint.ActiveSelf);
        // The first touch only removes the start prompt; the hint then appears once the knife is
        // at idle speed.
        rig.Tap(new System.Numerics.Vector2(270f, 600f));
        Assert.False(rig.Menus.TutorialPanel!.SceneObject.ActiveSelf);
        Assert.True(rig.Host.Until(() => hint.ActiveSelf, 120));

        rig.Tap(new System.Numerics.Vector2(270f, 600f));
        Assert.False(hint.ActiveSelf);
        // The hint must stay hidden while the knife is still fast, not just in the frame of the
        // tap.
        rig.Host.RunSeconds(0.3f);
        Assert.False(hint.ActiveSelf);

        Assert.True(rig.Host.Until(() => hint.ActiveSelf, 120));
    }

    [Fact]
    public void CollectedItemsCountUpFromZero()
    {
        using var rig = new ShellRig();
        // The label starts empty, so the "2" comes from the panel's own count and not from parsing
        // the text.
        rig.Game.collectibleBarText = Platform.Ui.UiFactory.Label(rig.Game.Transform, "Count", "");

        rig.Game.OnCoinCollect();
        rig.Game.OnCoinCollect();

        Assert.Equal("2", rig.Game.collectibleBarText.Text);
    }

    private sealed class FixedDevice(string id) : IDeviceIdentity
    {
        public string DeviceUniqueIdentifier => id;
    }
}
