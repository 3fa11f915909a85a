/*
 * Registers one fixed scene under index 0 and loads it, so that a person can judge the renderer's
 * output by eye. Start hands Build to the scene system as a delegate; Build fills the 3D part with
 * literal positions and then calls BuildInterface for the canvas, which uses Text for its labels.
 * No state is kept here: everything made belongs to the world, and the trail's movement comes from
 * RenderCheckOrbit.
 */
using System.Numerics;
using CoinLine.Platform.Core;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.Desktop.Game.RenderCheck;

/// <summary>
/// A test scene for the renderer (<c>--render-check</c>) built from the engine's render data and interface
/// elements: rimmed coins with face labels, a translucent tube, a glowing sphere, a rope, a trail, sparks, and
/// an interface with text at 18–64 px, a button, a bar, a countdown ring and the icons.
/// </summary>
public static class RenderCheckScene
{
    public const string SceneName = "RenderCheck";

    /// <summary>
    /// Array order is left-to-right order on screen, and the face string serves both as the label
    /// and in the object names. The placement in Build assumes three entries: a fourth would land
    /// at x = 2.9 and leave the row off centre.
    /// </summary>
    private static readonly (string Body, string Rim, string Face)[] Coins =
    [
        ("#B87333", "#7A4A1E", "1¢"),
        ("#FFD23F", "#C79A00", "$1"),
        ("#2F80ED", "#1A4E94", "$20"),
    ];

    private static readonly string[] Icons = ["coin", "settings", "lock", "ad", "star", "check"];

    /// <summary>
    /// Registration has to come first, because LoadScene finds the scene by the index it was
    /// registered under.
    /// </summary>
    public static void Start(World world)
    {
        world.Scenes.Register(0, new SceneDefinition(SceneName, Build));
        world.Scenes.LoadScene(0);
    }

    /// <summary>
    /// Objects are laid out around x = 0 for a camera on the +Z side, so a larger z means nearer to
    /// the viewer.
    /// </summary>
    private static void Build(World world)
    {
        var camera = world.CreateObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 1.2f, 11f);
        camera.LookAt(new Vector3(0f, 0.2f, 0f));

        for (var i = 0; i < Coins.Length; i++)
        {
            var (body, rim, face) = Coins[i];
            var coin = world.CreateObject("Coin " + face);
            // Subtracting 1 centres the row: i = 0, 1, 2 gives x = -1.45, 0, 1.45.
            coin.Transform.Position = new Vector3((i - 1) * 1.45f, 0.9f, 0f);
            coin.Transform.LocalScale = new Vector3(1.2f, 0.22f, 1.2f);
            // A quarter turn about X swings the cylinder's Y axis onto Z, so the round face looks
            // at the camera and the 0.22 scale becomes the coin's thickness in depth.
            coin.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
            var mesh = coin.AddComponent<MeshRenderer>();
            mesh.Primitive = Primitive.Cylinder;
            mesh.Color = Color.FromHex(body);
            mesh.RimColor = Color.FromHex(rim);
            var label = world.CreateObject("Face " + face).AddComponent<WorldLabel>();
            // The label is an object of its own, not a child, so the coin's squash and rotation
            // don't distort it; the 0.2 offset brings it toward the camera, in front of the face.
            label.Transform.Position = coin.Transform.Position + new Vector3(0f, 0f, 0.2f);
            label.Text = face;
            label.Height = 0.45f;
        }

        var tube = world.CreateObject("Tube").AddComponent<MeshRenderer>();
        tube.Primitive = Primitive.Cylinder;
        tube.Color = Color.FromHex("#DDF3FF");
        tube.Alpha = 0.35f;
        // Placed behind the middle coin's centre and turned the same way, so its 1.4 length runs
        // in depth and the coin is seen against the translucent surface.
        tube.Transform.Position = new Vector3(0f, 0.9f, -0.4f);
        tube.Transform.LocalScale = new Vector3(1.45f, 1.4f, 1.45f);
        tube.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

