/*
 * Assembles world-space canvases in code and hands back the component that drives each one:
 * Process returns a ProcessUI with an AlertUI beside it on the canvas object, Price a
 * ConstructionUI. Both builders start from the Canvas helper, add images and labels through
 * UiFactory and share Badge for the currency's picture. Nothing is remembered here between calls;
 * later changes go through the returned component. The components' fields are filled before they
 * are added, because AlertUI and ProcessUI read them in Awake.
 */
using System.Numerics;
using CoinLine.IdleSystem.UIElements;
using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.IdleSystem.Demo;

/// <summary>The small displays that float over the yard's buildings: progress with its full alert, and a site's price.</summary>
internal static class WorldDisplays
{
    /// <summary>
    /// Canvas sizes below are in pixels; at this scale the 176 by 56 progress canvas measures about
    /// 2.8 by 0.9 units.
    /// </summary>
    private const float UnitsPerPixel = 0.016f;
    private const int SortOrder = 5;

    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A pill with the product's badge and a fill bar over each cycle; "FULL" rises above it when the output is full.</summary>
    public static ProcessUI Process(Transform parent, Vector3 position, string name)
    {
        var canvas = Canvas(parent, "Progress", position, new Vector2(176f, 56f));
        // The name floats over the display rather than on the ground, where the player would walk under it.
        var title = UiFactory.Label(canvas.Transform, "Name", name, 26f);
        title.Bold = true;
        title.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, 36f), new Vector2(220f, 34f));
        // Holds the pill, badge and bar only. Name and alert hang on the canvas itself, so hiding
        // or scaling the content leaves them alone.
        var content = UiFactory.Panel(canvas.Transform, "Content");
        content.Stretch();
        var pill = UiFactory.Image(content.Transform, "Pill", Color.White.WithAlpha(0.92f), UiShape.RoundedRect);
        pill.CornerRadius = 26f;
        pill.OutlineColor = DemoLooks.Ink.WithAlpha(0.5f);
        pill.OutlineWidth = 2f;
        pill.RaycastTarget = false;
        pill.Rect.Stretch();

        var (badge, glyph) = Badge(content.Transform, "Badge", 44f);
        badge.Rect.Place(Left, new Vector2(8f, 0f), new Vector2(44f, 44f));

        var track = UiFactory.Image(content.Transform, "Track", UiFactory.TrackColor, UiShape.RoundedRect);
        track.CornerRadius = 8f;
        track.RaycastTarget = false;
        track.Rect.Place(Left, new Vector2(62f, 0f), new Vector2(100f, 18f));
        var fill = UiFactory.Image(track.Transform, "Fill", DemoLooks.Good, UiShape.RoundedRect);
        fill.CornerRadius = 8f;
        fill.RaycastTarget = false;
        fill.FillMethod = UiFillMethod.Horizontal;
        // The bar grows through FillAmount while its rectangle stays stretched over the track;
        // ProcessUI sets the amount from 0 to 1.
        fill.FillAmount = 0f;
        fill.Rect.Stretch();

        var alertRect = UiFactory.Panel(canvas.Transform, "Alert");
        // AlertUI takes this position as its resting place when it wakes, so it has to be set
        // before the component is added. With the default offset the callout rises from -48 to
        // -72.
        alertRect.Place(new Vector2(0.5f, 0f), new Vector2(0f, -48f), new Vector2(110f, 40f));
        var alertBack = UiFactory.Image(alertRect.Transform, "Back", Color.FromHex("#E5533D"), UiShape.RoundedRect);
        alertBack.CornerRadius = 18f;
        alertBack.OutlineColor = Color.White;
        alertBack.OutlineWidth = 2f;
        alertBack.RaycastTarget = false;
        alertBack.Rect.Stretch();
        var alertText = UiFactory.Label(alertRect.Transform, "Text", "FULL", 24f);
        alertText.Bold = true;

        // Without content at Awake, the alert would neither record its resting place nor hide
        // itself, and "FULL" would stand there from the start.
        var alert = canvas.SceneObject.AddComponent(new AlertUI { content = alertRect, label = alertText });
        var ui = new ProcessUI
        {
            content = content,
            progressImage = fill,
            progressColor = DemoLooks.Good,
            centerImage = badge,
            centerGlyph = glyph,
            alertUI = alert,
        };
        // Stays hidden until ProcessUI.Init gives it a picture. Only the content is switched off,
        // not the canvas object that carries the components.
        content.SceneObject.SetActive(false);
        return canvas.SceneObject.AddComponent(ui);
    }

    /// <summary>The site's price: the cost currency's badge and what remains to pay.</summary>
    public static ConstructionUI Price(Transform parent, Vector3 position, string caption)
    {
        var canvas = Canvas(parent, "Price", position, new Vector2(200f, 96f));
        var back = UiFactory.Image(canvas.Transform, "Back", DemoLooks.Ink.WithAlpha(0.82f), UiShape.RoundedRect);
        back.CornerRadius = 20f;
        back.OutlineColor = Color.White;
        back.OutlineWidth = 3f;
        back.RaycastTarget = false;
        back.Rect.Stretch();
        var title = UiFactory.Label(canvas.Transform, "Caption", caption, 24f);
        title.Bold = true;
        title.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(190f, 30f));
        var (badge, glyph) = Badge(canvas.Transform, "Badge", 40f);
        // Measured from the centre, the badge spans -54 to -14 and the amount -6 to 74, which
        // leaves a gap of 8 pixels; widening one means moving the other.
        badge.Rect.Place(Centre, new Vector2(-34f, 14f), new Vector2(40f, 40f));
        // Starts empty; ConstructionUI.SetText writes the price and fades it in.
        var amount = UiFactory.Label(canvas.Transform, "Amount", "", 34f);
        amount.Bold = true;
        amount.Alignment = TextAlignment.MiddleLeft;
        amount.Rect.Place(Centre, new Vector2(34f, 14f), new Vector2(80f, 44f));
        return canvas.SceneObject.AddComponent(new ConstructionUI { spriteRenderer = badge, spriteGlyph = glyph, infoText = amount });
    }

    /// <summary>A round badge in a currency's colour with its glyph (what the totals strip shows too).</summary>
    public static (UiImage Badge, TextLabel Glyph) Badge(Transform parent, string name, float size)
    {
        // Grey without a glyph until a sprite's colour and text are set. The size argument scales
        // only the glyph's font (40 gives 22), so the caller still has to size the badge's
        // rectangle, as both builders here do.
        var badge = UiFactory.Image(parent, name, Color.Grey, UiShape.Circle);
        badge.OutlineColor = Color.White;
        badge.OutlineWidth = 3f;
        badge.RaycastTarget = false;
        var glyph = UiFactory.Label(badge.Transform, "Glyph", "", size * 0.55f);
        glyph.Bold = true;
        return (badge, glyph);
    }

    private static Canvas Canvas(Transform parent, string name, Vector3 position, Vector2 size)
    {
        var world = parent.SceneObject.World;
        var obj = world.CreateObject(name, parent);
        // The position is local to the parent, so the display moves along with it.
        obj.Transform.LocalPosition = position;
        var canvas = obj.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.WorldSpace;
        canvas.SortOrder = SortOrder;
        canvas.UnitsPerPixel = UnitsPerPixel;
        canvas.Rect.SizeDelta = size;
        return canvas;
    }
}
