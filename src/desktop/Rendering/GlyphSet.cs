namespace CoinLine.Desktop.Rendering;

/// <summary>The code points the fonts are rasterised with: ASCII, Latin-1 and Latin Extended-A, and the symbols the game prints.</summary>
public static class GlyphSet
{
    private static readonly int[] Symbols =
    [
        0x20AC, // €
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, // dashes, quotes, bullet, ellipsis
        0x2190, 0x2191, 0x2192, 0x2193, // arrows
        0x2212, 0x221E, // minus, infinity
        0x2605, 0x2606, 0x2665, 0x2699, 0x25B6, 0x25C0, 0x25CF, // stars, heart, gear, play triangles, dot
        0x2713, 0x2714, 0x2715, 0x2716, 0x2717, // check and cross marks
    ];

    public static int[] Codepoints { get; } = Build();

    private static int[] Build()
    {
        var list = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++)
        {
            list.Add(c);
        }

        for (var c = 0xA0; c <= 0x17F; c++)
        {
            list.Add(c);
        }

        list.AddRange(Symbols);
        return [.. list];
    }
}