        var shelf = world.CreateObject("Shelf").AddComponent<MeshRenderer>();
        shelf.Primitive = Primitive.Box;
        shelf.Color = Color.FromHex("#8FA3B8");
        shelf.RimColor = Color.FromHex("#6B7D91");
        shelf.RimWidth = 0.06f;
        shelf.Transform.Position = new Vector3(0f, -0.3f, 0f);
        shelf.Transform.LocalScale = new Vector3(4.6f, 0.4f, 1.6f);

        var glow = world.CreateObject("Glow").AddComponent<MeshRenderer>();
        glow.Primitive = Primitive.Sphere;
        glow.Color = Color.FromHex("#9B51E0");
        // Emission blends the lit shade toward the full base colour, as in FlatLight.Shade: a
        // channel lit at 0.8 becomes 0.8 + 0.6 × 0.2 = 0.92.
        glow.Emission = 0.6f;
        glow.GlowColor = Color.FromHex("#C77DFF");
        glow.Transform.Position = new Vector3(-1.3f, -1.6f, 0f);
        glow.Transform.LocalScale = new Vector3(0.8f);

        var cone = world.CreateObject("Cone").AddComponent<MeshRenderer>();
        cone.Primitive = Primitive.Cone;
        cone.Color = Color.FromHex("#2FBF71");
        cone.Transform.Position = new Vector3(0f, -1.6f, 0f);
        cone.Transform.LocalScale = new Vector3(0.7f);

        var capsule = world.CreateObject("Capsule").AddComponent<MeshRenderer>();
        capsule.Primitive = Primitive.Capsule;
        capsule.Color = Color.FromHex("#F2994A");
        capsule.RimColor = Color.FromHex("#A45E1F");
        capsule.Transform.Position = new Vector3(1.3f, -1.6f, 0f);
        capsule.Transform.LocalScale = new Vector3(0.5f);

        var rope = world.CreateObject("Rope").AddComponent<LineRenderer>();
        rope.Width = 0.06f;
        rope.Color = Color.FromHex("#5E4B3C");
        // Thirteen points make twelve equal segments from x = -2.2 to 2.2, hence the inclusive
        // bound.
        for (var i = 0; i <= 12; i++)
        {
            var x = -2.2f + i * (4.4f / 12f);
            // A parabola stands in for the sag: the bracket is 0 at both ends, giving y = -0.75,
            // and 1 at x = 0, giving y = -1.0.
            rope.Points.Add(new Vector3(x, -0.75f - 0.25f * (1f - (x / 2.2f) * (x / 2.2f)), 0.6f));
        }

        var mover = world.CreateObject("Trail");
        // The orbit must sit on the same object as the trail renderer, since it moves only its own
        // transform and a still object would leave no trail.
        mover.AddComponent<RenderCheckOrbit>();
        var trail = mover.AddComponent<TrailRenderer>();
        trail.TrailTime = 0.8f;
        trail.StartWidth = 0.18f;
        trail.StartColor = Color.FromHex("#FFFFFF");
        trail.EndColor = Color.FromHex("#9AD0FF00");

        var sparks = world.CreateObject("Sparks").AddComponent<ParticleSystem>();
        sparks.Transform.Position = new Vector3(0f, 2.3f, 0f);
        sparks.Looping = true;
        sparks.RateOverTime = 40f;
        // At 40 sparks a second, lifetimes of 0.5 to 0.9 s keep roughly 20 to 36 alive once the
        // stream is steady.
        sparks.StartLifetime = new FloatRange(0.5f, 0.9f);
        sparks.StartSpeed = new FloatRange(0.8f, 1.6f);
        sparks.StartSize = new FloatRange(0.06f, 0.12f);
        sparks.StartColor = new ColorRange(Color.FromHex("#FFD23F"), Color.FromHex("#FFFFFF"));
        sparks.ColorOverLifetimeEnd = Color.White.WithAlpha(0f);
        sparks.Shape = EmitterShape.Sphere;
        sparks.ShapeRadius = 0.1f;

