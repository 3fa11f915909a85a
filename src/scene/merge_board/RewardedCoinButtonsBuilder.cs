/*
 * Builds two coin buttons that depend on adverts, and nothing at all when adverts are off. Build
 * hangs a full-size strip on the game panel, and Button makes the shared look and returns its
 * pieces as Parts. Build then adds a different component to each root, hands it the coin faces and
 * the loading and ready objects, and subscribes the click. Both components are finally stored on
 * GameManager. MenuManager with its GamePanel, and GameManager, must therefore exist before Build
 * runs.
 */
using System.Numerics;
using CoinLine.Foundation;
using CoinLine.MergeBoard;
using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;
using CoinLine.Shell;

namespace CoinLine.SceneContent;

/// <summary>
/// The two rewarded coin buttons under the offer buttons: the free coin on the left edge (the level the board
/// draws for it) and the coin adder on the right, whose ring empties until it offers another level. Each shows
/// its "▶" caption only while an advert is ready, and is dimmed while one loads. Both are advert offers, so a
/// run without adverts has neither (the tutorial then passes over its step for them).
/// </summary>
internal static class RewardedCoinButtonsBuilder
{
    public const string RootName = "RewardedCoins";

    /// <summary>
    /// Zero-based row in the offer buttons' grid, whose own rows are 0 to 2: the top lies at 196 +
    /// 3 × 112 = 532.
    /// </summary>
    private const int Row = 3;
    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 TopRight = new(1f, 0f);
    private static readonly Color FreeCoinColor = Color.FromHex("#14B8A6");
    private static readonly Color AdderColor = Color.FromHex("#F2994A");

    public static void Build(World world)
    {
        // Must stay ahead of the first object created. On this path the two GameManager fields at
        // the end are not assigned here.
        if (AdsManager.AdvertsOff(world))
        {
            return;
        }

        var parent = MenuManager.Instance.GamePanel!.Transform;
        var strip = UiFactory.Panel(parent, RootName);
        strip.Stretch();

        var free = Button(strip.Transform, "FreeCoinButton", TopLeft, FreeCoinColor, "FREE ▶");
        var images = free.Root.SceneObject.AddComponent(new CoinImageController
        {
            coins = free.Coins,
            adLoadingImage = free.Loading,
            adLoadedImage = free.Loaded,
        });
        // The generator is looked up at the tap, so it need not exist while the scene is being
        // built.
        free.Press.OnClick += static () => SlotGridGenerator.Instance.CoinFreeButtonClickEvent();

        var adder = Button(strip.Transform, "CoinAdderButton", TopRight, AdderColor, "+1 ▶");
        // Added after Button has made the loading shade, so the ring is a later child of the face
        // and draws over it.
        var ring = UiFactory.Image(adder.Face.Transform, "Gauge", Color.White, UiShape.Ring);
        ring.RingThickness = OffersLayout.ButtonRing;
        ring.RaycastTarget = false;
        ring.FillMethod = UiFillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.Rect.Stretch(2f);
        var rwCoinAdder = adder.Root.SceneObject.AddComponent(new RwCoinAdder
        {
            coinsList = adder.Coins,
            fillImage = ring,
            adLoadingImage = adder.Loading,
            adLoadedImage = adder.Loaded,
        });
        adder.Press.OnClick += rwCoinAdder.OnClickButton;

        var game = GameManager.Instance;
        game.adsRewardedIncremental = images;
        game.rwCoinAds = rwCoinAdder;
    }

    private readonly record struct Parts(UiRect Root, UiImage Face, UiButton Press, SceneObject?[] Coins, SceneObject Loading, SceneObject Loaded);

    private static Parts Button(Transform parent, string name, Vector2 anchor, Color color, string caption)
    {
        var size = OffersLayout.ButtonSize;
        // The offset is to the button's centre, mirrored by side: 14 + 42 = 56 on the left, −56 on
        // the right. The side is chosen by an exact zero test on the anchor.
        var x = anchor.X == 0f ? OffersLayout.ButtonEdge + size.X / 2f : -OffersLayout.ButtonEdge - size.X / 2f;
        var root = UiFactory.Panel(parent, name);
        root.Place(anchor, new Vector2(x, OffersLayout.ButtonTop + Row * OffersLayout.ButtonSpacing), new Vector2(size.X, size.Y + OffersLayout.ButtonSecondsSize.Y));
        // Moves the pivot to the middle of the top edge, which the x above relies on.
        root.Pivot = new Vector2(0.5f, 0f);

        var face = UiFactory.Image(root.Transform, "Face", color, UiShape.Circle);
        face.OutlineColor = Color.White;
        face.OutlineWidth = 4f;
        face.Rect.Place(new Vector2(0.5f, 0f), Vector2.Zero, size);
        var press = face.SceneObject.AddComponent<UiButton>();
        // 84 × 0.62 gives a 52 pixel coin. CoinFaces measures from the top, so (84 − 52) / 2 = 16
        // centres it.
        var coinSize = size * 0.62f;
        var coins = PopUpBuilder.CoinFaces(face.Transform, new Vector2(0f, (size.Y - coinSize.Y) / 2f), coinSize);

        // Made after the coins so that it dims them.
        var loading = UiFactory.Image(face.Transform, "Loading", Color.Black.WithAlpha(0.45f), UiShape.Circle);
        loading.RaycastTarget = false;
        loading.Rect.Stretch();

        var pill = UiFactory.Image(root.Transform, "Ready", Color.Black.WithAlpha(0.55f), UiShape.RoundedRect);
        pill.CornerRadius = OffersLayout.ButtonSecondsSize.Y / 2f;
        pill.RaycastTarget = false;
        pill.Rect.Place(new Vector2(0.5f, 1f), Vector2.Zero, OffersLayout.ButtonSecondsSize);
        var text = UiFactory.Label(pill.Transform, "Text", caption, ShellLayout.SmallFont);
        text.Bold = true;
        return new Parts(root, face, press, coins, loading.SceneObject, pill.SceneObject);
    }
}
