using System.Numerics;

namespace CoinLine.Platform.Ui;

/// <summary>
/// A filled shape (or a named sprite or icon drawn in it) with an optional partial fill: progress bars and
/// countdown rings. A raycast target by default.
/// </summary>
public sealed class UiImage : UiGraphic
{
    private float _fillAmount = 1f;

    /// <summary>The outline filled with the colour.</summary>
    public UiShape Shape { get; set; } = UiShape.Rect;

    /// <summary>Corner radius in pixels of a <see cref="UiShape.RoundedRect"/>.</summary>
    public float CornerRadius { get; set; } = 12f;

    /// <summary>Band width in pixels of a <see cref="UiShape.Ring"/>.</summary>
    public float RingThickness { get; set; } = 8f;

    /// <summary>Key of a sprite or icon the renderer knows (e.g. "coin", "settings"); null draws the plain shape.</summary>
    public string? Sprite { get; set; }

    /// <summary>Keeps the sprite's aspect ratio inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>How only part of the image is shown; <see cref="UiFillMethod.None"/> shows it all.</summary>
    public UiFillMethod FillMethod { get; set; } = UiFillMethod.None;

    /// <summary>The shown part, 0..1; values outside are clamped (NaN shows nothing).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Where the fill starts; see <see cref="UiFillMethod"/> for each method's origins.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Direction of a radial fill.</summary>
    public bool FillClockwise { get; set; } = true;

    internal override bool HasSomethingToDraw =>
        base.HasSomethingToDraw && (FillMethod == UiFillMethod.None || _fillAmount > 0f);

    /// <summary>
    /// The rectangle a horizontal or vertical fill covers (the whole rectangle for other methods); renderers can
    /// draw this directly for bars.
    /// </summary>
    public PixelRect FilledRect
    {
        get
        {
            var r = ScreenRect;
            switch (FillMethod)
            {
                case UiFillMethod.Horizontal:
                    var w = r.Width * _fillAmount;
                    return FillOrigin == 1 ? r with { X = r.Right - w, Width = w } : r with { Width = w };
                case UiFillMethod.Vertical:
                    var h = r.Height * _fillAmount;
                    return FillOrigin == 1 ? r with { Height = h } : r with { Y = r.Bottom - h, Height = h };
                default:
                    return r;
            }
        }
    }

    public override bool HitTest(Vector2 point)
    {
        if (!base.HitTest(point))
        {
            return false;
        }

        if (Shape is not (UiShape.Circle or UiShape.Ring))
        {
            return true;
        }

        var r = ScreenRect;
        if (r.Width <= 0 || r.Height <= 0)
        {
            return false;
        }

        var d = (point - r.Center) / (r.Size * 0.5f);
        return d.LengthSquared() <= 1f;
    }
}
