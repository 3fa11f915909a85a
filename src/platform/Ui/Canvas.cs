using System.Numerics;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Ui;

/// <summary>
/// The root of an interface tree. A screen-space canvas covers the virtual screen. A world-space canvas puts
/// its pivot at its transform's world position seen through the main camera and always faces the camera (a
/// billboard); its rectangle is the <see cref="UiRect.SizeDelta"/> of its own <see cref="UiRect"/> in canvas
/// pixels, each <see cref="UnitsPerPixel"/> world units wide, so it shrinks with distance like the world does.
/// Canvases draw in ascending <see cref="SortOrder"/>, ties in the order they were enabled. A canvas under
/// another one is a root of its own: it is laid out and sorted by itself and takes no groups from above.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Screen-space (the HUD and menus) or world-space (placed in the scene).</summary>
    public CanvasMode Mode { get; set; } = CanvasMode.ScreenSpace;

    /// <summary>Higher orders draw above lower ones and get the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>World units one canvas pixel spans (world-space canvases); scaled by the transform's x scale.</summary>
    public float UnitsPerPixel { get; set; } = 0.01f;

    /// <summary>The layout of the canvas itself (size and pivot of a world-space canvas).</summary>
    public UiRect Rect => GetComponent<UiRect>() ?? SceneObject.AddComponent<UiRect>();

    internal long EnableOrder { get; set; }

    /// <summary>The canvas' screen rectangle and pixel scale; false when it cannot be seen (no camera, behind it).</summary>
    internal bool TryGetRoot(out PixelRect rect, out float scale)
    {
        if (Mode == CanvasMode.ScreenSpace)
        {
            rect = PixelRect.Screen;
            scale = 1f;
            return true;
        }

        var r = Rect;
        var camera = World.Cameras.Main;
        if (!UiProjection.TryProject(camera, Transform.Position, UnitsPerPixel * Transform.LossyScale.X, out var pivot, out scale))
        {
            rect = default;
            return false;
        }

        var size = r.SizeDelta * scale;
        var corner = pivot - size * r.Pivot;
        rect = PixelRect.FromCorners(corner, corner + size);
        return true;
    }

    protected internal override void Awake() => _ = Rect;

    protected internal override void OnEnable() => World.Ui.Register(this);

    protected internal override void OnDisable() => World.Ui.Unregister(this);
}
