/*
 * Loads the main scene with a saved number of board expansions and follows the launch curtain in
 * time. It must still be up just after the board has been restored from the save, and gone once
 * the settle time has passed, with no camera blend left running.
 */
using CoinLine.Foundation;
using CoinLine.Persistence;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Persistence;
using CoinLine.SceneContent;

namespace CoinLine.Game.Tests.SceneContent;

public sealed class LaunchCurtainTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void The_start_up_stays_behind_the_curtain_and_the_scene_shows_settled_with_the_camera_on_its_framing(int expansions)
    {
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(SaveKeys.UpgradeLevel(nameof(IncrementalType.ExpandPlatform)), expansions);
        using var host = new HeadlessHost();
        host.World.Services.Register<IPreferenceStore>(preferences);
        Boot.Register(host.World);
        host.World.Scenes.LoadScene(Boot.MainSceneIndex);
        var curtain = host.World.FindByName("Launch Curtain")!;

        host.Step();
        Assert.True(curtain.ActiveSelf);
        host.RunSeconds(StartupStages.BoardFromSave + 0.05f);
        Assert.True(curtain.ActiveSelf);

        host.RunSeconds(LaunchCurtain.SettleSeconds);
        Assert.False(curtain.ActiveSelf);
        Assert.False(host.World.Cameras.IsBlending);
        // The camera names count from one: no expansions end on camera 1, and four expansions end
        // on camera 5.
        Assert.Equal($"Coin Line Camera {expansions + 1}", host.World.Cameras.ActiveCamera!.Name);
    }
}
