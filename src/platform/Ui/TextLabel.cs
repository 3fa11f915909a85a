using System.Numerics;
using CoinLine.Platform.Core;

namespace CoinLine.Platform.Ui;

/// <summary>
/// A line (or, with <see cref="WordWrap"/>, a block) of text in its rectangle. Not a raycast target by default,
/// so labels never swallow taps meant for the button or the game below. With <see cref="WorldSpace"/> the label
/// needs no canvas: its pivot sits at its transform's world position seen through the main camera (coin faces,
/// prices on the board), offset by <see cref="UiRect.AnchoredPosition"/> in pixels, drawn beneath all canvases.
/// </summary>
public sealed class TextLabel : UiGraphic
{
    private bool _worldSpace;

    public TextLabel() => RaycastTarget = false;

    /// <summary>The text drawn; an empty text draws nothing.</summary>
    public string Text { get; set; } = "";

    /// <summary>Glyph height in virtual pixels (18 and up for anything a player reads).</summary>
    public float FontSize { get; set; } = 24f;

    /// <summary>Where the text sits in the rectangle.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>Draws the bold face.</summary>
    public bool Bold { get; set; }

    /// <summary>Breaks lines at spaces to fit the rectangle's width; otherwise one line that may overflow.</summary>
    public bool WordWrap { get; set; }

    /// <summary>Colour of a drop shadow; used when <see cref="ShadowOffset"/> is not zero.</summary>
    public Color ShadowColor { get; set; } = new(0, 0, 0, 0.5f);

    /// <summary>Shadow offset in pixels (y down); zero draws none.</summary>
    public Vector2 ShadowOffset { get; set; }

    /// <summary>Places the label at its transform's world position instead of under a canvas.</summary>
    public bool WorldSpace
    {
        get => _worldSpace;
        set
        {
            if (_worldSpace == value)
            {
                return;
            }

            _worldSpace = value;
            if (IsActiveAndEnabled)
            {
                World.Ui.SetWorldLabel(this, value);
            }
        }
    }

    /// <summary>World units per pixel of a world label, so it shrinks with distance; 0 keeps a constant screen size.</summary>
    public float UnitsPerPixel { get; set; }

    /// <summary>Depth in front of the camera of a world label as of the last layout pass.</summary>
    public float Depth { get; internal set; }

    /// <summary>The font size as drawn: scaled with the element (press animations, world labels' distance).</summary>
    public float EffectiveFontSize => FontSize * MathF.Abs(Rect.Scale.Y);

    internal override bool HasSomethingToDraw => base.HasSomethingToDraw && Text.Length > 0;

    protected internal override void OnEnable()
    {
        if (_worldSpace)
        {
            World.Ui.SetWorldLabel(this, true);
        }
    }

    protected internal override void OnDisable() => World.Ui.SetWorldLabel(this, false);
}
