namespace CoinLine.Platform.Rendering;

/// <summary>One thing a frame would draw, in words: its kind ("mesh", "line", "text"...), object name and description.</summary>
public readonly record struct RenderRecord(string Kind, string Name, string Text)
{
    public override string ToString() => Text;
}
