/*
 * Creates the layers of a purchase button as children of one root, wires the IncrementalUI on that
 * root, and returns the parts a buyer needs. Creation order is drawing order, so moving a call
 * changes what covers what. Face makes the layers that fill the whole button, and IconRow centres
 * any icons. The button is handed over with its advert face, MAX sign and press flash hidden;
 * showing them later is left to whoever holds the references.
 */
using System.Numerics;
using CoinLine.MergeBoard;
using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.SceneContent;

/// <summary>
/// Builds one purchase button in the house look, drawn back to front: the closed face, the paid face, its
/// shine, the rewarded face with its advert marks, the icon, the name, the price, the MAX sign and the press
/// flash. The <see cref="IncrementalUI"/> on the root is wired to its parts.
/// </summary>
internal static class PurchaseButtonBuilder
{
    /// <summary>
    /// Anchors are fractions of the parent with y growing downwards, so 0 is the top edge and 1 the
    /// bottom.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 Bottom = new(0.5f, 1f);
    private static readonly Vector2 TopRight = new(1f, 0f);

    /// <summary>
    /// Builds the button at <paramref name="position"/> from the bottom centre of its canvas. The closed sign
    /// (<paramref name="maxText"/>) covers the icon, so a closed button can still show its price beneath it.
    /// </summary>
    public static PurchaseButtonParts Build(Transform parent, string name, string caption, Color color, Vector2 position, Vector2 size, string maxText, params string[] icons)
    {
        var root = UiFactory.Panel(parent, name);
        root.Place(UpgradesLayout.BottomCentre, position, size);
        // The component exists from here on but its fields stay unset until the wiring near the
        // end, so nothing in between may rely on them.
        var ui = root.SceneObject.AddComponent<IncrementalUI>();
        var t = root.Transform;

        var closed = Face(t, "Closed", UpgradesLayout.ClosedColor);
        var buy = Face(t, "Buy", color).SceneObject.AddComponent<UiButton>();
        var shine = UiFactory.Image(t, "Shine", UpgradesLayout.Shine, UiShape.RoundedRect);
        // The shine lies over the Buy face and would otherwise catch presses meant for it.
        shine.RaycastTarget = false;
        shine.CornerRadius = UpgradesLayout.CornerRadius - 6f;
        // For a 156 by 116 button this gives a strip 140 wide and 34.8 high, 8 in from each side.
        shine.Rect.Place(Top, new Vector2(0f, 6f), new Vector2(size.X - 16f, size.Y * 0.3f));

        // Made after Buy, so while it is active this face covers the paid one and has its own
        // button.
        var advertImage = Face(t, "Advert", UpgradesLayout.AdvertColor);
        var advert = advertImage.SceneObject.AddComponent<UiButton>();
        var loaded = UiFactory.Image(advertImage.Transform, "AdLoaded", Color.White, UiShape.RoundedRect);
        loaded.Sprite = "ad";
        loaded.RaycastTarget = false;
        loaded.Rect.Place(TopRight, new Vector2(6f, -12f), new Vector2(34f, 26f));
        // Shares the corner and size of the AdLoaded mark, so only one of the two should be
        // visible at a time.
        var loading = UiFactory.Label(advertImage.Transform, "AdLoading", "...", UpgradesLayout.NameFont);
        loading.Rect.Place(TopRight, new Vector2(6f, -12f), new Vector2(34f, 26f));

        IconRow(t, size, icons);
        var label = UiFactory.Label(t, "Name", caption, UpgradesLayout.NameFont);
        label.Bold = true;
        label.Rect.Place(Top, new Vector2(0f, 4f), new Vector2(size.X - 8f, 26f));

        var price = UiFactory.Label(t, "Price", "", UpgradesLayout.PriceFont);
        price.Bold = true;
        price.Rect.Place(Bottom, new Vector2(0f, -6f), new Vector2(size.X - 8f, 32f));

        var max = UiFactory.Image(t, "Max", UpgradesLayout.Gold, UiShape.RoundedRect);
        max.RaycastTarget = false;
        max.CornerRadius = 14f;
        max.OutlineColor = UpgradesLayout.GoldRim;
        max.OutlineWidth = 3f;
        // Uses the same upward shift as the icons, 4% of the height, so the sign sits centred over
        // them.
        max.Rect.Place(Centre, new Vector2(0f, -size.Y * 0.04f), UpgradesLayout.MaxSignSize);
        var maxLabel = UiFactory.Label(max.Transform, "Text", maxText, UpgradesLayout.MaxFont);
        maxLabel.Bold = true;
        maxLabel.Color = UpgradesLayout.DarkText;
        maxLabel.OutlineWidth = 0f;
        max.SceneObject.SetActive(false);

        // Created last to tint everything beneath it, and it ignores raycasts so that the flash
        // cannot block the button being pressed.
        var flash = Face(t, "Pressed", UpgradesLayout.Flash);
        flash.RaycastTarget = false;
        flash.SceneObject.SetActive(false);

        ui.closeObject = closed.SceneObject;
        ui.button = buy.SceneObject;
        ui.activeObject = shine.SceneObject;
        ui.priceText = price;
        ui.nameText = label;
        ui.caption = caption;
        ui.nameFontSize = UpgradesLayout.NameFont;
        ui.offerFontSize = UpgradesLayout.OfferFont;
        ui.pressedItem = flash.SceneObject;
        advert.SceneObject.SetActive(false);
        // The advert button, its two marks and the MAX sign are not wired to the IncrementalUI, so
        // the caller must pass them on from here.
        return new PurchaseButtonParts
        {
            Root = root,
            Buy = buy,
            Advert = advert,
            AdLoading = loading.SceneObject,
            AdLoaded = loaded.SceneObject,
            Max = max.SceneObject,
        };
    }

    private static UiImage Face(Transform parent, string name, Color color)
    {
        var face = UiFactory.Image(parent, name, color, UiShape.RoundedRect);
        face.CornerRadius = UpgradesLayout.CornerRadius;
        // The rim is the face colour at 60% brightness with the face's own alpha, so the
        // half-transparent flash gets an equally transparent rim.
        face.OutlineColor = color.Scaled(0.6f).WithAlpha(color.A);
        face.OutlineWidth = 3f;
        face.Rect.Stretch();
        return face;
    }

    private static void IconRow(Transform parent, Vector2 size, string[] icons)
    {
        var s = UpgradesLayout.IconSize;
        // Centres the row: two icons of 40 start at -20 and land at -20 and 20, while a single one
        // lands at 0. With no icons, as on the merge button, the loop does not run.
        var start = -(icons.Length - 1) * s * 0.5f;
        for (var i = 0; i < icons.Length; i++)
        {
            var icon = UiFactory.Image(parent, "Icon", Color.White, UiShape.Rect);
            icon.Sprite = icons[i];
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            icon.Rect.Place(Centre, new Vector2(start + i * s, -size.Y * 0.04f), new Vector2(s, s));
        }
    }
}
