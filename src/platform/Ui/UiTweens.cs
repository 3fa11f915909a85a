using System.Numerics;
using CoinLine.Platform.Core;
using CoinLine.Platform.Tweening;

namespace CoinLine.Platform.Ui;

/// <summary>
/// Tweens of interface values (fill bars, countdown rings, fades, sliding panels). Each tween's target is the
/// element, so <c>world.Tweens.Kill(element)</c> stops it and destroying the element ends it. They run on scaled
/// time; call <c>SetUpdate(true)</c> on the result for menus that animate while the game is paused.
/// </summary>
public static class UiTweens
{
    /// <summary>Tweens the fill amount (0..1) of an image.</summary>
    public static Tween TweenFill(this UiImage image, float to, float duration) =>
        image.World.Tweens.To(image, static o => ((UiImage)o).FillAmount, static (o, v) => ((UiImage)o).FillAmount = v, to, duration);

    /// <summary>Tweens the colour of an image or a label.</summary>
    public static Tween TweenColor(this UiGraphic graphic, Color to, float duration) =>
        graphic.World.Tweens.To(graphic, static o => ((UiGraphic)o).Color, static (o, v) => ((UiGraphic)o).Color = v, to, duration);

    /// <summary>Tweens only the alpha of an image's or a label's colour.</summary>
    public static Tween TweenAlpha(this UiGraphic graphic, float to, float duration) =>
        graphic.World.Tweens.To(graphic, static o => ((UiGraphic)o).Color.A, static (o, v) =>
        {
            var g = (UiGraphic)o;
            g.Color = g.Color.WithAlpha(v);
        }, to, duration);

    /// <summary>Fades a whole subtree; at 0 it also stops taking the pointer.</summary>
    public static Tween TweenAlpha(this UiGroup group, float to, float duration) =>
        group.World.Tweens.To(group, static o => ((UiGroup)o).Alpha, static (o, v) => ((UiGroup)o).Alpha = v, to, duration);

    /// <summary>Slides a rectangle to an anchored position in pixels.</summary>
    public static Tween TweenAnchoredPosition(this UiRect rect, Vector2 to, float duration) =>
        rect.World.Tweens.To(rect, static o => ((UiRect)o).AnchoredPosition, static (o, v) => ((UiRect)o).AnchoredPosition = v, to, duration);

    /// <summary>Moves a slider's value (raising its change event as it goes).</summary>
    public static Tween TweenValue(this UiSlider slider, float to, float duration) =>
        slider.World.Tweens.To(slider, static o => ((UiSlider)o).Value, static (o, v) => ((UiSlider)o).Value = v, to, duration);
}
