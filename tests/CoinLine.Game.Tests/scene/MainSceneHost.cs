using CoinLine.Platform.Hosting;
using CoinLine.SceneContent;

namespace CoinLine.Game.Tests.SceneContent;

/// <summary>A headless host with the game's scenes registered and the main scene built directly, without the splash.</summary>
internal static class MainSceneHost
{
    public static HeadlessHost Create()
    {
        var host = new HeadlessHost(GameWorld.Options());
        Boot.Register(host.World);
        host.World.Scenes.LoadScene(Boot.MainSceneIndex);
        return host;
    }
}
