using System.Numerics;
using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.SceneContent;

/// <summary>The splash's picture: the game's sky, its gold coin, the title and the progress bar. Drawn by the splash and by the main scene's launch curtain, so the two meet without a seam.</summary>
internal static class SplashLook
{
    public const string Title = "CoinLine";

    private const int SkyBands = 8;

    /// <summary>Where the sky starts to pale, as a share of the screen's height from the top.</summary>
    private const float SkyFadeStart = 0.3f;

    private static readonly Vector2 TopCentre = new(0.5f, 0f);

    /// <summary>Builds the picture under <paramref name="parent"/>, filling it; returns the bar's fill (0..1).</summary>
    public static UiImage Build(Transform parent)
    {
        var background = UiFactory.Image(parent, "Background", SceneLayout.SplashBackground);
        background.Rect.Stretch();
        // The sky pales toward the ground in bands, as the game's background does.
        for (var i = 1; i <= SkyBands; i++)
        {
            var top = SkyFadeStart + (1f - SkyFadeStart) * (i - 1) / SkyBands;
            var band = UiFactory.Image(background.Transform, "Sky Band", Color.Lerp(SceneLayout.SplashBackground, SceneLayout.SplashGround, (float)i / SkyBands));
            band.RaycastTarget = false;
            band.Rect.Stretch();
            band.Rect.AnchorMin = new Vector2(0f, top);
        }

        var rim = UiFactory.Image(parent, "Coin", SceneLayout.SplashCoinRim, UiShape.Circle);
        rim.RaycastTarget = false;
        rim.Rect.Place(TopCentre, SceneLayout.SplashCoinPosition, new Vector2(SceneLayout.SplashCoinSize));
        var face = UiFactory.Image(rim.Transform, "Face", SceneLayout.SplashCoinFace, UiShape.Circle);
        face.RaycastTarget = false;
        face.Rect.Stretch(SceneLayout.SplashCoinRimWidth);
        var value = UiFactory.Label(face.Transform, "Value", "$1", SceneLayout.SplashCoinLabelSize);
        value.Bold = true;
        value.Color = SceneLayout.SplashCoinLabel;
        value.OutlineWidth = 0f;

        var title = UiFactory.Label(parent, "Title", Title, SceneLayout.SplashTitleSize);
        title.Bold = true;
        title.Color = SceneLayout.SplashTitleColor;
        title.OutlineWidth = 0f;
        title.Rect.Place(TopCentre, SceneLayout.SplashTitlePosition, SceneLayout.SplashTitleBox);

        var track = UiFactory.Image(parent, "Progress Track", SceneLayout.SplashBarTrack, UiShape.RoundedRect);
        track.RaycastTarget = false;
        track.CornerRadius = SceneLayout.SplashBarSize.Y * 0.5f;
        track.Rect.Place(TopCentre, SceneLayout.SplashBarPosition, SceneLayout.SplashBarSize);

        var fill = UiFactory.Image(track.Transform, "Progress Fill", SceneLayout.SplashBarFill, UiShape.RoundedRect);
        fill.CornerRadius = (SceneLayout.SplashBarSize.Y - 2f * SceneLayout.SplashBarInset) * 0.5f;
        fill.FillMethod = UiFillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        fill.Rect.Stretch(SceneLayout.SplashBarInset);
        return fill;
    }
}
