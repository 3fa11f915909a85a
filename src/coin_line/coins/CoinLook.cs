using CoinLine.Platform.Core;

namespace CoinLine.CoinLineArea;

/// <summary>How one coin level looks: the face value printed on it, its body and rim colours, the text colour and line height.</summary>
public sealed record CoinLook(string Face, Color Body, Color Rim, Color Text, float TextHeight)
{
    /// <summary>The face without its currency sign ("200K"), for a coin too small on screen for the whole face.</summary>
    public string ShortFace { get; } = Face.StartsWith('$') && Face.Length > 3 ? Face[1..] : Face;

    /// <summary>Light text gets a dark edge; dark text sits on a light body and a dark edge would only blur it.</summary>
    public Color? TextOutline { get; } = Text.R * 0.299f + Text.G * 0.587f + Text.B * 0.114f > 0.5f ? DarkEdge : null;

    private static readonly Color DarkEdge = Color.FromHex("#2D2D34");
}
