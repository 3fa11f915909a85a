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

    /// <summary>The smallest line height on screen, in pixels, however far or small the object is; 0 for none.</summary>
    public float MinPixels { get; set; }

    /// <summary>The widest the text may be, in world units times the object's world x scale; 0 for no limit.</summary>
    public float FitWidth { get; set; }

    /// <summary>Drawn instead of <see cref="Text"/> when that would be wider than <see cref="FitWidth"/>; none when null.</summary>
    public string? ShortText { get; set; }

    public bool Visible { get; set; } = true;

    /// <summary>Among labels, lower orders draw first.</summary>
    public int SortOrder { get; set; }

    protected internal override void OnEnable() => World.Rendering.Add(this);

    protected internal override void OnDisable() => World.Rendering.Remove(this);
}
