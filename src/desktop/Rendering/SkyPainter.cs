using CoinLine.Platform.Rendering;
using Raylib_cs;
using Color = CoinLine.Platform.Core.Color;

namespace CoinLine.Desktop.Rendering;

/// <summary>The background: a vertical gradient from the camera's sky colour, a little deeper at the top, to a pale haze at the bottom.</summary>
public static class SkyPainter
{
    public static readonly Color DefaultSky = Color.FromHex("#BFE6FF");

    private static readonly Color Zenith = Color.FromHex("#5DB4EE");

    public static void Draw(Camera? camera)
    {
        var sky = camera?.Background ?? DefaultSky;
        var top = Color.Lerp(sky, Zenith, 0.45f);
        var bottom = Color.Lerp(sky, Color.White, 0.7f);
        Raylib.ClearBackground(bottom.ToRaylib());
        Raylib.DrawRectangleGradientV(0, 0, Screen.Width, Screen.Height, top.ToRaylib(), bottom.ToRaylib());
    }
}
