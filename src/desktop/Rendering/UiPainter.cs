/*
 * Walks the interface draw list once per Draw call and turns each image or label into Raylib
 * shapes, icons or glyph quads. DrawImage tries an icon first, then falls back to a filled shape
 * and its outline; DrawLabel splits the text into lines and places each one. Two things carry over
 * between elements: the open clip in _clip, and the glyphs waiting in the text painter. Shapes and
 * glyphs sit in separate batches, so waiting glyphs are flushed before a shape is drawn or the
 * clip changes, or the order on screen would break.
 */
using System.Numerics;
using CoinLine.Platform.Ui;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace CoinLine.Desktop.Rendering;

/// <summary>
/// Draws the interface draw list back to front in virtual pixels: images as filled shapes (rectangles, rounded
/// rectangles, ellipses, rings) with their fills, outlines and icons, and labels with alignment, word wrap,
/// shadow and outline, each inside its clip rectangle. Allocates nothing.
/// </summary>
public sealed class UiPainter(TextPainter text, IconPainter icons)
{
    /// <summary>
    /// Shared by the rounded fill and its outline, so both cut a corner into the same number of
    /// steps.
    /// </summary>
    private const int CornerSegments = 8;

    /// <summary>
    /// The clip Raylib has open now, null for none; SetClip compares against it to skip needless
    /// scissor changes.
    /// </summary>
    private PixelRect? _clip;

    // Bound at load: a native function first called minutes into a session would allocate on that frame.
    static UiPainter() => NativeBinding.Bind(typeof(Raylib),
        nameof(Raylib.BeginScissorMode), nameof(Raylib.EndScissorMode), nameof(Raylib.DrawRectangleRec),
        nameof(Raylib.DrawRectangleRounded), nameof(Raylib.DrawEllipse), nameof(Raylib.DrawRing),
        nameof(Raylib.DrawRectangleRoundedLinesEx), nameof(Raylib.DrawRectangleLinesEx));

    /// <summary>
    /// List order is paint order, so later elements cover earlier ones. An element that is neither
    /// image nor label paints nothing.
    /// </summary>
    public void Draw(UiEventSystem ui)
    {
        _clip = null;
        text.Begin(DrawKind.Interface);
        var list = ui.DrawList;
        for (var i = 0; i < list.Count; i++)
        {
            var element = list[i];
            SetClip(element.Clip);
            switch (element)
            {
                case UiImage image:
                    // Shapes go through Raylib's batch, glyphs through their own: what came before goes first.
                    text.Flush();
                    DrawImage(image);
                    break;
                case TextLabel label:
                    DrawLabel(label);
                    break;
            }
        }

        SetClip(null);
        // SetClip(null) returns without flushing when no clip was open, so glyphs of the last
        // unclipped labels still need this flush.
        text.Flush();
    }

