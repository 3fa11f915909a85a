/*
 * Assembles the particle emitters and the pill-shaped banner, and hands them to the two components
 * that use them. Build creates a MergeBurst object and a Celebration object, fills their emitter
 * fields through Emitter, and stores the result of Banner in the Celebration. Nothing plays or
 * shows at this stage: the emitters do not play on enable, and the banner is left inactive. Call
 * Build after the panel's other children exist, since sibling order is what puts the banner above
 * them.
 */
using System.Numerics;
using CoinLine.Platform.Core;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;
using CoinLine.Shell;

namespace CoinLine.SceneContent;

/// <summary>
/// The merge burst, the celebration's confetti and rays (world effects played where things happen) and the
/// celebration's banner over the level bar. Every emitter has its own fixed seed, so none of them draws on the
/// world's random source and play stays the same with or without them.
/// </summary>
internal static class CelebrationBuilder
{
    public const string BannerName = "Celebration Banner";

    private static readonly Color Gold = Color.FromHex("#FFCC2E");
    private static readonly Color Pink = Color.FromHex("#FF7EC3");
    private static readonly Color PaleGold = Color.FromHex("#FFF3B0");

    private static readonly Vector2 BannerPosition = new(0f, 128f);
    private static readonly Vector2 BannerSize = new(320f, 68f);
    private const float BannerCoinSize = 54f;

    /// <summary>Builds the world effects and the banner, the banner as the last child of <paramref name="panel"/>.</summary>
    public static void Build(World world, Transform panel)
    {
        // The initialiser sets these fields before the component is attached, but the emitters are
        // assigned only after AddComponent returns, so code that runs on attaching cannot count on
        // them.
        var merge = world.CreateObject(nameof(MergeBurst)).AddComponent(new MergeBurst { dontDestroy = false, looks = CoinLooks.Looks });
        merge.ring = Emitter(world, merge.Transform, "Merge Ring", seed: 101, count: 28, EmitterShape.Circle,
            speed: new FloatRange(1.6f, 2.2f), size: new FloatRange(0.12f, 0.2f), life: new FloatRange(0.6f, 0.8f), gravity: 0f, Gold);
        merge.glitter = Emitter(world, merge.Transform, "Merge Glitter", seed: 102, count: 20, EmitterShape.Sphere,
            speed: new FloatRange(0.5f, 1.4f), size: new FloatRange(0.07f, 0.12f), life: new FloatRange(0.7f, 1.1f), gravity: 0.1f,
            new ColorRange(Gold, Color.White));

        var celebration = world.CreateObject(nameof(Celebration)).AddComponent(new Celebration { dontDestroy = false, looks = CoinLooks.Looks });
        // The emitters below are children of this object, so placing it at the board's origin
        // makes their bursts start there.
        celebration.Transform.Position = BoardLayout.Origin;
        celebration.confetti = Emitter(world, celebration.Transform, "Confetti", seed: 103, count: 40, EmitterShape.Sphere,
            speed: new FloatRange(1f, 2.4f), size: new FloatRange(0.07f, 0.14f), life: new FloatRange(0.7f, 1.2f), gravity: 0.2f, Gold);
        celebration.streamers = Emitter(world, celebration.Transform, "Streamers", seed: 104, count: 32, EmitterShape.Sphere,
            speed: new FloatRange(0.9f, 2.2f), size: new FloatRange(0.07f, 0.13f), life: new FloatRange(0.7f, 1.2f), gravity: 0.2f,
            new ColorRange(Pink, Gold));
        // High speed with a short life and no gravity makes a quick flash outwards: 4 x 0.35 = 1.4
        // units for the slowest ray, 4.4 x 0.4 = 1.76 for the fastest. The narrow ranges keep the
        // front even.
        celebration.rays = Emitter(world, celebration.Transform, "Rays", seed: 105, count: 40, EmitterShape.Circle,
            speed: new FloatRange(4f, 4.4f), size: new FloatRange(0.12f, 0.14f), life: new FloatRange(0.35f, 0.4f), gravity: 0f,
            new ColorRange(Color.White, PaleGold));
        celebration.banner = Banner(panel);
    }

