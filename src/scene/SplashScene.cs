using CoinLine.Foundation;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;

namespace CoinLine.SceneContent;

/// <summary>The splash scene: a coloured screen with the title and a progress bar while the main scene loads.</summary>
internal static class SplashScene
{
    public static void Build(World world)
    {
        var camera = world.CreateObject("Splash Camera").AddComponent<Camera>();
        camera.Background = SceneLayout.SplashBackground;

        var splash = world.CreateObject("Splash").AddComponent<Splash>();
        splash.sceneToLoad = Boot.MainSceneIndex;
    }
}
