/*
 * Builds the advert overlay's object tree in code and fills the fields that AdOverlay later
 * drives. The Build that takes only looks reads the timings from the settings, hands the work to
 * the timed Build, then creates the gateway and gives it the notice. The timed Build makes the
 * canvas and the component first, since the full-screen part writes its pieces straight into the
 * component, while the banner and the notice come back as root objects. Nothing is kept here
 * between calls, but AdOverlay also reads PictureSize and calls FaceSize while it runs, so both
 * matter beyond the build.
 */
using System.Numerics;
using CoinLine.CoinLineArea;
using CoinLine.Foundation;
using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.Shell;

/// <summary>Builds the advert overlay: a canvas above everything with the full-screen card and the banner strip.</summary>
public static class AdOverlayBuilder
{
    /// <summary>Above every other canvas of the game.</summary>
    public const int SortOrder = 1000;

    public const string NotReadyText = "No advert is ready yet. Please try again in a moment.";

    /// <summary>The notice when this run has no adverts at all: no promise of a later try.</summary>
    public const string UnavailableText = "Not available: this game runs without adverts.";

    /// <summary>
    /// The card's rows are placed by hand against this height: title 28 to 72, picture 88 to 318,
    /// caption 336 to 366, countdown 378 to 418, track 428 to 444, then the buttons from the bottom
    /// edge. Changing one row or the height means checking the rest.
    /// </summary>
    public static readonly Vector2 CardSize = new(440f, 600f);
    /// <summary>
    /// AdOverlay derives the shine's sweep from this width: 360 * 0.5 + 40 = 220 to either side of
    /// the centre. The 36-wide shine then begins and ends beyond the picture's edge at 180, where
    /// clipping hides the jump back.
    /// </summary>
    public static readonly Vector2 PictureSize = new(360f, 230f);
    /// <summary>
    /// The banner's contents are fitted to this width: coin 16 to 56, tag 68 to 148, text 164 to
    /// 524.
    /// </summary>
    public static readonly Vector2 BannerSize = new(540f, 60f);

    public static readonly Color Dim = new(0.04f, 0.06f, 0.12f, 0.78f);
    public static readonly Color CardColor = Color.FromHex("#FFFFFF");
    public static readonly Color CardRim = Color.FromHex("#9AD0FF");
    public static readonly Color PictureSky = Color.FromHex("#BFE3FF");
    public static readonly Color CoinGold = Color.FromHex("#FFD23F");
    public static readonly Color CoinRim = Color.FromHex("#C79A00");
    public static readonly Color SkipColor = Color.FromHex("#8A8F99");
    public static readonly Color CollectColor = Color.FromHex("#2FBF71");
    public static readonly Color BannerColor = Color.FromHex("#FFF4CC");

    /// <summary>
    /// Leaves room for the pulse: at its peak scale of 1.12 the reward is 168 across, still inside
    /// the picture's height of 230.
    /// </summary>
    public static readonly Vector2 RewardSize = new(150f, 150f);

    /// <summary>
    /// Builds the ads gateway and its overlay in the active scene: the overlay is timed by the "AdsSettings"
    /// asset, pictures a coin reward with <paramref name="looks"/> (one per level) and holds the gateway's
    /// not-ready notice.
    /// </summary>
    public static AdOverlay Build(World world, IReadOnlyList<CoinLook> looks)
    {
        // The two timings are copied into the overlay once, so a later change to the settings does
        // not reach an overlay already built.
        var settings = AdsSettings.Current;
        var overlay = Build(world, settings.rewardedCountdownSeconds, settings.interstitialCloseDelaySeconds, looks);
        // The gateway comes after the overlay because it needs the notice made there; both then
        // hold the same object.
        var gateway = world.CreateObject(nameof(AdsManager)).AddComponent<AdsManager>();
        gateway.adsIsNotReady = overlay.notReadyNotice;
        return overlay;
    }

    /// <summary>
    /// Builds the overlay in the active scene, timed by the given countdown and close delay (real seconds); a coin
    /// reward is pictured with <paramref name="looks"/>, one per level (none: a coin shows as a plain prize).
    /// </summary>
    public static AdOverlay Build(World world, float rewardedCountdownSeconds, float interstitialCloseDelaySeconds, IReadOnlyList<CoinLook>? looks = null)
    {
        var canvas = UiFactory.Canvas(world, "Ad Overlay", SortOrder);
        // The component sits on the canvas object, so hiding the card or the banner beneath it
        // does not switch off the object whose Update watches the network.
        var overlay = canvas.SceneObject.AddComponent<AdOverlay>();
        overlay.rewardedCountdownSeconds = rewardedCountdownSeconds;
        overlay.interstitialCloseDelaySeconds = interstitialCloseDelaySeconds;
        overlay.banner = BuildBanner(canvas.Transform);
        // Null looks become an empty list, so the overlay gets no coins. ShowReward then finds no
        // coin for a reward of level 2, as 2 < 0 is false, and shows the prize.
        BuildFullScreen(canvas.Transform, overlay, looks ?? []);
        // The wording is picked once, at build time.
        overlay.notReadyNotice = BuildNotReadyNotice(canvas.Transform, AdsManager.AdvertsOff(world) ? UnavailableText : NotReadyText);

        // Built hidden: the card is whole only once an advert fills it in, and the banner waits for the network.
        overlay.banner.SetActive(false);
        overlay.fullScreen.SetActive(false);
        // Skip is not hidden here: it lies under the hidden card root, and AdOverlay.Show sets the
        // state of all three buttons before the card appears.
        overlay.collectButton.SceneObject.SetActive(false);
        overlay.closeButton.SceneObject.SetActive(false);
        return overlay;
    }

