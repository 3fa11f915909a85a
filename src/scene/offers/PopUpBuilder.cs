/*
 * Fills a PopUpPanel with the offer buttons and eight pop-ups. For each offer Build calls Card,
 * which makes the dim, card, ribbon and two wired buttons, and then adds a picture and texts to
 * the returned card with the small helpers. BuildOffline does the same for the welcome-back
 * pop-up, and WithoutAdverts restyles the finished result when adverts are off. Card files each
 * pop-up and its buttons in the panel's arrays under the MonetizationType number, so those arrays
 * must cover each type used. Labels that change in play are handed to the panel's fields.
 */
using System.Numerics;
using CoinLine.Foundation;
using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;
using CoinLine.Shell;

namespace CoinLine.SceneContent;

/// <summary>
/// The offer pop-ups: a dimmed screen and a card with a coloured title ribbon, the offer's picture, what it
/// gives and for how long or how much, a green claim button with the advert mark and a quiet decline button.
/// Without adverts no claim button is built into view: a pop-up with a free reward offers it with its decline
/// button, dressed as the main button.
/// </summary>
internal static class PopUpBuilder
{
    /// <summary>
    /// Anchors are fractions of the parent with y running down, so 0 is the top edge and 1 the
    /// bottom.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 Bottom = new(0.5f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// Builds the panel under the given root and returns it with its fields filled. The root must
    /// already belong to a world, which is asked whether adverts are off.
    /// </summary>
    public static PopUpPanel Build(Transform root)
    {
        var rect = UiFactory.Panel(root, nameof(PopUpPanel));
        rect.Stretch();
        var panel = rect.SceneObject.AddComponent<PopUpPanel>();
        panel.group = rect.SceneObject.AddComponent<UiGroup>();
        // The whole panel, offer buttons included, starts fully transparent until something raises
        // this alpha.
        panel.group.Alpha = 0f;
        var t = rect.Transform;
        // Asked once and passed on, so that the knife's caption, the offline totals and the final
        // restyling agree.
        var advertsOff = AdsManager.AdvertsOff(root.SceneObject.World);

        // The buttons first, so that an open pop-up's dim covers them.
        OfferButtonBuilder.Build(panel, t);
        var auto = Card(panel, t, MonetizationType.AutoTap, "AUTO TAP", OffersLayout.AutoTapColor, "CLAIM");
        TextBadge(auto.card, "AUTO", OffersLayout.AutoTapColor);
        Description(auto.card, "The knife runs at full speed without a single tap");
        // Value makes an empty label. Keeping it in the panel's field lets the amount be written
        // later without searching the card.
        panel.autoSecondText = Value(auto.card);

        var income = Card(panel, t, MonetizationType.DoubleIncome, "DOUBLE INCOME", OffersLayout.DoubleIncomeColor, "CLAIM");
        CoinBadge(income.card, "x2");
        Description(income.card, "Every coin that lands pays twice");
        panel.doubleIncomeSecondText = Value(income.card);

        var speed = Card(panel, t, MonetizationType.KnifeSpeed, "KNIFE SPEED", OffersLayout.KnifeSpeedColor, "CLAIM");
        TextBadge(speed.card, "x2", OffersLayout.KnifeSpeedColor);
        Description(speed.card, "The knife sweeps twice as fast");
        panel.speedUpText = Value(speed.card);

        var lottery = Card(panel, t, MonetizationType.Lottery, "LOTTERY", OffersLayout.LotteryColor, "PLAY");
        IconBadge(lottery.card, "star", OffersLayout.LotteryColor);
        Description(lottery.card, "Watch and win the prize");
        panel.lotteryPriceText = Value(lottery.card);

        var coin = Card(panel, t, MonetizationType.CoinOffer, "FREE COIN", OffersLayout.CoinOfferColor, "+1 COIN");
        // Takes the place a badge has on the other cards: same position and size, but one hidden
        // face per coin level, so the picture can follow the board.
        panel.popUpCoinImages = CoinFaces(coin.card, OffersLayout.IconPosition, OffersLayout.IconSize);
        Description(coin.card, "One more coin of your best level");

        var knife = Card(panel, t, MonetizationType.DoubleKnife, "DOUBLE KNIFE", OffersLayout.DoubleKnifeColor, "");
        TextBadge(knife.card, "2x", OffersLayout.DoubleKnifeColor);
        Description(knife.card, "A second knife cuts beside the first");
        // This offer can be had by either button, so both buttons' own labels go to the panel to
        // be filled in.
        panel.withAdText = knife.claimLabel;
        panel.withoutAdText = knife.declineLabel;
        // The decline label's parent is the decline button, so this caption sits inside it, next
        // to the label that carries the changing text.
        var free = DarkLabel(knife.declineLabel.Transform.Parent!, "Free", advertsOff ? "FREE FOR" : "FREE WITHOUT ADVERT:", ShellLayout.SmallFont);
        free.Color = OffersLayout.DeclineText;
        free.Alignment = TextAlignment.MiddleRight;
        // Caption and number are placed by their centres. The caption is right-aligned and ends at
        // −40 + 110 = 70; the number is left-aligned and starts at 122 − 50 = 72, so the two read
        // as one line whatever the number's length.
        free.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(-40f, 0f), new Vector2(220f, 40f));
        knife.declineLabel.Alignment = TextAlignment.MiddleLeft;
        knife.declineLabel.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(122f, 0f), new Vector2(100f, 40f));

        var slot = Card(panel, t, MonetizationType.Slot, "BOARD FULL!", OffersLayout.SlotColor, "CLAIM");
        // One card carries two possible rewards, each in its own group, so a single switch changes
        // picture and text together. Only the income reward has a value label, because the upgrade
        // has no duration to show.
        var incomeVariant = Variant(slot.card, "DoubleIncomeReward");
        CoinBadge(incomeVariant, "x2");
        Description(incomeVariant, "Double income while the board stays full");
        panel.slotsSecondText = Value(incomeVariant);
        var upgradeVariant = Variant(slot.card, "CoinUpgradeReward");
        CoinBadge(upgradeVariant, "↑");
        Description(upgradeVariant, "Every smallest coin on the board goes up a level");
        // Index 0 is the income reward and index 1 the coin upgrade; swapping them changes what an
        // index into this array means.
        panel.slotVariants = [incomeVariant.SceneObject, upgradeVariant.SceneObject];

        BuildOffline(panel, t, advertsOff);
        // Has to come after all the cards. WithoutAdverts reads the decline buttons of the offline
        // and knife pop-ups, and Card stores the offline one only inside BuildOffline.
        if (advertsOff)
        {
            WithoutAdverts(panel, free);
        }

        return panel;
    }

    /// <summary>No claim button shows; the free rewards' decline buttons become the main buttons.</summary>
    private static void WithoutAdverts(PopUpPanel panel, TextLabel knifeCaption)
    {
        // An entry can be null where no card was made for a type, hence the null check. The
        // buttons are only deactivated, so labels the panel holds inside them can still be written
        // to.
        foreach (var claim in panel.claimButtons)
        {
            claim?.SceneObject.SetActive(false);
        }

        // "FREE FOR" and the seconds meet in the middle of the wider button.
        knifeCaption.Color = Color.White;
        // The caption now ends at −114 + 110 = −4 and the number starts at 54 − 50 = 4, an even
        // gap around the button's centre.
        knifeCaption.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(-114f, 0f), new Vector2(220f, 40f));
        panel.withoutAdText!.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(54f, 0f), new Vector2(100f, 40f));
        // Only these two pop-ups give something through the decline button. The others keep its
        // quiet look.
        foreach (var type in (ReadOnlySpan<MonetizationType>)[MonetizationType.OfflineIncome, MonetizationType.DoubleKnife])
        {
            var decline = panel.declineButtons[(int)type]!;
            var image = decline.SceneObject.GetComponent<UiImage>()!;
            image.Color = OffersLayout.Claim;
            image.OutlineColor = OffersLayout.Claim.Scaled(0.6f);
            image.OutlineWidth = 3f;
            image.CornerRadius = OffersLayout.ClaimSize.Y / 2f;
            // Takes over the exact place and size of the hidden claim button.
            decline.Rect.Place(Bottom, OffersLayout.ClaimPosition, OffersLayout.ClaimSize);
            // The first child is the label UiFactory.Button made. On the knife's button the added
            // caption is the second child, which is why it is recoloured separately above.
            var label = decline.Transform.Children[0].SceneObject.GetComponent<TextLabel>()!;
            label.Color = Color.White;
            label.Bold = true;
        }
    }

    /// <summary>
    /// Builds the welcome-back card: time away, an hour bar, the total and the resumed boosts. It
    /// uses Card for the frame but its own offsets below the ribbon, since it has more lines than
    /// the other cards.
    /// </summary>
    private static void BuildOffline(PopUpPanel panel, Transform t, bool advertsOff)
    {
        var away = Card(panel, t, MonetizationType.OfflineIncome, "WELCOME BACK!", OffersLayout.OfflineColor, "");
        var card = away.card;
        var coin = UiFactory.Image(card, "Coin", Color.White);
        coin.Sprite = "coin";
        coin.RaycastTarget = false;
        coin.Rect.Place(Top, new Vector2(0f, 90f), new Vector2(110f, 110f));

        var words = DarkLabel(card, "Away", "", OffersLayout.DescriptionFont);
        words.Rect.Place(Top, new Vector2(0f, 208f), new Vector2(380f, 30f));
        panel.awayText = words;

        var track = UiFactory.Image(card, "HourBar", UiFactory.TrackColor, UiShape.RoundedRect);
        track.CornerRadius = OffersLayout.AwayBarSize.Y / 2f;
        track.RaycastTarget = false;
        // Centred 45 left of the middle, the bar runs from −180 to 90. The hours label starts at
        // 150 − 50 = 100, leaving 10 between them.
        track.Rect.Place(Top, new Vector2(-45f, 250f), OffersLayout.AwayBarSize);
        var fill = UiFactory.Image(track.Transform, "Fill", OffersLayout.OfflineColor, UiShape.RoundedRect);
        fill.CornerRadius = track.CornerRadius;
        fill.RaycastTarget = false;
        // The fill covers the whole track and is revealed by its fill amount, so progress changes
        // without resizing it.
        fill.FillMethod = UiFillMethod.Horizontal;
        fill.Rect.Stretch();
        panel.hourSliderImage = fill;
        var hours = DarkLabel(card, "Hours", "", ShellLayout.SmallFont);
        hours.Alignment = TextAlignment.MiddleLeft;
        hours.Rect.Place(Top, new Vector2(150f, 250f), new Vector2(100f, 26f));
        panel.hourText = hours;

        var total = DarkLabel(card, "Total", "", OffersLayout.ValueFont);
        total.Bold = true;
        total.Rect.Place(Top, new Vector2(0f, 300f), OffersLayout.ValueSize);
        panel.offlineIncomeTotalText = total;
        var totalCaption = DarkLabel(card, "TotalCaption", "with the advert", ShellLayout.SmallFont);
        totalCaption.Color = OffersLayout.DeclineText;
        totalCaption.Rect.Place(Top, new Vector2(0f, 352f), new Vector2(300f, 24f));

        // Without adverts the pop-up pays the base only: the total it would bring with one is not shown.
        total.SceneObject.SetActive(!advertsOff);
        totalCaption.SceneObject.SetActive(!advertsOff);

        var resumed = DarkLabel(card, "Resumed", "", ShellLayout.SmallFont);
        resumed.WordWrap = true;
        resumed.Rect.Place(Top, new Vector2(0f, 384f), new Vector2(380f, 44f));
        panel.resumedBoostsText = resumed;

        // The two buttons' own labels become the amounts: the multiplied income on the claim
        // button, the plain income on the decline button.
        panel.offlineIncomeMultiplyPriceText = away.claimLabel;
        var plus = UiFactory.Label(away.claimLabel.Transform.Parent!, "Plus", "EXTRA", ShellLayout.SmallFont);
        plus.Bold = true;
        plus.Rect.Place(new Vector2(0.5f, 0f), new Vector2(26f, 6f), new Vector2(120f, 22f));
        // Moves the amount down by 8 to make room for the "EXTRA" line above it. The x of 26
        // repeats the shift Card applies beside the advert mark.
        away.claimLabel.Rect.AnchoredPosition = new Vector2(26f, 8f);
        // Whatever the panel writes here replaces the "No, thanks" that Card put on the button.
        panel.offlineIncomePriceText = away.declineLabel;
    }

    /// <summary>A hidden pop-up: dim, card, ribbon, claim and decline buttons wired to a <see cref="PopUp"/>.</summary>
    private static (Transform card, TextLabel claimLabel, TextLabel declineLabel) Card(
        PopUpPanel panel, Transform parent, MonetizationType type, string title, Color color, string claimText)
    {
        var root = UiFactory.Panel(parent, type + "PopUp");
        root.Stretch();
        var popUp = root.SceneObject.AddComponent<PopUp>();
        popUp.monetizationType = type;
        root.SceneObject.AddComponent<UiGroup>();
        // Created before the card so that it lies behind it.
        var dim = UiFactory.Image(root.Transform, "Dim", OffersLayout.Dim);
        dim.Rect.Stretch();

        var card = UiFactory.Image(root.Transform, "Card", OffersLayout.Panel, UiShape.RoundedRect);
        card.CornerRadius = OffersLayout.CardRadius;
        card.OutlineColor = color.Scaled(0.7f);
        card.OutlineWidth = 4f;
        card.Rect.Place(Centre, new Vector2(0f, 10f), OffersLayout.CardSize);

        // Square lower corners: the ribbon meets the card's body in a straight line.
        var foot = UiFactory.Image(card.Transform, "RibbonFoot", color);
        foot.RaycastTarget = false;
        // Covers the lower half of the ribbon, from 36 to 72, with square corners. The rounded
        // ribbon drawn over it has the same colour, so only its upper corners look round.
        foot.Rect.Place(Top, new Vector2(0f, OffersLayout.RibbonHeight / 2f), new Vector2(OffersLayout.CardSize.X, OffersLayout.RibbonHeight / 2f));
        var ribbon = UiFactory.Image(card.Transform, "Ribbon", color, UiShape.RoundedRect);
        ribbon.CornerRadius = OffersLayout.CardRadius;
        ribbon.RaycastTarget = false;
        ribbon.Rect.Place(Top, Vector2.Zero, new Vector2(OffersLayout.CardSize.X, OffersLayout.RibbonHeight));
        var heading = UiFactory.Label(ribbon.Transform, "Title", title, ShellLayout.TitleFont);
        heading.Bold = true;

        var claim = UiFactory.Button(card.Transform, "ClaimButton", claimText, OffersLayout.ClaimFont);
        // Relies on UiFactory.Button putting the image on the button's own object and the label in
        // its first child. If that layout changes, the lookups here and in WithoutAdverts break.
        var claimImage = claim.SceneObject.GetComponent<UiImage>()!;
        claimImage.Color = OffersLayout.Claim;
        claimImage.OutlineColor = OffersLayout.Claim.Scaled(0.6f);
        claimImage.OutlineWidth = 3f;
        claimImage.CornerRadius = OffersLayout.ClaimSize.Y / 2f;
        claim.Rect.Place(Bottom, OffersLayout.ClaimPosition, OffersLayout.ClaimSize);
        var claimLabel = claim.Transform.Children[0].SceneObject.GetComponent<TextLabel>()!;
        claimLabel.Bold = true;
        claimLabel.Rect.Stretch();
        // Shifts the text right so that it looks centred in the space left by the advert mark,
        // which takes up x 28 to 78.
        claimLabel.Rect.AnchoredPosition = new Vector2(26f, 0f);
        var mark = UiFactory.Image(claim.Transform, "AdvertMark", Color.White, UiShape.RoundedRect);
        mark.Sprite = "ad";
        mark.RaycastTarget = false;
        mark.Rect.Place(new Vector2(0f, 0.5f), new Vector2(28f, 0f), new Vector2(50f, 40f));
        // Both clicks go to this card's own PopUp, which knows its offer from monetizationType.
        claim.OnClick += popUp.RewardButton;

        var decline = UiFactory.Button(card.Transform, "NoThanksButton", "No, thanks", ShellLayout.BodyFont);
        var declineImage = decline.SceneObject.GetComponent<UiImage>()!;
        // A transparent image leaves only the text visible while the image itself stays, so
        // WithoutAdverts can later turn it into a solid button.
        declineImage.Color = Color.White.WithAlpha(0f);
        declineImage.OutlineWidth = 0f;
        decline.Rect.Place(Bottom, OffersLayout.DeclinePosition, OffersLayout.DeclineSize);
        var declineLabel = decline.Transform.Children[0].SceneObject.GetComponent<TextLabel>()!;
        declineLabel.Color = OffersLayout.DeclineText;
        declineLabel.OutlineWidth = 0f;
        decline.OnClick += popUp.NoThanksButton;

        // The enum's number is the index. A second card for the same type would replace the first
        // one's entries.
        panel.popUps[(int)type] = root.SceneObject;
        panel.claimButtons[(int)type] = claim;
        panel.declineButtons[(int)type] = decline;
        return (card.Transform, claimLabel, declineLabel);
    }

    /// <summary>
    /// A group stretched over the whole card, so the helpers' offsets from the top come out the
    /// same inside it as on the card itself.
    /// </summary>
    private static Transform Variant(Transform card, string name)
    {
        var rect = UiFactory.Panel(card, name);
        rect.Stretch();
        return rect.Transform;
    }

    private static void Description(Transform card, string text)
    {
        var label = DarkLabel(card, "Description", text, OffersLayout.DescriptionFont);
        label.WordWrap = true;
        label.Rect.Place(Top, OffersLayout.DescriptionPosition, OffersLayout.DescriptionSize);
    }

    private static TextLabel Value(Transform card)
    {
        var label = DarkLabel(card, "Value", "", OffersLayout.ValueFont);
        label.Bold = true;
        label.Rect.Place(Top, OffersLayout.ValuePosition, OffersLayout.ValueSize);
        return label;
    }

    /// <summary>
    /// Text for the light card: dark, and with the outline switched off. Callers that need another
    /// colour set it afterwards.
    /// </summary>
    private static TextLabel DarkLabel(Transform parent, string name, string text, float size)
    {
        var label = UiFactory.Label(parent, name, text, size);
        label.Color = ShellLayout.DarkText;
        label.OutlineWidth = 0f;
        return label;
    }

    /// <summary>
    /// Shared disc for the text and icon badges, with a rim of the same colour at 0.65 strength.
    /// Whatever is put on it becomes its child and moves with it.
    /// </summary>
    private static UiImage Badge(Transform card, Color color)
    {
        var circle = UiFactory.Image(card, "Picture", color, UiShape.Circle);
        circle.RaycastTarget = false;
        circle.OutlineColor = color.Scaled(0.65f);
        circle.OutlineWidth = 5f;
        circle.Rect.Place(Top, OffersLayout.IconPosition, OffersLayout.IconSize);
        return circle;
    }

    private static void TextBadge(Transform card, string text, Color color)
    {
        var badge = Badge(card, color);
        var label = UiFactory.Label(badge.Transform, "Text", text, 52f);
        label.Bold = true;
    }

    private static void IconBadge(Transform card, string sprite, Color color)
    {
        var badge = Badge(card, color);
        var icon = UiFactory.Image(badge.Transform, "Icon", Color.White);
        icon.Sprite = sprite;
        icon.RaycastTarget = false;
        icon.Rect.Stretch(30f);
    }

    /// <summary>A gold coin with a bold mark on it ("x2", "↑").</summary>
    private static void CoinBadge(Transform card, string mark)
    {
        var coin = UiFactory.Image(card, "Picture", Color.White);
        coin.Sprite = "coin";
        coin.RaycastTarget = false;
        coin.Rect.Place(Top, OffersLayout.IconPosition, OffersLayout.IconSize);
        var label = UiFactory.Label(coin.Transform, "Mark", mark, 56f);
        label.Bold = true;
        label.Color = ShellLayout.DarkText;
        // Keeps an outline, unlike DarkLabel, but a pale one, so the dark mark stands out from the
        // coin picture.
        label.OutlineColor = Color.White.WithAlpha(0.8f);
    }

    /// <summary>One coin face per level, all hidden; the panel shows the one of the board's highest level.</summary>
    public static SceneObject?[] CoinFaces(Transform parent, Vector2 position, Vector2 size)
    {
        // The index is the coin level, so CoinLooks.Looks needs at least LevelCount entries. The
        // offer and rewarded coin buttons use the same faces at a smaller size.
        var faces = new SceneObject?[CoinLooks.LevelCount];
        for (var level = 0; level < faces.Length; level++)
        {
            var look = CoinLooks.Looks[level];
            var body = UiFactory.Image(parent, "Coin" + level, look.Body, UiShape.Circle);
            body.RaycastTarget = false;
            body.OutlineColor = look.Rim;
            // The rim scales with the coin but never drops below 3: 150 pixels gives 10.5, a
            // button's 52 gives about 3.6, and the floor applies below about 43.
            body.OutlineWidth = MathF.Max(3f, size.X * 0.07f);
            // The position is measured from the parent's top centre, so callers that want a
            // centred coin must work out the y themselves.
            body.Rect.Place(Top, position, size);
            // Grows with the coin, 45 at 150 pixels, and never goes below the small font, so the
            // face stays readable on the buttons.
            var face = UiFactory.Label(body.Transform, "Face", look.Face, MathF.Max(ShellLayout.SmallFont, size.X * 0.3f));
            face.Bold = true;
            face.Color = look.Text;
            body.SceneObject.SetActive(false);
            faces[level] = body.SceneObject;
        }

        return faces;
    }
}