        BuildInterface(world);
    }

    /// <summary>
    /// Rows are placed by hand: the 18 px line starts at 100 and is 18 × 1.3 = 23.4 high, ending at
    /// 123.4, just before the next at 132. Enlarging a text means moving the rows below it.
    /// </summary>
    private static void BuildInterface(World world)
    {
        var root = UiFactory.Canvas(world, "Check Canvas").Transform;
        Text(root, "Title", "CoinLine render check", 40, new Vector2(0, 40), bold: true);
        Text(root, "Regular", "Regular 18 px: the quick brown fox — café, naïve", 18, new Vector2(0, 100), outline: false);
        Text(root, "Bold", "Bold 28 px: ¢ $ € × ✓ … ★ Ünïcödé", 28, new Vector2(0, 132), bold: true, outline: false);
        var shadow = Text(root, "Shadow", "Shadow 28 px: 1.2K 3.4M 5B", 28, new Vector2(0, 172), bold: true, outline: false);
        // Has to follow the Text call, which gives labels without an outline a dark colour; white
        // leaves the shadow to carry the contrast.
        shadow.Color = Color.White;
        shadow.ShadowOffset = new Vector2(2, 2);

        for (var i = 0; i < Icons.Length; i++)
        {
            var icon = UiFactory.Image(root, "Icon " + Icons[i], Color.White);
            icon.Sprite = Icons[i];
            // A step of 78 with 52-wide icons leaves gaps of 26; the sixth starts at 430 and ends
            // at 482.
            icon.Rect.Place(new Vector2(0, 0), new Vector2(40 + i * 78, 220), new Vector2(52, 52));
            icon.Rect.Pivot = Vector2.Zero;
        }

        var bar = UiFactory.Image(root, "Bar Track", new Color(0, 0, 0, 0.25f), UiShape.RoundedRect);
        bar.CornerRadius = 10;
        bar.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0, 700), new Vector2(400, 22));
        var fill = UiFactory.Image(bar.Transform, "Bar Fill", Color.FromHex("#2FBF71"));
        // The fill covers the whole track and is cut by FillAmount, so 0.62 shows 248 of the 400
        // units.
        fill.Rect.Stretch();
        fill.FillMethod = UiFillMethod.Horizontal;
        fill.FillAmount = 0.62f;

        var ring = UiFactory.Image(root, "Countdown", Color.FromHex("#FF6FB5"), UiShape.Ring);
        ring.RingThickness = 9;
        ring.FillMethod = UiFillMethod.Radial360;
        ring.FillOrigin = 2;
        // Seven tenths of a full turn, an arc of 252 degrees.
        ring.FillAmount = 0.7f;
        ring.Rect.Place(new Vector2(0f, 0.5f), new Vector2(24, 0), new Vector2(84, 84));

        var button = UiFactory.Button(root, "Buy", "Buy  $12.5K", 30);
        button.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0, 760), new Vector2(300, 76));

        Text(root, "Big", "$12.5K", 64, new Vector2(0, 850), bold: true);
    }

    /// <summary>
    /// Makes a label centred horizontally, with its top edge at the given offset. Labels without an
    /// outline turn dark; outlined ones keep the factory's colour.
    /// </summary>
    private static TextLabel Text(Transform root, string name, string text, float size, Vector2 top, bool bold = false, bool outline = true)
    {
        var label = UiFactory.Label(root, name, text, size);
        label.Bold = bold;
        label.Rect.Place(new Vector2(0.5f, 0f), top, new Vector2(520, size * 1.3f));
        label.Rect.Pivot = new Vector2(0.5f, 0f);
        if (!outline)
        {
            label.OutlineWidth = 0;
            label.Color = Color.FromHex("#1E2434");
        }
        else
        {
            // The floor of 2 applies below about 33 px; above that the outline grows with the
            // text, to 2.4 at 40 px and 3.84 at 64 px.
            label.OutlineWidth = MathF.Max(2f, size * 0.06f);
            label.OutlineColor = Color.FromHex("#182030E6");
        }

        return label;
    }
}
