using CoinLine.CoinLineArea;
using CoinLine.Platform.Core;

namespace CoinLine.SceneContent;

/// <summary>
/// The coin content: one look and one value per coin level. The face is the shop denomination the level
/// becomes; the value is what the coin pays on landing, tuned in the "CoinSettings" asset.
/// </summary>
public static class CoinLooks
{
    public const int LevelCount = 14;

    private static readonly Color Light = Color.FromHex("#FFFFFF");

    /// <summary>Money a coin of each level pays, from the "CoinSettings" asset of the current world.</summary>
    public static IReadOnlyList<float> Values => CoinSettings.Current.valueList;

    // Levels close in hue get opposite lightness, so neighbours and far pairs never look alike.
    public static readonly IReadOnlyList<CoinLook> Looks =
    [
        Look("1¢", "#B5622E", "#6E3714", Light),
        Look("5¢", "#A9B0BA", "#5F6670", Light),
        Look("20¢", "#2EA35A", "#17602F", Light),
        Look("$1", "#FFCC2E", "#B38600", Color.FromHex("#3A2A00")),
        Look("$5", "#D6283F", "#7D0F1F", Light),
        Look("$20", "#2456C8", "#112C6E", Light),
        Look("$100", "#8E44D6", "#4E1D82", Light),
        Look("$500", "#3FD0C9", "#137A75", Color.FromHex("#043331")),
        Look("$2K", "#FF7EC3", "#B23A7A", Color.FromHex("#4A0F2E")),
        Look("$10K", "#B5E33A", "#5E7E12", Color.FromHex("#233300")),
        Look("$50K", "#6E1630", "#FFCC2E", Light),
        Look("$200K", "#0D5C6E", "#FFCC2E", Light),
        Look("$1M", "#17171C", "#FFCC2E", Color.FromHex("#FFCC2E")),
        Look("$5M", "#EEF7FF", "#8FD3FF", Color.FromHex("#12407A")),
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
