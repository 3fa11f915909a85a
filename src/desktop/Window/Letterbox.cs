using System.Numerics;

namespace CoinLine.Desktop.Window;

/// <summary>
/// Fits the fixed virtual screen into a window of any size, keeping its aspect: the largest uniform scale that
/// fits, centred, with bars on the two spare sides. Maps window pixels to virtual pixels and back.
/// </summary>
public readonly record struct Letterbox(Vector2 Offset, float Scale, Vector2 VirtualSize)
{
    public static Letterbox Fit(float windowWidth, float windowHeight, float virtualWidth, float virtualHeight)
    {
        var scale = MathF.Min(windowWidth / virtualWidth, windowHeight / virtualHeight);
        if (!(scale > 0f) || float.IsInfinity(scale))
        {
            // A minimised window has no area; keep the mapping finite.
            scale = 1e-3f;
        }

        // Whole-pixel offsets keep the scaled picture sharp.
        var offset = new Vector2(
            MathF.Floor((windowWidth - virtualWidth * scale) / 2f),
            MathF.Floor((windowHeight - virtualHeight * scale) / 2f));
        return new Letterbox(Vector2.Max(offset, Vector2.Zero), scale, new Vector2(virtualWidth, virtualHeight));
    }

    /// <summary>Size of the picture inside the window, in window pixels.</summary>
    public Vector2 Size => VirtualSize * Scale;

    public Vector2 WindowToVirtual(Vector2 window) => (window - Offset) / Scale;

    public Vector2 VirtualToWindow(Vector2 virtualPoint) => virtualPoint * Scale + Offset;

    /// <summary>Whether a window point lies on the picture rather than on a bar.</summary>
    public bool Contains(Vector2 window)
    {
        var v = WindowToVirtual(window);
        return v.X >= 0f && v.Y >= 0f && v.X < VirtualSize.X && v.Y < VirtualSize.Y;
    }
}
