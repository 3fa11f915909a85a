using System.Numerics;
using System.Text;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace CoinLine.Desktop.Rendering;

/// <summary>
/// Draws and measures text without allocating: characters are decoded into a reused code-point buffer, looked
/// up in a table per font, and laid out as Raylib lays out code points; the glyphs go to a
/// <see cref="QuadBatcher"/> as one instance each, so an outlined label costs a few floats per glyph and pass, not
/// a round of immediate vertices. Glyphs are queued: call <see cref="Flush"/> before drawing anything else.
/// </summary>
public sealed unsafe class TextPainter(FontLibrary fonts, DrawStats stats) : IDisposable
{
    // Raylib's gap between the lines of one text, in pixels.
    private const float LineGap = 2f;

    // An outline is the text drawn again shifted round a circle; for a thin one, eight shifts cover it as well as twelve.
    private const float ThinOutline = 1.5f;
    private static readonly Vector2[] OutlineDirections = BuildCircle(12);
    private static readonly Vector2[] ThinOutlineDirections = BuildCircle(8);

    private readonly QuadBatcher _quads = new();
    private readonly Dictionary<uint, int[]> _glyphTables = GlyphTables(fonts);
    private int[] _codepoints = new int[256];
    private DrawKind _kind = DrawKind.Interface;

    // A code point missing from the tables falls back to Raylib's lookup.
    static TextPainter() => NativeBinding.Bind(typeof(Raylib), nameof(Raylib.GetGlyphIndex));

    public FontLibrary Fonts { get; } = fonts;

    /// <summary>Counts what is drawn next as <paramref name="kind"/>.</summary>
    public void Begin(DrawKind kind) => _kind = kind;

    /// <summary>Sends the queued glyphs (after whatever is pending in Raylib's batch).</summary>
    public void Flush() => _quads.Flush(stats, _kind);

    public void Dispose() => _quads.Dispose();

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
        var table = TableOf(font);
        if (shadowOffset != Vector2.Zero && shadowColor.A > 0)
        {
            Queue(font, table, count, position + shadowOffset, size, spacing, shadowColor);
        }

        if (outlineWidth > 0f && outlineColor.A > 0)
        {
            foreach (var direction in outlineWidth <= ThinOutline ? ThinOutlineDirections : OutlineDirections)
            {
                Queue(font, table, count, position + direction * outlineWidth, size, spacing, outlineColor);
            }
        }

        if (color.A > 0)
        {
            Queue(font, table, count, position, size, spacing, color);
        }
    }

    /// <summary>The decoded code points at <paramref name="position"/>, placed glyph by glyph as Raylib's DrawTextCodepoints places them.</summary>
    private void Queue(Font font, int[] table, int count, Vector2 position, float size, float spacing, RColor color)
    {
        var scale = size / font.BaseSize;
        var padding = font.GlyphPadding;
        var texture = font.Texture;
        float x = 0f, y = 0f;
        for (var i = 0; i < count; i++)
        {
            var cp = _codepoints[i];
            if (cp == '\n')
            {
                y += size + LineGap;
                x = 0f;
                continue;
            }

            var index = Index(font, table, cp);
            var glyph = font.Glyphs[index];
            var rec = font.Recs[index];
            if (cp != ' ' && cp != '\t')
            {
                var rect = new Vector4(
                    position.X + x + (glyph.OffsetX - padding) * scale,
                    position.Y + y + (glyph.OffsetY - padding) * scale,
                    (rec.Width + 2f * padding) * scale,
                    (rec.Height + 2f * padding) * scale);
                var source = new Vector4(
                    (rec.X - padding) / texture.Width,
                    (rec.Y - padding) / texture.Height,
                    (rec.X + rec.Width + padding) / texture.Width,
                    (rec.Y + rec.Height + padding) / texture.Height);
                _quads.Add(stats, _kind, texture.Id, rect, source, color);
            }

            x += (glyph.AdvanceX != 0 ? glyph.AdvanceX : rec.Width) * scale + spacing;
        }
    }

    private int[] TableOf(Font font) => _glyphTables[font.Texture.Id];

    /// <summary>For each font of the library, the glyph index of each code point below the table's length (Raylib's own lookup searches every glyph).</summary>
    private static Dictionary<uint, int[]> GlyphTables(FontLibrary fonts)
    {
        var tables = new Dictionary<uint, int[]>();
        foreach (var face in new[] { FontFace.Regular, FontFace.Bold })
        {
            foreach (var size in new[] { FontLibrary.SmallSize, FontLibrary.LargeSize })
            {
                var font = fonts.Pick(face, size);
                tables.TryAdd(font.Texture.Id, BuildTable(font));
            }
        }

        return tables;
    }

    private static int[] BuildTable(Font font)
    {
        var highest = 0;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            highest = Math.Max(highest, font.Glyphs[i].Value);
        }

        var table = new int[Math.Min(highest, 0xFFFF) + 1];
        Array.Fill(table, -1);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var value = font.Glyphs[i].Value;
            if (value >= 0 && value < table.Length && table[value] < 0)
            {
                table[value] = i;
            }
        }

        return table;
    }

    private static int Index(Font font, int[] table, int codepoint)
    {
        var index = codepoint >= 0 && codepoint < table.Length ? table[codepoint] : -1;
        return index >= 0 ? index : Raylib.GetGlyphIndex(font, codepoint);
    }

    /// <summary>Width and height of the text at <paramref name="size"/>, as <see cref="Draw"/> lays it out.</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float size, FontFace face = FontFace.Regular)
    {
        var count = Decode(text);
        var font = Fonts.Pick(face, size);
        var table = TableOf(font);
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

            var index = Index(font, table, cp);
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
