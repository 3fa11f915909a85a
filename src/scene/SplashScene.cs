using System.Numerics;
using CoinLine.Foundation;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.SceneContent;

/// <summary>The splash scene: the game's sky and coin, the title and a progress bar while the main scene loads.</summary>
internal static class SplashScene
{
    public static void Build(World world)
    {
        var camera = world.CreateObject("Splash Camera").AddComponent<Camera>();
        camera.Background = SceneLayout.SplashBackground;

        var canvas = UiFactory.Canvas(world, "Splash Canvas");
        var fill = SplashLook.Build(canvas.Transform);

        world.CreateObject(nameof(LoadAsyncManager)).AddComponent<LoadAsyncManager>();
        var splash = world.CreateObject("Splash").AddComponent<Splash>();
        splash.sceneToLoad = Boot.MainSceneIndex;
        splash.progressImage = fill;
    }
}