    /// <summary>
    /// An unchanged clip returns before the flush, which lets neighbouring labels under one clip
    /// share a glyph batch.
    /// </summary>
    private void SetClip(PixelRect? clip)
    {
        if (clip == _clip)
        {
            return;
        }

        // Raylib sends its batch when the scissor changes; sending it and the glyphs here first keeps them counted and clipped.
        text.Flush();

        // Raylib's scissor does not nest: the old one has to end before another begins.
        if (_clip is not null)
        {
            Raylib.EndScissorMode();
        }

        _clip = clip;
        if (clip is { } c)
        {
            // Raylib takes whole pixels: the corner rounds down and the size up, so X 10.5 with
            // width 20.2 becomes 10 and 21.
            Raylib.BeginScissorMode((int)MathF.Floor(c.X), (int)MathF.Floor(c.Y), (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
        }
    }

    private void DrawImage(UiImage image)
    {
        var rect = image.ScreenRect;
        // Outline relies on this check too, since Roundness divides by the shorter side.
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        var color = image.EffectiveColor.ToRaylib();
        // A drawn icon stands in for the whole image: fill method, shape and outline are skipped.
        // When TryDraw returns false, the shape below is drawn instead.
        if (image.Sprite is { } sprite && icons.TryDraw(sprite, IconArea(image, rect), color))
        {
            return;
        }

        switch (image.FillMethod)
        {
            // The shape is fitted to the filled part, so a half-full rounded bar still has rounded
            // corners at both ends.
            case UiFillMethod.Horizontal or UiFillMethod.Vertical:
                FillShape(image, image.FilledRect, color);
                break;
            case UiFillMethod.Radial360:
                FillRadial(image, rect, color);
                break;
            default:
                FillShape(image, rect, color);
                break;
        }

        // The outline follows the full rectangle, whatever share of it is filled.
        if (image.OutlineWidth > 0f)
        {
            Outline(image, rect, image.EffectiveOutlineColor.ToRaylib(), image.OutlineWidth);
        }
    }

    /// <summary>
    /// With the aspect kept, the icon gets the largest centred square: a 60 by 40 rectangle at the
    /// origin gives a side of 40 at x 10, y 0.
    /// </summary>
    private static PixelRect IconArea(UiImage image, PixelRect rect)
    {
        if (!image.PreserveAspect || rect.Width == rect.Height)
        {
            return rect;
        }

        var side = MathF.Min(rect.Width, rect.Height);
        return new PixelRect(rect.Center.X - side / 2f, rect.Center.Y - side / 2f, side, side);
    }

    private static void FillShape(UiImage image, PixelRect r, RColor color)
    {
        // DrawImage checks only the full rectangle; a filled part can still be empty, at a fill of
        // zero for instance.
        if (r.Width <= 0f || r.Height <= 0f)
        {
            return;
        }

        var rec = new Rectangle(r.X, r.Y, r.Width, r.Height);
        switch (image.Shape)
        {
            case UiShape.RoundedRect:
                Raylib.DrawRectangleRounded(rec, Roundness(image.CornerRadius, r), CornerSegments, color);
                break;
            case UiShape.Circle:
                Raylib.DrawEllipse((int)MathF.Round(r.Center.X), (int)MathF.Round(r.Center.Y), r.Width / 2f, r.Height / 2f, color);
                break;
            case UiShape.Ring:
                var outer = MathF.Min(r.Width, r.Height) / 2f;
                // A thickness beyond the outer radius clamps the inner one to 0, which turns the
                // ring into a full disc.
                Raylib.DrawRing(r.Center, MathF.Max(0f, outer - image.RingThickness), outer, 0f, 360f, 48, color);
                break;
            default:
                Raylib.DrawRectangleRec(rec, color);
                break;
        }
    }

    /// <summary>
    /// Draws a sector of a circle fitted to the shorter side, hollow for a ring and a solid wedge
    /// for any other shape.
    /// </summary>
    private static void FillRadial(UiImage image, PixelRect r, RColor color)
    {
        var amount = image.FillAmount;
        if (amount <= 0f)
        {
            return;
        }

        // Raylib's angles run clockwise on screen from +x; the fill origins are bottom, right, top, left.
        var start = image.FillOrigin switch { 1 => 0f, 2 => 270f, 3 => 180f, _ => 90f };
        var sweep = 360f * amount;
        // Raylib gets the smaller angle first either way. From the bottom (90) with a quarter
        // filled, clockwise covers 90 to 180, the lower left; the other direction covers 0 to 90,
        // the lower right.
        var (from, to) = image.FillClockwise ? (start, start + sweep) : (start - sweep, start);
        var outer = MathF.Min(r.Width, r.Height) / 2f;
        var inner = image.Shape == UiShape.Ring ? MathF.Max(0f, outer - image.RingThickness) : 0f;
        // Segments shrink with the sweep to keep the curve equally fine: 0.25 gives 12, while 0.05
        // would give 2 and is raised to 4.
        var segments = Math.Max(4, (int)(48 * amount));
        Raylib.DrawRing(r.Center, inner, outer, from, to, segments, color);
    }

    private static void Outline(UiImage image, PixelRect r, RColor color, float width)
    {
        var rec = new Rectangle(r.X, r.Y, r.Width, r.Height);
        switch (image.Shape)
        {
            case UiShape.RoundedRect:
                Raylib.DrawRectangleRoundedLinesEx(rec, Roundness(image.CornerRadius, r), CornerSegments, width, color);
                break;
            case UiShape.Circle or UiShape.Ring:
                var outer = MathF.Min(r.Width, r.Height) / 2f;
                Raylib.DrawRing(r.Center, MathF.Max(0f, outer - width), outer, 0f, 360f, 48, color);
                // A ring has a second edge, outlined within its band: outer radius 20, thickness 6
                // and width 2 paint 18 to 20 and 14 to 16.
                if (image.Shape == UiShape.Ring)
                {
                    var inner = MathF.Max(0f, outer - image.RingThickness);
                    Raylib.DrawRing(r.Center, inner, inner + width, 0f, 360f, 48, color);
                }

                break;
            default:
                Raylib.DrawRectangleLinesEx(rec, width, color);
                break;
        }
    }

    /// <summary>Raylib's roundness: the corner radius as a share of half the shorter side.</summary>
    private static float Roundness(float radius, PixelRect r) =>
        Math.Clamp(radius / (MathF.Min(r.Width, r.Height) / 2f), 0f, 1f);

    /// <summary>
    /// Goes over the text twice, first to count lines for the vertical placement, then to draw
    /// them. Both passes must split by the same rule, or the block would be misplaced or lines
    /// lost.
    /// </summary>
    private void DrawLabel(TextLabel label)
    {
        var size = label.EffectiveFontSize;
        var content = label.TextSpan;
        if (size < 1f || content.IsEmpty)
        {
            return;
        }

        var rect = label.ScreenRect;
        var face = label.Bold ? FontFace.Bold : FontFace.Regular;
        var color = label.EffectiveColor.ToRaylib();
        var outline = label.OutlineWidth > 0f ? label.EffectiveOutlineColor.ToRaylib() : default;
        var shadow = label.ShadowColor;
        // The shadow's alpha is scaled by the label's own, so a fading label takes its shadow
        // along.
        var shadowColor = shadow.WithAlpha(shadow.A * label.EffectiveAlpha * label.Color.A).ToRaylib();
        var lineHeight = size * 1.15f;
        var lines = label.WordWrap ? CountWrappedLines(content, size, face, rect.Width) : CountLines(content);
        // Alignment values run row by row, three to a row: 5 gives column 2 and row 1,
        // right-aligned at middle height.
        var column = (int)label.Alignment % 3;
        var row = (int)label.Alignment / 3;
        var blockHeight = lines * lineHeight;
        var y = row switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - blockHeight) / 2f,
            _ => rect.Bottom - blockHeight,
        };

        var rest = content;
        for (var i = 0; i < lines; i++)
        {
            var line = label.WordWrap ? NextWrappedLine(ref rest, size, face, rect.Width) : NextLine(ref rest);
            var width = text.Measure(line, size, face).X;
            var x = column switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - width) / 2f,
                _ => rect.Right - width,
            };

