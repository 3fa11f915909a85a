using CoinLine.Platform.Core;

namespace CoinLine.CoinLineArea;

/// <summary>How one coin level looks: the face value printed on it, its body and rim colours, the text colour and line height.</summary>
public sealed record CoinLook(string Face, Color Body, Color Rim, Color Text, float TextHeight);
