using CoinLine.Platform.Core;

namespace CoinLine.Platform.Rendering;

/// <summary>A colour picked between two colours; one colour converts to a constant.</summary>
public readonly record struct ColorRange(Color Min, Color Max)
{
    public static implicit operator ColorRange(Color value) => new(value, value);

    public Color Lerp(float t) => Color.LerpUnclamped(Min, Max, t);
}
