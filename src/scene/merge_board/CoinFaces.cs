/*
 * Holds the look of each coin level in three parallel arrays, where one index gives the printed
 * text, the body colour and the rim colour of the same coin.
 */
using CoinLine.Platform.Core;

namespace CoinLine.SceneContent;

/// <summary>The printed face and colours of each coin level, as the coin pictures of the board's buttons show them.</summary>
public static class CoinFaces
{
    /// <summary>
    /// Index 0 is the lowest coin: "1¢" goes with Body[0] and Rim[0]. A new level needs an entry at
    /// the same place in all three arrays.
    /// </summary>
    public static readonly string[] Face =
        ["1¢", "5¢", "20¢", "$1", "$5", "$20", "$100", "$500", "$2K", "$10K", "$50K", "$200K", "$1M", "$5M"];

    public static readonly Color[] Body =
    [
        Color.FromHex("#B87333"), Color.FromHex("#C8CCD4"), Color.FromHex("#D4AF37"), Color.FromHex("#FFD23F"),
        Color.FromHex("#2FBF71"), Color.FromHex("#2F80ED"), Color.FromHex("#9B51E0"), Color.FromHex("#EB5757"),
        Color.FromHex("#14B8A6"), Color.FromHex("#F2994A"), Color.FromHex("#FF6FB5"), Color.FromHex("#4F46E5"),
        Color.FromHex("#2D2D34"), Color.FromHex("#F4F6F8"),
    ];

    public static readonly Color[] Rim =
    [
        Color.FromHex("#7A4A1E"), Color.FromHex("#8A8F99"), Color.FromHex("#8C6D1F"), Color.FromHex("#C79A00"),
        Color.FromHex("#1B7A47"), Color.FromHex("#1A4E94"), Color.FromHex("#5E2A8C"), Color.FromHex("#9E2B2B"),
        Color.FromHex("#0B6B61"), Color.FromHex("#A45E1F"), Color.FromHex("#B23A7A"), Color.FromHex("#2A2491"),
        Color.FromHex("#FFD23F"), Color.FromHex("#9AD0FF"),
    ];

    /// <summary>
    /// Taken from Face alone, so Body and Rim must have at least as many entries; all three have
    /// 14.
    /// </summary>
    public static int Count => Face.Length;
}
