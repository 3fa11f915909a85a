namespace CoinLine.Desktop.Rendering;

/// <summary>How text is set off from what lies behind it.</summary>
public enum TextEffect
{
    None = 0,
    Shadow = 1,
    Outline = 2,
}
