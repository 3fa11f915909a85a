using CoinLine.Platform.Core;

namespace CoinLine.Platform.Ui;

/// <summary>An element that draws: it appears in <see cref="UiEventSystem.DrawList"/> while visible and not fully transparent.</summary>
public abstract class UiGraphic : UiElement
{
    /// <summary>The base colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies <see cref="Color"/>; controls set it for their pressed and disabled looks.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Colour of the rim drawn around the shape or the glyphs; used when <see cref="OutlineWidth"/> is above 0.</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Rim width in virtual pixels; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Colour × tint, with the alpha also multiplied by the group alpha: what the renderer should draw with.</summary>
    public Color EffectiveColor => Multiply(Color, Tint, EffectiveAlpha);

    /// <summary>The outline colour faded with the element.</summary>
    public Color EffectiveOutlineColor => Multiply(OutlineColor, Color.White, Color.A * Tint.A * EffectiveAlpha);

    internal virtual bool HasSomethingToDraw => EffectiveColor.A > 0f;

    private static Color Multiply(Color c, Color t, float alpha) =>
        new(c.R * t.R, c.G * t.G, c.B * t.B, c.A * t.A * alpha);
}
