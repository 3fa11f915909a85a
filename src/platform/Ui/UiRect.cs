using System.Numerics;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Ui;

/// <summary>
/// The layout of one interface object inside its parent's rectangle, in virtual pixels (y down). Anchors are
/// fractions of the parent (0,0 top-left, 1,1 bottom-right); when min and max differ on an axis the rectangle
/// stretches with the parent on it. <see cref="SizeDelta"/> is the size (added to the anchored span when
/// stretching), <see cref="AnchoredPosition"/> moves the pivot away from its anchor point. The transform's local
/// scale scales the rectangle, and everything under it, about the pivot. Rotation is ignored.
/// </summary>
public sealed class UiRect : Component
{
    internal UiLayoutState State;
    internal int Pass;

    /// <summary>The deferred frame in which this rectangle was last placed on its own, and whether a full pass would reach it.</summary>
    internal long PlacedAloneFrame;
    internal bool PlacedAloneReached;

    /// <summary>top-left corner of the anchor box, as fractions of the parent (0,0 top-left).</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>Bottom-right corner of the anchor box, as fractions of the parent (1,1 bottom-right).</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the rectangle that sits at the anchored position and that scaling keeps fixed (0,0 top-left).</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Pixels from the anchor reference point to the pivot, y down.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The size in pixels; on a stretched axis, what is added to the span between the anchors.</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Draws and takes the pointer above every other element of its canvas (open lists, tool tips).</summary>
    public bool OnTop { get; set; }

    /// <summary>Children are drawn and hit only inside this rectangle (scroll views).</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>The rectangle on the virtual screen as of the last layout pass.</summary>
    public PixelRect ScreenRect => Laid.Rect;

    /// <summary>Product of the transform scales down to this object, including the world canvas' projection scale.</summary>
    public Vector2 Scale => Laid.Scale;

    /// <summary>Product of the alphas of the groups above (and on) this object.</summary>
    public float EffectiveAlpha => Laid.Alpha;

    /// <summary>The clip rectangle from a clipping ancestor, or null.</summary>
    public PixelRect? Clip => Laid.HasClip ? State.Clip : null;

    /// <summary>The canvas this object was laid out under; null for world labels and unplaced objects.</summary>
    public Canvas? Canvas => Laid.Canvas;

    /// <summary>True when the last layout pass reached this object (it is under an active canvas and visible).</summary>
    public bool IsLaidOut => World.Ui.IsLaidOut(this);

    // The layout as the frame left it; a run that draws nothing places a rectangle only when it is read.
    private ref readonly UiLayoutState Laid
    {
        get
        {
            World.Ui.EnsureLayout(this);
            return ref State;
        }
    }

    /// <summary>Pins the rectangle to one anchor point of the parent with a fixed size.</summary>
    public UiRect Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>Fills the parent, inset by <paramref name="inset"/> pixels on every side.</summary>
    public UiRect Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2 * inset, -2 * inset);
        return this;
    }

    /// <summary>
    /// The rectangle of a child laid out in <paramref name="parent"/>: anchors are taken on the parent's screen
    /// rectangle, pixel offsets are scaled by the parent's accumulated scale, then the own scale applies about the pivot.
    /// </summary>
    internal PixelRect Layout(in UiLayoutState parent, out Vector2 scale)
    {
        var p = parent.Rect;
        var min = new Vector2(p.X + AnchorMin.X * p.Width, p.Y + AnchorMin.Y * p.Height);
        var max = new Vector2(p.X + AnchorMax.X * p.Width, p.Y + AnchorMax.Y * p.Height);
        var size = max - min + SizeDelta * parent.Scale;
        var pivotPoint = min + (max - min) * Pivot + AnchoredPosition * parent.Scale;
        var local = Transform.LocalScale;
        var own = new Vector2(local.X, local.Y);
        size *= own;
        scale = parent.Scale * own;
        var corner = pivotPoint - size * Pivot;
        return PixelRect.FromCorners(corner, corner + size);
    }
}
