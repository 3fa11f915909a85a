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

    private string? _text = "";
    private char[]? _chars;
    private int _length;

    /// <summary>The text drawn; an empty text draws nothing. After <see cref="SetText"/> the string is made on the first read.</summary>
    public string Text
    {
        get => _text ??= new string(_chars!, 0, _length);
        set
        {
            _text = value ?? "";
            _length = _text.Length;
        }
    }

    /// <summary>The text's length, without making a string of it.</summary>
    public int TextLength => _length;

    /// <summary>The text as characters, without making a string of it.</summary>
    public ReadOnlySpan<char> TextSpan => _text is not null ? _text.AsSpan() : _chars.AsSpan(0, _length);

    /// <summary>
    /// Sets the text from characters formatted in place: a label that shows a changing number every frame
    /// allocates nothing once its buffer is large enough; a string is made only if someone reads <see cref="Text"/>.
    /// </summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(TextSpan))
        {
            return;
        }

        if (_chars is null || _chars.Length < text.Length)
        {
            _chars = new char[Math.Max(16, text.Length * 2)];
        }

        text.CopyTo(_chars);
        _length = text.Length;
        _text = null;
    }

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

    internal override bool HasSomethingToDraw => base.HasSomethingToDraw && _length > 0;

    protected internal override void OnEnable()
    {
        if (_worldSpace)
        {
            World.Ui.SetWorldLabel(this, true);
        }
    }

    protected internal override void OnDisable() => World.Ui.SetWorldLabel(this, false);
}
