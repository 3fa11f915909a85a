using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.IdleSystem.UIElements;

/// <summary>A building site's price: the cost currency's picture and what remains to pay.</summary>
public sealed class ConstructionUI : Component
{
    public UiImage? spriteRenderer;

    public TextLabel? spriteGlyph;

    public TextLabel? infoText;

    public void SetSprite(IdleSprite sprite)
    {
        if (spriteRenderer is not null)
        {
            spriteRenderer.Color = sprite.color;
        }

        if (spriteGlyph is not null)
        {
            spriteGlyph.Text = sprite.glyph;
        }
    }

    /// <summary>Shows the text, fading it in over 0.15 s.</summary>
    public void SetText(string text)
    {
        if (infoText is null || infoText.Text == text)
        {
            return;
        }

        infoText.Text = text;
        infoText.Color = infoText.Color.WithAlpha(0f);
        infoText.TweenAlpha(1f, 0.15f);
    }
}
