using System.Numerics;
using CoinLine.Foundation;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.SceneContent;

/// <summary>The splash scene: a coloured screen with the title and a progress bar while the main scene loads.</summary>
internal static class SplashScene
{
    public const string Title = "CoinLine";

    public static void Build(World world)
    {
        var camera = world.CreateObject("Splash Camera").AddComponent<Camera>();
        camera.Background = SceneLayout.SplashBackground;

        var canvas = UiFactory.Canvas(world, "Splash Canvas");
        UiFactory.Image(canvas.Transform, "Background", SceneLayout.SplashBackground).Rect.Stretch();

        var title = UiFactory.Label(canvas.Transform, "Title", Title, SceneLayout.SplashTitleSize);
        title.Bold = true;
        title.Rect.Place(new Vector2(0.5f, 0f), SceneLayout.SplashTitlePosition, SceneLayout.SplashTitleBox);

        var track = UiFactory.Image(canvas.Transform, "Progress Track", SceneLayout.SplashBarTrack, UiShape.RoundedRect);
        track.CornerRadius = SceneLayout.SplashBarSize.Y * 0.5f;
        track.Rect.Place(new Vector2(0.5f, 0f), SceneLayout.SplashBarPosition, SceneLayout.SplashBarSize);

        var fill = UiFactory.Image(track.Transform, "Progress Fill", SceneLayout.SplashBarFill, UiShape.RoundedRect);
        fill.CornerRadius = (SceneLayout.SplashBarSize.Y - 2f * SceneLayout.SplashBarInset) * 0.5f;
        fill.FillMethod = UiFillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        fill.Rect.Stretch(SceneLayout.SplashBarInset);

        world.CreateObject(nameof(LoadAsyncManager)).AddComponent<LoadAsyncManager>();
        var splash = world.CreateObject("Splash").AddComponent<Splash>();
        splash.sceneToLoad = Boot.MainSceneIndex;
        splash.progressImage = fill;
    }
}
