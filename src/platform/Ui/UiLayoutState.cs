using System.Numerics;

namespace CoinLine.Platform.Ui;

/// <summary>What a layout pass hands from a parent to its children: the rectangle, scale, group flags and clip.</summary>
internal struct UiLayoutState
{
    public PixelRect Rect;
    public Vector2 Scale;
    public float Alpha;
    public bool Interactable;
    public bool BlocksPointer;
    public bool HasClip;
    public PixelRect Clip;
    public UiSelectable? Selectable;
    public Canvas? Canvas;

    public static UiLayoutState Root(Canvas canvas, PixelRect rect, float scale) => new()
    {
        Rect = rect,
        Scale = new Vector2(scale, scale),
        Alpha = 1f,
        Interactable = true,
        BlocksPointer = true,
        Canvas = canvas,
    };
}
