/*
 * Checks how a font file is chosen from a preferred list, an answer from fontconfig and a fallback
 * list. The lookups are passed in as delegates, so the tests decide which paths exist and need no
 * fonts on the machine. A last test looks at the real candidate lists for both faces.
 */
using CoinLine.Desktop.Rendering;

namespace CoinLine.Desktop.Tests.Rendering;

public sealed class FontLocatorTests
{
    private static readonly string[] Preferred = ["/fonts/DejaVuSans.ttf"];
    private static readonly string[] Fallback = ["/fonts/LiberationSans-Regular.ttf", "/fonts/Arial.ttf"];

    [Fact]
    public void Nothing_found_gives_null()
    {
        Assert.Null(FontLocator.Find(Preferred, () => null, Fallback, _ => false));
    }

    [Fact]
    public void A_missing_or_unloadable_fontconfig_answer_is_skipped()
    {
        // The first answer names a file that does not exist. The second names one that does, but
        // it is a .ttc collection, so existence alone is not enough and the search goes on to the
        // fallback list.
        Assert.Equal("/fonts/Arial.ttf", FontLocator.Find(Preferred, () => "/fonts/gone.ttf", Fallback, p => p == "/fonts/Arial.ttf"));
        Assert.Equal("/fonts/Arial.ttf",
            FontLocator.Find(Preferred, () => "/fonts/Helvetica.ttc", Fallback, p => p is "/fonts/Helvetica.ttc" or "/fonts/Arial.ttf"));
    }

    /// <summary>
    /// Each row holds a name, the files that exist, the fontconfig answer and the expected pick.
    /// The last row lists Arial first among the existing files yet expects Liberation, which shows
    /// that the order of the fallback list decides.
    /// </summary>
    public static TheoryData<string, string[], string?, string> Orders => new()
    {
        { "preferred before fontconfig", ["/fonts/DejaVuSans.ttf", "/fc/Other.ttf"], "/fc/Other.ttf", "/fonts/DejaVuSans.ttf" },
        { "fontconfig before fallback", ["/fc/Other.otf", "/fonts/Arial.ttf"], "/fc/Other.otf", "/fc/Other.otf" },
        { "fallback in its order", ["/fonts/Arial.ttf", "/fonts/LiberationSans-Regular.ttf"], null, "/fonts/LiberationSans-Regular.ttf" },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Picks_preferred_then_fontconfig_then_fallback(string name, string[] existing, string? fontConfig, string expected)
    {
        var found = FontLocator.Find(Preferred, () => fontConfig, Fallback, p => Array.IndexOf(existing, p) >= 0);

        Assert.True(expected == found, $"{name}: {found}");
    }

    [Fact]
    public void Every_candidate_is_a_loadable_file_type_for_both_faces()
    {
        foreach (var face in new[] { FontFace.Regular, FontFace.Bold })
        {
            var (preferred, fallback) = FontLocator.Candidates(face, "C:\\Windows");
            foreach (var path in preferred.Concat(fallback))
            {
                Assert.True(path.EndsWith(".ttf", StringComparison.Ordinal), path);
            }

            // A bold request must offer a bold file, or bold text would silently be drawn with the
            // regular face.
            Assert.Contains(preferred, p => p.EndsWith(face == FontFace.Bold ? "DejaVuSans-Bold.ttf" : "DejaVuSans.ttf", StringComparison.Ordinal));
        }
    }
}
