using CoinLine.CoinLineArea;
using CoinLine.Platform.Core;

namespace CoinLine.SceneContent;

/// <summary>
/// The coin content: one look and one value per coin level. The face is the shop denomination the level
/// becomes; the value is what the coin pays on landing.
/// </summary>
public static class CoinLooks
{
    public const int LevelCount = 14;

    private static readonly Color Light = Color.FromHex("#FFFFFF");

    /// <summary>
    /// Money a coin of each level pays. Sixteen times the level below up to the fourth face: merges cost the
    /// same whatever they merge and their price climbs with every merge, so the first levels must pay steeply
    /// for the third level to come within a quarter of an hour. Six times from there: past level 4 the pace is
    /// set by how fast the board merges, not by money, and six keeps a purchase worth weighing.
    /// </summary>
    public static readonly IReadOnlyList<float> Values =
    [
        1f, 16f, 256f, 4096f, 24576f, 147456f, 884736f, 5308416f, 31850496f, 191102976f, 1146617856f, 6879707136f,
        41278242816f, 247669456896f,
    ];

    public static readonly IReadOnlyList<CoinLook> Looks =
    [
        Look("1¢", "#B87333", "#7A4A1E", Light),
        Look("5¢", "#C8CCD4", "#8A8F99", Light),
        Look("20¢", "#D4AF37", "#8C6D1F", Light),
        Look("$1", "#FFD23F", "#C79A00", Light),
        Look("$5", "#2FBF71", "#1B7A47", Light),
        Look("$20", "#2F80ED", "#1A4E94", Light),
        Look("$100", "#9B51E0", "#5E2A8C", Light),
        Look("$500", "#EB5757", "#9E2B2B", Light),
        Look("$2K", "#14B8A6", "#0B6B61", Light),
        Look("$10K", "#F2994A", "#A45E1F", Light),
        Look("$50K", "#FF6FB5", "#B23A7A", Light),
        Look("$200K", "#4F46E5", "#2A2491", Light),
        Look("$1M", "#2D2D34", "#FFD23F", Color.FromHex("#FFD23F")),
        Look("$5M", "#F4F6F8", "#9AD0FF", Light),
    ];

    public static readonly Color SuperiorBody = Color.FromHex("#8B5CF6");
    public static readonly Color SuperiorRim = Color.FromHex("#4C1D95");
    public static readonly Color SuperiorGlow = Color.FromHex("#C4B5FD");

    /// <summary>The face text shrinks with its length so that every value fits on the coin.</summary>
    private static CoinLook Look(string face, string body, string rim, Color text)
    {
        var height = face.Length switch
        {
            <= 2 => 0.15f,
            3 => 0.13f,
            4 => 0.11f,
            _ => 0.09f,
        };
        return new CoinLook(face, Color.FromHex(body), Color.FromHex(rim), text, height);
    }
}
