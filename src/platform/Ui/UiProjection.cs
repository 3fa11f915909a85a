using System.Numerics;
using CoinLine.Platform.Rendering;

namespace CoinLine.Platform.Ui;

/// <summary>Puts world points on the virtual screen for world-space canvases and labels.</summary>
public static class UiProjection
{
    /// <summary>
    /// Projects <paramref name="world"/> through <paramref name="camera"/>; <paramref name="pixelScale"/> is how many
    /// screen pixels a length of <paramref name="unitsPerPixel"/> world units covers at that depth, facing the camera
    /// (1 when <paramref name="unitsPerPixel"/> is 0 or less: a constant screen size). False with no camera or behind it.
    /// </summary>
    public static bool TryProject(Camera? camera, Vector3 world, float unitsPerPixel, out Vector2 screen, out float pixelScale)
    {
        screen = default;
        pixelScale = 1f;
        return camera is not null &&
               TryProject(camera, camera.ViewMatrix, camera.ProjectionMatrix, world, unitsPerPixel, out screen, out pixelScale);
    }

    /// <summary>The same with the camera's matrices read once for many points.</summary>
    internal static bool TryProject(Camera camera, in Matrix4x4 view, in Matrix4x4 projection, Vector3 world, float unitsPerPixel,
        out Vector2 screen, out float pixelScale)
    {
        screen = default;
        pixelScale = 1f;
        var p = Camera.WorldToScreenPoint(world, view, projection);
        if (float.IsNaN(p.X) || p.Z <= camera.NearClip)
        {
            return false;
        }

        screen = new Vector2(p.X, p.Y);
        if (unitsPerPixel > 0f)
        {
            var pixelsPerUnit = Screen.Height / (2f * p.Z * MathF.Tan(camera.FieldOfView * MathF.PI / 360f));
            pixelScale = unitsPerPixel * pixelsPerUnit;
        }

        return true;
    }
}
