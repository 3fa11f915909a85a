using System.Numerics;
using System.Text;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace CoinLine.Desktop.Rendering;

/// <summary>
/// Draws and measures text without allocating: characters are decoded into a reused code-point buffer and
/// handed to Raylib's code-point calls (its string overloads allocate native memory on every call).
/// </summary>
public sealed unsafe class TextPainter(FontLibrary fonts)
{
    private static readonly Vector2[] OutlineDirections = BuildCircle(12);

    private int[] _codepoints = new int[256];

    public FontLibrary Fonts { get; } = fonts;

    /// <summary>
    /// Draws text (lines split at '\n') with its top-left corner at <paramref name="position"/>: first the
    /// shadow when <paramref name="shadowOffset"/> is not zero, then an outline of <paramref name="outlineWidth"/>
    /// pixels when above 0, then the glyphs.
    /// </summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 position, float size, RColor color, FontFace face = FontFace.Regular,
        float outlineWidth = 0f, RColor outlineColor = default, Vector2 shadowOffset = default, RColor shadowColor = default)
    {
        var count = Decode(text);
        if (count == 0 || size <= 0f)
        {
            return;
        }

        var font = Fonts.Pick(face, size);
        var spacing = Fonts.Spacing(face, size);
        fixed (int* codepoints = _codepoints)
        {
            if (shadowOffset != Vector2.Zero && shadowColor.A > 0)
            {
                Raylib.DrawTextCodepoints(font, codepoints, count, position + shadowOffset, size, spacing, shadowColor);
            }

            if (outlineWidth > 0f && outlineColor.A > 0)
            {
                foreach (var direction in OutlineDirections)
                {
                    Raylib.DrawTextCodepoints(font, codepoints, count, position + direction * outlineWidth, size, spacing, outlineColor);
                }
            }

            if (color.A > 0)
            {
                Raylib.DrawTextCodepoints(font, codepoints, count, position, size, spacing, color);
            }
        }
    }

    /// <summary>Width and height of the text at <paramref name="size"/>, as <see cref="Draw"/> lays it out.</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float size, FontFace face = FontFace.Regular)
    {
        var count = Decode(text);
        var font = Fonts.Pick(face, size);
        var scale = size / font.BaseSize;
        var spacing = Fonts.Spacing(face, size);
        float widest = 0f, line = 0f;
        var lines = count == 0 ? 0 : 1;
        var glyphsOnLine = 0;
        for (var i = 0; i < count; i++)
        {
            var cp = _codepoints[i];
            if (cp == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0f;
                glyphsOnLine = 0;
                lines++;
                continue;
            }

            var index = Raylib.GetGlyphIndex(font, cp);
            var glyph = font.Glyphs[index];
            var advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[index].Width + glyph.OffsetX;
            line += advance * scale + (glyphsOnLine > 0 ? spacing : 0f);
            glyphsOnLine++;
        }

        widest = MathF.Max(widest, line);
        return new Vector2(widest, lines * size);
    }

    private static Vector2[] BuildCircle(int steps)
    {
        var directions = new Vector2[steps];
        for (var i = 0; i < steps; i++)
        {
            var angle = i * MathF.Tau / steps;
            directions[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }

        return directions;
    }

    private int Decode(ReadOnlySpan<char> text)
    {
        if (_codepoints.Length < text.Length)
        {
            _codepoints = new int[Math.Max(text.Length, _codepoints.Length * 2)];
        }

        var count = 0;
        var rest = text;
        while (!rest.IsEmpty)
        {
            Rune.DecodeFromUtf16(rest, out var rune, out var used);
            _codepoints[count++] = rune.Value;
            rest = rest[used..];
        }

        return count;
    }
}
