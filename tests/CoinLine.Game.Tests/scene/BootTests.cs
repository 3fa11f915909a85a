/*
 * Boots the game by its normal route, from the splash into the main scene, and checks that the
 * knife sweeps below its peak and that one tap raises its speed from 0.1 to 0.16.
 */
using CoinLine.CoinLineArea;
using CoinLine.Platform.Hosting;
using CoinLine.SceneContent;

namespace CoinLine.Game.Tests.SceneContent;

public sealed class BootTests
{
    [Fact]
    public void FromTheSplashToASweepingKnifeThatClicksSpeedUp()
    {
        using var host = new HeadlessHost();
        Boot.Start(host.World);
        Assert.Equal("Splash", host.World.Scenes.ActiveScene.Name);

        // Until gives up after 300 frames, so a load that hangs fails here.
        Assert.True(host.Until(() => host.World.Scenes.ActiveScene.Name == "Main", 300));
        var knife = KnifeMovement.Instance;
        host.RunSeconds(2f);
        Assert.True(knife.Transform.Position.Y < SceneLayout.KnifePeakY);
        Assert.Equal(0.1f, knife.Speed, 5);

        host.Tap(new System.Numerics.Vector2(270f, 480f));

        Assert.Equal(0.16f, knife.Speed, 5);
    }
}
