/*
 * Creates the level pop-up manager's object and the column offer in world space. The offer is one
 * root with a trigger volume and separate child groups for the frame, the plate, the advert sign
 * and the boost halo, plus a seconds label. Box and Label make the visible pieces, and Build
 * passes the groups to a single ColumnAdsObjectSprites component, so each can be switched on its
 * own. The volume starts disabled and the sign and seconds start hidden. Physics is prepared last,
 * once the collider is set up.
 */
using System.Numerics;
using CoinLine.MergeBoard;
using CoinLine.Platform.Core;
using CoinLine.Platform.Physics;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;

namespace CoinLine.SceneContent;

/// <summary>
/// The timed special offers' manager and the column offer: a gold plate on the board's ledge under column 0
/// reading "↑ x2" with "FREE ▶" under it while it waits for a tap, and the boost's seconds in its place while
/// the column pays double.
/// </summary>
internal static class SpecialOffersBuilder
{
    public static readonly Vector3 OfferPosition = new(BoardLayout.Origin.X, BoardLayout.Origin.Y - 0.4f, 0.3f);
    /// <summary>
    /// Drives the tap volume, plate, border and halo together, so resizing it keeps them aligned.
    /// The texts have fixed offsets and heights and do not follow.
    /// </summary>
    public static readonly Vector2 PlateSize = new(0.5f, 0.3f);

    private static readonly Color Plate = Color.FromHex("#FFD23F");
    private static readonly Color PlateRim = Color.FromHex("#B38600");
    private static readonly Color Frame = Color.FromHex("#7A4E00");
    private static readonly Color Ink = Color.FromHex("#3A2A00");
    private static readonly Color Glow = Color.FromHex("#FFF3B0");

    private const int TextOrder = 3;

    public static void Build(World world)
    {
        world.CreateObject(nameof(LevelPopUpManager)).AddComponent(new LevelPopUpManager { dontDestroy = false });

        var root = world.CreateObject("ColumnOffer");
        root.Transform.Position = OfferPosition;
        root.Layer = CoinLineLayers.ColumnTap;
        // Sits on the root, which is left unscaled, so the plate size applies as it is. The boxes'
        // scales are on child objects and do not affect it.
        var target = root.AddComponent<BoxCollider>();
        target.Size = new Vector3(PlateSize.X, PlateSize.Y, 0.2f);
        target.IsTrigger = true;
        target.Enabled = false;

        var frame = world.CreateObject("Frame", root.Transform);
        // The extra 0.04 leaves a rim of 0.02 on each side. Its front is at −0.01 + 0.015 = 0.005,
        // behind the plate's front at 0.02, so the plate covers the middle.
        Box(world, "Border", frame.Transform, new Vector3(PlateSize.X + 0.04f, PlateSize.Y + 0.04f, 0.03f), -0.01f, Frame, null);
        var plane = world.CreateObject("Base", root.Transform);
        Box(world, "Plate", plane.Transform, new Vector3(PlateSize.X, PlateSize.Y, 0.04f), 0f, Plate, PlateRim);
        // The plate's texts draw over the payment pops that rise from the net through it.
        Label(world, plane.Transform, "Gives", "↑ x2", new Vector2(0f, 0.055f), 0.12f, Ink, TextOrder);

        var sign = world.CreateObject("AdSign", root.Transform);
        Label(world, sign.Transform, "Free", "FREE ▶", new Vector2(0f, -0.08f), 0.08f, Ink, TextOrder);

        var boosted = world.CreateObject("Boosted", root.Transform);
        // Wider than the border by 0.05 on each side and set further back, so it shows only as an
        // edge around it.
        var halo = Box(world, "Halo", boosted.Transform, new Vector3(PlateSize.X + 0.14f, PlateSize.Y + 0.14f, 0.01f), -0.03f, Glow, null);
        var haloMesh = halo.GetComponent<MeshRenderer>()!;
        haloMesh.Alpha = 0.7f;
        haloMesh.Emission = 1f;
        haloMesh.GlowColor = Glow;
        // A child of the root and not of the halo group, so it is toggled separately. It takes the
        // sign's place, at −0.075 against −0.08.
        var time = Label(world, root.Transform, "Seconds", "30", new Vector2(0f, -0.075f), 0.12f, Ink, TextOrder);

        root.AddComponent(new ColumnAdsObjectSprites
        {
            dontDestroy = false,
            planeObject = plane,
            wrapperSprite = frame,
            adsSpritesParent = sign,
            boostedSprites = boosted,
            objectCollider = target,
            timeText = time,
        });
        sign.SetActive(false);
        time.SceneObject.SetActive(false);
        // Its tap volume is made now, so the first offer of play builds nothing.
        world.Physics.Prepare(root);
    }

    /// <summary>
    /// The size goes into the object's scale, so anything parented to the box would be stretched.
    /// Texts hang on the unscaled groups instead.
    /// </summary>
    private static SceneObject Box(World world, string name, Transform parent, Vector3 size, float z, Color color, Color? rim)
    {
        var box = world.CreateObject(name, parent);
        box.Transform.LocalPosition = new Vector3(0f, 0f, z);
        box.Transform.LocalScale = size;
        var mesh = box.AddComponent<MeshRenderer>();
        mesh.Primitive = Primitive.Box;
        mesh.Color = color;
        mesh.RimColor = rim;
        if (rim is not null)
        {
            mesh.RimWidth = 0.08f;
        }

        return box;
    }

    private static WorldLabel Label(World world, Transform parent, string name, string text, Vector2 at, float height, Color color, int order)
    {
        var o = world.CreateObject(name, parent);
        // Depth 0.03 keeps the text 0.01 in front of the plate's face at 0.02.
        o.Transform.LocalPosition = new Vector3(at.X, at.Y, 0.03f);
        var label = o.AddComponent<WorldLabel>();
        label.Text = text;
        label.Height = height;
        label.Color = color;
        label.OutlineColor = null;
        label.SortOrder = order;
        return label;
    }
}
