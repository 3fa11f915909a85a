using System.Numerics;

namespace CoinLine.SceneContent;

/// <summary>
/// Where the coin line's camera stands for a board of a given side: far enough back that the board, its nets
/// and the collector fit between the top and bottom HUD, a little above the board looking slightly down.
/// </summary>
public static class CoinLineFraming
{
    /// <summary>Virtual pixels the top HUD (balance, level bar) and the bottom HUD (buttons, banner) cover.</summary>
    private const float TopHudPixels = 180f;
    private const float BottomHudPixels = 320f;

    /// <summary>Share of the camera's distance it stands above the framed point.</summary>
    private const float Elevation = 0.16f;

    private const float SideMargin = 0.55f;
    private const float TopMargin = 0.4f;
    private const float BottomY = CoinLineLayout.CollectorY - 0.5f;

    public static (Vector3 Position, Vector3 Target) For(int side)
    {
        var tan = MathF.Tan(SceneLayout.CameraFieldOfView * 0.5f * MathF.PI / 180f);
        var top = (480f - TopHudPixels) / 480f;
        var bottom = (480f - BottomHudPixels) / 480f;

        var yMax = BoardLayout.Origin.Y + BoardLayout.YInterval * (side - 1) + TopMargin;
        var xMax = BoardLayout.Origin.X + SideMargin;
        var xMin = BoardLayout.Origin.X + BoardLayout.XInterval * (side - 1) - SideMargin;
        var distance = MathF.Max((yMax - BottomY) / (tan * (top + bottom)), (xMax - xMin) / (2f * tan * Platform.Rendering.Screen.Aspect));

        // The band's middle on screen shows the content's middle.
        var bandCentre = (TopHudPixels + 960f - BottomHudPixels) * 0.5f;
        var centreY = (yMax + BottomY) * 0.5f - (480f - bandCentre) / 480f * distance * tan;
        var target = new Vector3((xMin + xMax) * 0.5f, centreY, 0f);
        return (target + new Vector3(0f, distance * Elevation, distance), target);
    }
}
