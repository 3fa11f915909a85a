using CoinLine.Platform.Rendering;
using Raylib_cs;
using Color = CoinLine.Platform.Core.Color;

namespace CoinLine.Desktop.Rendering;

/// <summary>The background: the camera's clear colour under the world's vertical sky gradient.</summary>
public static class SkyPainter
{
    public static void Draw(Color clear, Color top, Color bottom)
    {
        Raylib.ClearBackground(clear.ToRaylib());
        Raylib.DrawRectangleGradientV(0, 0, Screen.Width, Screen.Height, top.ToRaylib(), bottom.ToRaylib());
    }
}
