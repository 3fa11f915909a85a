using CoinLine.Platform.Ui;

namespace CoinLine.DebugEditor;

/// <summary>One axis of the tuned camera's follow offset: its name, its label and its value.</summary>
public sealed class Offset
{
    public string offsetName = "";

    public TextLabel? text;

    public float offset;
}