            // Glyph boxes are a font size tall; centre them in the line box.
            var top = y + (lineHeight - size) / 2f;
            // Only the drawn position is rounded; y keeps its fraction, so errors do not add up.
            // At size 18 a line is 20.7 high, and tops of 1.35, 22.05 and 42.75 land on 1, 22 and
            // 43.
            text.Draw(line, new Vector2(MathF.Round(x), MathF.Round(top)), size, color, face, label.OutlineWidth, outline, label.ShadowOffset, shadowColor);
            y += lineHeight;
        }
    }

    /// <summary>
    /// Counts one more than the line breaks, matching NextLine: a closing break yields an empty
    /// last line.
    /// </summary>
    private static int CountLines(ReadOnlySpan<char> content)
    {
        var count = 1;
        foreach (var c in content)
        {
            if (c == '\n')
            {
                count++;
            }
        }

        return count;
    }

    private static ReadOnlySpan<char> NextLine(ref ReadOnlySpan<char> rest)
    {
        var end = rest.IndexOf('\n');
        if (end < 0)
        {
            var all = rest;
            rest = default;
            return all;
        }

        var line = rest[..end];
        rest = rest[(end + 1)..];
        return line;
    }

    /// <summary>
    /// Runs the real wrapping and drops the lines. It stops once nothing is left, so a closing line
    /// break adds no line here, unlike in CountLines.
    /// </summary>
    private int CountWrappedLines(ReadOnlySpan<char> content, float size, FontFace face, float width)
    {
        var count = 0;
        var rest = content;
        do
        {
            NextWrappedLine(ref rest, size, face, width);
            count++;
        }
        while (!rest.IsEmpty);

        return count;
    }

    /// <summary>The longest start of <paramref name="rest"/> up to a space or line break that fits <paramref name="width"/> (at least one word).</summary>
    private ReadOnlySpan<char> NextWrappedLine(ref ReadOnlySpan<char> rest, float size, FontFace face, float width)
    {
        var paragraphEnd = rest.IndexOf('\n');
        var paragraph = paragraphEnd < 0 ? rest : rest[..paragraphEnd];
        // Stays -1 until a first candidate is taken, whatever its width. A single word too wide
        // for the label therefore overflows, and every call still moves forward.
        var fit = -1;
        var search = 0;
        while (true)
        {
            // Tries ever longer starts, each ending at a space or the paragraph's end. If "one two
            // three" has room for two words, fit goes 3, then 7, and 13 is too wide: the line is
            // "one two" and "three" remains.
            var space = paragraph[search..].IndexOf(' ');
            var candidate = space < 0 ? paragraph.Length : search + space;
            if (text.Measure(paragraph[..candidate], size, face).X > width && fit >= 0)
            {
                break;
            }

            fit = candidate;
            if (space < 0)
            {
                break;
            }

            search = candidate + 1;
        }

        var line = paragraph[..fit];
        var next = fit;
        if (next < paragraph.Length)
        {
            next++; // the space the line broke at
        }
        else if (paragraphEnd >= 0)
        {
            // An empty paragraph also gets here, giving an empty line and stepping over its break.
            next = paragraphEnd + 1;
        }

        rest = rest[next..];
        return line;
    }
}