    private static SceneObject BuildBanner(Transform parent)
    {
        var strip = UiFactory.Image(parent, "Banner", BannerColor);
        strip.Rect.Place(new Vector2(0.5f, 1f), Vector2.Zero, BannerSize);
        strip.OutlineColor = CoinRim;
        strip.OutlineWidth = 2f;
        strip.RaycastTarget = false;
        var icon = UiFactory.Image(strip.Transform, "Coin", CoinGold, UiShape.Circle);
        icon.Rect.Place(new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(40f, 40f));
        icon.OutlineColor = CoinRim;
        icon.OutlineWidth = 3f;
        icon.RaycastTarget = false;
        var tag = Dark(UiFactory.Label(strip.Transform, "Tag", "Advert", 18f));
        tag.Rect.Place(new Vector2(0f, 0.5f), new Vector2(68f, 0f), new Vector2(80f, 40f));
        tag.Alignment = TextAlignment.MiddleLeft;
        tag.Bold = true;
        var text = Dark(UiFactory.Label(strip.Transform, "Text", "Shiny coins, friendly prices", 20f));
        text.Rect.Place(new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(360f, 40f));
        text.Alignment = TextAlignment.MiddleRight;
        return strip.SceneObject;
    }

    private static SceneObject BuildNotReadyNotice(Transform parent, string notice)
    {
        var pill = UiFactory.Image(parent, "Ads Not Ready", UiFactory.DarkText.WithAlpha(0.92f), UiShape.RoundedRect);
        pill.CornerRadius = 28f;
        pill.RaycastTarget = false;
        pill.OutlineColor = CoinGold;
        pill.OutlineWidth = 3f;
        pill.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -220f), new Vector2(440f, 96f));
        var text = UiFactory.Label(pill.Transform, "Text", notice, 22f);
        text.WordWrap = true;
        text.Rect.Stretch(14f);
        // Hidden here rather than in Build, so the caller receives it ready to hand to the
        // gateway.
        pill.SceneObject.SetActive(false);
        return pill.SceneObject;
    }

    /// <summary>
    /// Returns nothing: each piece AdOverlay drives goes into its field here or in BuildReward.
    /// AdOverlay uses these fields without null checks, so a piece left out fails when it starts or
    /// shows an advert.
    /// </summary>
    private static void BuildFullScreen(Transform parent, AdOverlay overlay, IReadOnlyList<CoinLook> looks)
    {
        var dim = UiFactory.Image(parent, "Advert", Dim);
        dim.Rect.Stretch();
        // The card and all its contents hang under this sheet, so switching this one object shows
        // or hides the whole advert.
        overlay.fullScreen = dim.SceneObject;

        var card = UiFactory.Image(dim.Transform, "Card", CardColor, UiShape.RoundedRect);
        card.CornerRadius = 24f;
        card.OutlineColor = CardRim;
        card.OutlineWidth = 4f;
        card.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);

        overlay.title = Dark(UiFactory.Label(card.Transform, "Title", AdOverlay.RewardedTitle, 34f));
        overlay.title.Bold = true;
        overlay.title.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(400f, 44f));

        var picture = UiFactory.Image(card.Transform, "Picture", PictureSky, UiShape.RoundedRect);
        picture.CornerRadius = 18f;
        picture.RaycastTarget = false;
        picture.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 88f), PictureSize);
        picture.Rect.ClipsChildren = true;

        var shine = UiFactory.Image(picture.Transform, "Shine", Color.White.WithAlpha(0.45f));
        shine.RaycastTarget = false;
        // Both anchors share x 0.5 but span y 0 to 1, so the strip keeps a fixed width of 36 and
        // follows the picture's full height. Only its anchored x moves in the sweep.
        shine.Rect.AnchorMin = new Vector2(0.5f, 0f);
        shine.Rect.AnchorMax = new Vector2(0.5f, 1f);
        shine.Rect.SizeDelta = new Vector2(36f, 0f);
        overlay.shine = shine.Rect;

        BuildReward(picture.Transform, overlay, looks);

        overlay.caption = Dark(UiFactory.Label(card.Transform, "Caption", "", 20f));
        overlay.caption.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 336f), new Vector2(400f, 30f));

        overlay.countdown = Dark(UiFactory.Label(card.Transform, "Countdown", "", 30f));
        overlay.countdown.Bold = true;
        overlay.countdown.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 378f), new Vector2(400f, 40f));

        var track = UiFactory.Image(card.Transform, "Track", UiFactory.TrackColor, UiShape.RoundedRect);
        track.CornerRadius = 8f;
        track.RaycastTarget = false;
        track.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 428f), new Vector2(360f, 16f));
        var fill = UiFactory.Image(track.Transform, "Fill", CollectColor, UiShape.RoundedRect);
        fill.CornerRadius = 8f;
        fill.RaycastTarget = false;
        // Refresh drives the bar through FillAmount, not its size: with 2 of 5 seconds left it is
        // 1 - 2 / 5 = 0.6.
        fill.FillMethod = UiFillMethod.Horizontal;
        fill.Rect.Stretch();
        overlay.progress = fill;

        // The three buttons share one spot at the card's bottom. They do not overlap on screen
        // because Refresh turns Skip off in the same step that turns Collect or Close on.
        var buttonArea = new Vector2(0.5f, 1f);
        overlay.skipButton = Button(card.Transform, "Skip", AdOverlay.SkipText, SkipColor, buttonArea, new Vector2(200f, 64f));
        overlay.collectButton = Button(card.Transform, "Collect", AdOverlay.CollectText, CollectColor, buttonArea, new Vector2(300f, 72f));
        overlay.closeButton = Button(card.Transform, "Close", AdOverlay.CloseText, UiFactory.ButtonColor, buttonArea, new Vector2(220f, 72f));
    }

    /// <summary>The reward's picture: one coin per level and a gold prize with a badge, all in one pulsing holder.</summary>
    private static void BuildReward(Transform picture, AdOverlay overlay, IReadOnlyList<CoinLook> looks)
    {
        var holder = UiFactory.Panel(picture, "Reward");
        holder.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, RewardSize);
        overlay.reward = holder;

        var coins = new SceneObject[looks.Count];
        // The array index is the coin level, and ShowReward picks by that index, so looks must be
        // ordered by level without gaps.
        for (var level = 0; level < coins.Length; level++)
        {
            var look = looks[level];
            var body = UiFactory.Image(holder.Transform, "Coin" + level, look.Body, UiShape.Circle);
            body.OutlineColor = look.Rim;
            body.OutlineWidth = 8f;
            body.RaycastTarget = false;
            body.Rect.Stretch();
            // The size follows the face's length: three characters give 54, four give 44, five or
            // more give 36.
            var face = UiFactory.Label(body.Transform, "Face", look.Face, FaceSize(look.Face));
            face.Bold = true;
            face.Color = look.Text;
            body.SceneObject.SetActive(false);
            coins[level] = body.SceneObject;
        }

        overlay.rewardCoins = coins;
        var prize = UiFactory.Image(holder.Transform, "Prize", CoinGold, UiShape.Circle);
        prize.OutlineColor = CoinRim;
        prize.OutlineWidth = 8f;
        prize.RaycastTarget = false;
        prize.Rect.Stretch();
        overlay.prize = prize.SceneObject;
        // A starting text only: ShowReward replaces the badge and its font size together whenever
        // the prize is shown.
        overlay.prizeBadge = UiFactory.Label(prize.Transform, "Badge", AdOverlay.PlainPrize, FaceSize(AdOverlay.PlainPrize));
        overlay.prizeBadge.Bold = true;
        overlay.prizeBadge.Color = Color.FromHex("#5C4300");
        overlay.prizeBadge.OutlineColor = Color.White.WithAlpha(0.7f);
    }

    /// <summary>The face or badge size on the reward's picture: the longer the text, the smaller, so that it fits the coin.</summary>
    public static float FaceSize(string text) => text.Length switch
    {
        <= 2 => 64f,
        3 => 54f,
        4 => 44f,
        _ => 36f,
    };

    private static UiButton Button(Transform card, string name, string text, Color color, Vector2 anchor, Vector2 size)
    {
        var button = UiFactory.Button(card, name, text, 26f);
        // Relies on the factory putting the image on the button's own object; without it the next
        // line would throw.
        var image = button.GetComponent<UiImage>()!;
        image.Color = color;
        image.OutlineColor = color.Scaled(0.6f);
        image.CornerRadius = 20f;
        // The offset lifts the button 36 above the card's bottom edge, so one 72 high spans 492 to
        // 564 of the card's 600.
        button.Rect.Place(anchor, new Vector2(0f, -36f), size);
        return button;
    }

    /// <summary>
    /// Changes the label it is given and returns that same one, so a factory call can be wrapped in
    /// place.
    /// </summary>
    private static TextLabel Dark(TextLabel label)
    {
        label.Color = UiFactory.DarkText;
        label.OutlineWidth = 0f;
        return label;
    }
}
