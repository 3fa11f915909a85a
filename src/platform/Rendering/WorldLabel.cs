using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Rendering;

/// <summary>
/// Text drawn in the scene at the object's world position, centred, facing the camera (a coin's face value,
/// a superior coin's remaining passes). <see cref="Height"/> is the line height in world units, times the
/// object's world y scale.
/// </summary>
public sealed class WorldLabel : Component
{
    public string Text { get; set; } = "";

    public Color Color { get; set; } = Color.White;

    /// <summary>A dark edge round the glyphs; none when null.</summary>
    public Color? OutlineColor { get; set; } = Color.FromHex("#2D2D34");

    public float Height { get; set; } = 0.3f;

    public bool Visible { get; set; } = true;

    /// <summary>Among labels, lower orders draw first.</summary>
    public int SortOrder { get; set; }

    protected internal override void OnEnable() => World.Rendering.Add(this);

    protected internal override void OnDisable() => World.Rendering.Remove(this);
}
