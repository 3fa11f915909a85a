using CoinLine.Platform.Core;
using Raylib_cs;

namespace CoinLine.Desktop.Rendering;

/// <summary>
/// The fonts text is drawn with: a regular and a bold face, each rasterised at two sizes with bilinear
/// filtering so that 18–64 px text stays smooth. A face that cannot be found or loaded falls back to
/// Raylib's built-in font, with one log line.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const int SmallSize = 36;
    public const int LargeSize = 72;

    /// <summary>Extra space between TrueType glyphs, as a share of the font size.</summary>
    public const float TrueTypeSpacing = 0.02f;

    private readonly Font[] _small = new Font[2];
    private readonly Font[] _large = new Font[2];
    private readonly bool[] _owned = new bool[2];

    public FontLibrary(ILog log)
    {
        foreach (var face in new[] { FontFace.Regular, FontFace.Bold })
        {
            var path = FontLocator.FindOnSystem(face);
            var index = (int)face;
            if (path is not null && TryLoad(path, SmallSize, out var small))
            {
                if (TryLoad(path, LargeSize, out var large))
                {
                    _small[index] = small;
                    _large[index] = large;
                    _owned[index] = true;
                    log.Write(LogLevel.Info, $"Font {face}: {path}");
                    continue;
                }

                Raylib.UnloadFont(small);
            }

            _small[index] = _large[index] = Raylib.GetFontDefault();
            log.Write(LogLevel.Warning, path is null
                ? $"No TrueType font found for {face} text; using the built-in font"
                : $"Font {path} could not be loaded; using the built-in font");
        }
    }

    /// <summary>Whether both faces are TrueType fonts rather than the built-in fallback.</summary>
    public bool HasTrueType => _owned[0] && _owned[1];

    /// <summary>Space between glyphs at <paramref name="size"/>: the built-in bitmap font needs far more than a TrueType one.</summary>
    public float Spacing(FontFace face, float size) => _owned[(int)face] ? size * TrueTypeSpacing : size / 10f;

    /// <summary>The rasterisation closest above <paramref name="size"/>, so glyphs are only ever scaled down a little.</summary>
    public Font Pick(FontFace face, float size) => size <= SmallSize ? _small[(int)face] : _large[(int)face];

    public void Dispose()
    {
        for (var i = 0; i < 2; i++)
        {
            if (_owned[i])
            {
                Raylib.UnloadFont(_small[i]);
                Raylib.UnloadFont(_large[i]);
                _owned[i] = false;
            }
        }
    }

    private static bool TryLoad(string path, int size, out Font font)
    {
        var codepoints = GlyphSet.Codepoints;
        font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        var builtIn = Raylib.GetFontDefault().Texture.Id;
        if (!Raylib.IsFontValid(font) || font.Texture.Id == builtIn || font.GlyphCount < codepoints.Length / 2)
        {
            if (font.Texture.Id != 0 && font.Texture.Id != builtIn)
            {
                Raylib.UnloadFont(font);
            }

            return false;
        }

        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return true;
    }
}
