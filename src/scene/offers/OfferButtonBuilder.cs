/*
 * Makes the six offer buttons and stores each in its own field of the given PopUpPanel. Button
 * builds the common body: a root carrying the OfferButton component, a round face to press, a
 * seconds pill below and a countdown shade on top. It sorts the pieces into an idle set and a
 * countdown set, which the component switches between. Build then adds coin faces and a padlock
 * shade to the coin offer's button only. PopUpBuilder calls this before it makes any card, so the
 * buttons lie beneath the pop-ups.
 */
using System.Numerics;
using CoinLine.Foundation;
using CoinLine.Offers;
using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;
using CoinLine.Shell;

namespace CoinLine.SceneContent;

/// <summary>
/// The six round offer buttons: auto tap, knife speed and double income down the left edge; the free coin,
/// the second knife and the full board down the right. Idle a button shows its picture, the advert mark and
/// its seconds; while its boost runs, a ring empties around the seconds left.
/// </summary>
internal static class OfferButtonBuilder
{
    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 TopRight = new(1f, 0f);

    public static void Build(PopUpPanel panel, Transform parent)
    {
        var strip = UiFactory.Panel(parent, "OfferButtons");
        strip.Stretch();
        var t = strip.Transform;
        // Rows 0, 1 and 2 start at y 196, 308 and 420. A button with its seconds pill is 84 + 26 =
        // 110 high, so the spacing of 112 leaves a gap of 2.
        panel.autoSpeedOfferButton = Button(t, MonetizationType.AutoTap, TopLeft, 0, OffersLayout.AutoTapColor, "AUTO");
        panel.speedUpOfferButton = Button(t, MonetizationType.KnifeSpeed, TopLeft, 1, OffersLayout.KnifeSpeedColor, "x2");
        panel.incomeOfferButton = Button(t, MonetizationType.DoubleIncome, TopLeft, 2, OffersLayout.DoubleIncomeColor, "$x2");
        panel.coinOfferButton = Button(t, MonetizationType.CoinOffer, TopRight, 0, OffersLayout.CoinOfferColor, "");
        panel.doubleKnifeOfferButton = Button(t, MonetizationType.DoubleKnife, TopRight, 1, OffersLayout.DoubleKnifeColor, "2x");
        panel.slotOfferButton = Button(t, MonetizationType.Slot, TopRight, 2, OffersLayout.SlotColor, "FULL");

        var coinFace = panel.coinOfferButton.buttonImage!.Transform;
        var size = OffersLayout.ButtonSize * 0.62f;
        // Faces of 0.62 × 84 = 52 pixels, pushed down by 16 to sit in the middle of the face. They
        // are in neither of the button's two sets, so the panel has to show and hide them through
        // this array.
        panel.offerButtonCoinImages = PopUpBuilder.CoinFaces(coinFace, new Vector2(0f, (OffersLayout.ButtonSize.Y - size.Y) / 2f), size);
        // Created after the coin faces so that it covers them. It starts hidden and is reached
        // through closeImage, apart from the idle and countdown sets.
        var closed = UiFactory.Image(coinFace, "Locked", Color.Black.WithAlpha(0.55f), UiShape.Circle);
        closed.RaycastTarget = false;
        closed.Rect.Stretch();
        var padlock = UiFactory.Image(closed.Transform, "Lock", Color.White);
        padlock.Sprite = "lock";
        padlock.RaycastTarget = false;
        padlock.Rect.Stretch(22f);
        closed.SceneObject.SetActive(false);
        panel.coinOfferButton.closeImage = closed.SceneObject;
    }

    private static OfferButton Button(Transform parent, MonetizationType type, Vector2 anchor, int row, Color color, string mark)
    {
        var size = OffersLayout.ButtonSize;
        // Distance from the screen edge to the button's centre: 56 on the left and −56 on the
        // right. An anchor x of exactly 0 means the left edge.
        var x = anchor.X == 0f ? OffersLayout.ButtonEdge + size.X / 2f : -OffersLayout.ButtonEdge - size.X / 2f;
        var root = UiFactory.Panel(parent, type + "OfferButton");
        root.Place(anchor, new Vector2(x, OffersLayout.ButtonTop + row * OffersLayout.ButtonSpacing), new Vector2(size.X, size.Y + OffersLayout.ButtonSecondsSize.Y));
        root.Pivot = new Vector2(0.5f, 0f);
        var button = root.SceneObject.AddComponent<OfferButton>();
        button.monetizationType = type;

        var face = UiFactory.Image(root.Transform, "Face", color, UiShape.Circle);
        face.OutlineColor = Color.White;
        face.OutlineWidth = 4f;
        face.Rect.Place(new Vector2(0.5f, 0f), Vector2.Zero, size);
        button.buttonImage = face.SceneObject.AddComponent<UiButton>();
        // Room for the three possible entries: mark, advert mark and seconds pill.
        var idle = new List<SceneObject>(3);
        // An empty mark adds no label, and the idle set then has two entries.
        if (mark.Length > 0)
        {
            var label = UiFactory.Label(face.Transform, "Mark", mark, 28f);
            label.Bold = true;
            idle.Add(label.SceneObject);
        }

        var advert = UiFactory.Image(face.Transform, "AdvertMark", Color.White, UiShape.RoundedRect);
        advert.Sprite = "ad";
        advert.RaycastTarget = false;
        // y runs down, so the offset pushes the mark 8 right and 6 up, past the corner of the
        // face.
        advert.Rect.Place(TopRight, new Vector2(8f, -6f), new Vector2(30f, 24f));

        var pill = UiFactory.Image(root.Transform, "Seconds", Color.Black.WithAlpha(0.55f), UiShape.RoundedRect);
        pill.CornerRadius = OffersLayout.ButtonSecondsSize.Y / 2f;
        pill.RaycastTarget = false;
        pill.Rect.Place(new Vector2(0.5f, 1f), Vector2.Zero, OffersLayout.ButtonSecondsSize);
        button.secondsText = UiFactory.Label(pill.Transform, "Text", "", ShellLayout.SmallFont);
        button.secondsText.Bold = true;

        // Added after the mark and the advert mark so that it darkens them. The ring and the
        // number are its children, so the countdown set needs only this one object.
        var shade = UiFactory.Image(face.Transform, "CountDown", Color.Black.WithAlpha(0.5f), UiShape.Circle);
        shade.RaycastTarget = false;
        shade.Rect.Stretch();
        var ring = UiFactory.Image(shade.Transform, "Ring", Color.White, UiShape.Ring);
        ring.RingThickness = OffersLayout.ButtonRing;
        ring.RaycastTarget = false;
        ring.FillMethod = UiFillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.Rect.Stretch(2f);
        var count = UiFactory.Label(shade.Transform, "Seconds", "", 32f);
        count.Bold = true;
        button.fillImage = ring;
        button.countDownSecondsText = count;
        // The fill runs from 1 (full) to 0 (empty), so the ring drains as the boost runs out.
        button.fillImageStartToEnd = new Vector2(1f, 0f);
        idle.Add(advert.SceneObject);
        idle.Add(pill.SceneObject);
        button.normalObjects = [.. idle];
        button.countDownObjects = [shade.SceneObject];
        // Called only after both sets are assigned, so that there is something to switch. The
        // button starts in its idle look.
        button.SwitchContent(true, false);
        // Both labels get their room for numbers now (and are blanked again), so a button first shown in play,
        // such as the second knife's, allocates nothing.
        button.secondsText.SetNumber(0, OfferButton.SecKey);
        button.secondsText.Text = "";
        count.SetNumber(0);
        count.Text = "";
        return button;
    }
}