    private static ParticleSystem Emitter(World world, Transform parent, string name, uint seed, int count, EmitterShape shape,
        FloatRange speed, FloatRange size, FloatRange life, float gravity, ColorRange color)
    {
        // Seed and PlayOnEnable go in the initialiser so that they already hold when the system is
        // attached; set later, the system could start by itself first.
        var system = world.CreateObject(name, parent).AddComponent(new ParticleSystem { RandomSeed = seed, PlayOnEnable = false });
        // Room for two bursts at once: one played on the tail of the last.
        system.MaxParticles = count * 2;
        // With looping off and a single burst at time 0, one play emits count particles and then
        // stops, so each effect needs its own play call.
        system.Looping = false;
        system.Duration = 0.1f;
        system.Bursts.Add(new ParticleBurstSpec(0f, count));
        system.Shape = shape;
        system.ShapeRadius = 0.08f;
        system.StartSpeed = speed;
        system.StartSize = size;
        system.StartLifetime = life;
        system.StartColor = color;
        system.GravityModifier = gravity;
        // Particles fade to transparent and shrink as they age instead of popping out; a ring
        // particle that starts at 0.2 ends at 0.07.
        system.ColorOverLifetimeEnd = Color.White.WithAlpha(0f);
        system.SizeOverLifetimeEnd = 0.35f;
        return system;
    }

    private static CelebrationBanner Banner(Transform panel)
    {
        var root = UiFactory.Panel(panel, BannerName);
        root.Place(new Vector2(0.5f, 0f), BannerPosition, BannerSize);
        // The pivot is centred after placing, so BannerPosition is the pill's middle: 68 high
        // around 128, it spans 94 to 162 below the panel's top edge.
        root.Pivot = new Vector2(0.5f, 0.5f);
        var group = root.SceneObject.AddComponent<UiGroup>();
        // The banner is display only, so taps during a celebration go through to whatever lies
        // beneath it.
        group.BlocksPointer = false;
        group.Interactable = false;

        var pill = UiFactory.Image(root.Transform, "Pill", Color.White.WithAlpha(0.96f), UiShape.RoundedRect);
        pill.CornerRadius = BannerSize.Y * 0.5f;
        pill.OutlineColor = Gold;
        pill.OutlineWidth = 4f;
        pill.RaycastTarget = false;
        pill.Rect.Stretch();

        // Ring and coin share this centre, 8 + 27 = 35 from the pill's left end, so the coin spans
        // 8 to 62 and the ring lines up with its edge.
        var coinPlace = new Vector2(8f + BannerCoinSize * 0.5f, 0f);
        var ring = UiFactory.Image(root.Transform, "Ring", Gold, UiShape.Ring);
        ring.RingThickness = 6f;
        ring.RaycastTarget = false;
        ring.Rect.Place(new Vector2(0f, 0.5f), coinPlace, new Vector2(BannerCoinSize, BannerCoinSize));
        ring.Rect.Pivot = new Vector2(0.5f, 0.5f);

        var coin = UiFactory.Image(root.Transform, "Coin", Gold, UiShape.Circle);
        coin.OutlineWidth = 4f;
        coin.RaycastTarget = false;
        coin.Rect.Place(new Vector2(0f, 0.5f), coinPlace, new Vector2(BannerCoinSize, BannerCoinSize));
        coin.Rect.Pivot = new Vector2(0.5f, 0.5f);
        var face = UiFactory.Label(coin.Transform, "Face", "", ShellLayout.SmallFont);
        face.Bold = true;
        face.Rect.Stretch();
        var star = UiFactory.Image(coin.Transform, "Star", Color.White);
        star.Sprite = "star";
        star.PreserveAspect = true;
        star.RaycastTarget = false;
        star.Rect.Stretch(11f);

        var title = UiFactory.Label(root.Transform, "Title", Celebration.NewCoinTitle, ShellLayout.TitleFont);
        title.Bold = true;
        title.Color = ShellLayout.DarkText;
        title.OutlineWidth = 0f;
        title.Rect.Stretch();
        // Shifts and narrows the stretched title to clear the coin. The width is 320 - 70 = 250
        // and the middle moves right by 31, so the text spans 66 to 316, 4 past the coin and 4
        // short of the right end. Both values follow Stretch because they adjust the stretched
        // rect.
        title.Rect.AnchoredPosition = new Vector2(BannerCoinSize * 0.5f + 4f, 0f);
        title.Rect.SizeDelta = new Vector2(-BannerCoinSize - 16f, 0f);

        var banner = root.SceneObject.AddComponent(new CelebrationBanner
        {
            group = group, pill = root, title = title, coin = coin, face = face, star = star, ring = ring,
        });
        root.SceneObject.SetActive(false);
        return banner;
    }
}
