/*
 * Describes how to build one column of the merge board from primitive meshes, labels, a particle
 * system and a tap collider. Create wraps Build in a template, and each run of Build makes a fresh
 * object tree with the root on top. The parts that change during play are handed to a
 * CylinderObject on the root, which holds the references from then on. All parts are placed
 * relative to the root, so moving the root moves the whole column.
 */
using System.Numerics;
using CoinLine.MergeBoard;
using CoinLine.Platform.Physics;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;

namespace CoinLine.SceneContent;

/// <summary>
/// The column of a board point: a short slate cylinder behind the point, a glow behind it, and two locks in
/// front of it (a padlock with the price on a grey/green disc, or an advert sign on a violet disc).
/// </summary>
internal static class ColumnTemplate
{
    /// <summary>
    /// A quarter turn about x lays a cylinder's long axis, local y, along z, so its round face
    /// points at the viewer. Scales are applied before the turn, which is why the middle component
    /// of a cylinder's scale is its depth on the board.
    /// </summary>
    private static readonly Quaternion FacingCamera = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    /// <summary>
    /// Builds nothing yet: Build is passed as a delegate and runs once a world is supplied.
    /// </summary>
    public static Template Create() => new("Column", Build);

    private static SceneObject Build(World world)
    {
        var root = world.CreateObject("Column");

        var body = Mesh(world, "Body", root.Transform, Primitive.Cylinder, BoardLayout.ColumnColor);
        body.RimColor = BoardLayout.ColumnRimColor;
        body.Transform.LocalPosition = new Vector3(0f, 0f, BoardLayout.ColumnZ);
        body.Transform.LocalRotation = FacingCamera;
        body.Transform.LocalScale = new Vector3(BoardLayout.ColumnDiameter, BoardLayout.ColumnLength, BoardLayout.ColumnDiameter);

        var (glow, sparks) = BuildGlow(world, root.Transform);
        var (moneyLock, background, price) = BuildMoneyLock(world, root.Transform);
        var advertLock = BuildAdvertLock(world, root.Transform);

        // The root has its own layer and a trigger collider, so it can be picked by taps without
        // pushing coins about. The collider starts disabled and is passed to CylinderObject below,
        // so a column takes no taps until it is enabled.
        root.Layer = CoinLineLayers.ColumnTap;
        var tapTarget = root.AddComponent<BoxCollider>();
        tapTarget.Size = BoardLayout.LockColliderSize;
        tapTarget.IsTrigger = true;
        tapTarget.Enabled = false;

        // The order in cylinderUI matters to code that picks a lock by index: 0 is the money lock
        // and 1 the advert lock. Both arrive hidden.
        root.AddComponent(new CylinderObject
        {
            particleObject = glow,
            glowSparks = sparks,
            backgroundSpriteRenderer = background,
            grayColor = BoardLayout.LockGray,
            greenColor = BoardLayout.LockGreen,
            cylinderUI = [moneyLock, advertLock],
            collider = tapTarget,
            priceText = price,
        });
        return root;
    }

    /// <summary>
    /// Returns the glow object, for showing and hiding the whole effect, and its particle system
    /// separately, for seeding.
    /// </summary>
    private static (SceneObject, ParticleSystem) BuildGlow(World world, Transform parent)
    {
        var glow = world.CreateObject("Glow", parent);
        glow.Transform.LocalPosition = new Vector3(0f, 0f, BoardLayout.ColumnZ - 0.05f);
        var halo = Mesh(world, "Halo", glow.Transform, Primitive.Cylinder, BoardLayout.GlowColor);
        halo.Transform.LocalRotation = FacingCamera;
        // The halo is 0.4 * 1.35 = 0.54 across and lies behind the column of 0.4, so a ring of
        // 0.07 shows all round.
        halo.Transform.LocalScale = new Vector3(BoardLayout.ColumnDiameter * 1.35f, 0.02f, BoardLayout.ColumnDiameter * 1.35f);
        halo.Emission = 1f;
        halo.Alpha = 0.55f;
        // The board seeds the sparks each time it places the column; building draws nothing from the world's random source.
        var sparks = glow.AddComponent(new ParticleSystem { RandomSeed = 1 });
        sparks.Looping = true;
        sparks.Duration = 1f;
        // With lifetimes of 0.5 to 0.9 seconds, 14 sparks a second keep about ten alive at once
        // per column. The cost grows with the number of glowing columns.
        sparks.RateOverTime = 14f;
        sparks.StartLifetime = new FloatRange(0.5f, 0.9f);
        sparks.StartSpeed = new FloatRange(0.2f, 0.5f);
        sparks.StartSize = new FloatRange(0.03f, 0.06f);
        sparks.StartColor = BoardLayout.GlowColor;
        // The end colour is the same hue with zero alpha, so sparks fade out instead of vanishing
        // at full strength.
        sparks.ColorOverLifetimeEnd = BoardLayout.GlowColor.WithAlpha(0f);
        sparks.Shape = EmitterShape.Circle;
        sparks.ShapeRadius = BoardLayout.ColumnDiameter * 0.5f;
        return (glow, sparks);
    }

    /// <summary>
    /// Returns the lock with its disc and price label, since the disc is recoloured and the price
    /// written later; the padlock boxes are never touched again.
    /// </summary>
    private static (SceneObject, MeshRenderer, WorldLabel) BuildMoneyLock(World world, Transform parent)
    {
        var moneyLock = world.CreateObject("MoneyLock", parent);
        var disc = Disc(world, moneyLock.Transform, BoardLayout.LockGray);

        Box(world, moneyLock.Transform, "Padlock", new Vector3(0f, 0.05f, 0.05f), new Vector3(0.16f, 0.11f, 0.04f), rim: true);
        // The legs reach from y = 0.10 to 0.17 and dip slightly into the padlock body, whose top
        // is at 0.105, so no gap shows. The top bar is 0.135 wide, which matches the outer edges
        // of the legs at 0.0675 either side.
        Box(world, moneyLock.Transform, "ShackleLeft", new Vector3(-0.055f, 0.135f, 0.05f), new Vector3(0.025f, 0.07f, 0.03f));
        Box(world, moneyLock.Transform, "ShackleRight", new Vector3(0.055f, 0.135f, 0.05f), new Vector3(0.025f, 0.07f, 0.03f));
        Box(world, moneyLock.Transform, "ShackleTop", new Vector3(0f, 0.17f, 0.05f), new Vector3(0.135f, 0.025f, 0.03f));

        var priceObject = world.CreateObject("Price", moneyLock.Transform);
        // The price stands below the padlock and at z = 0.08, just in front of the padlock's front
        // face at 0.07.
        priceObject.Transform.LocalPosition = new Vector3(0f, -0.1f, 0.08f);
        var price = priceObject.AddComponent<WorldLabel>();
        price.Height = BoardLayout.PriceHeight;
        price.SortOrder = 1;
        moneyLock.SetActive(false);
        return (moneyLock, disc, price);
    }

    /// <summary>
    /// Needs to return only the lock object, as its sign and colours are fixed here.
    /// </summary>
    private static SceneObject BuildAdvertLock(World world, Transform parent)
    {
        var advertLock = world.CreateObject("AdvertLock", parent);
        Disc(world, advertLock.Transform, BoardLayout.AdvertLockColor);

        var play = Mesh(world, "Play", advertLock.Transform, Primitive.Cone, Platform.Core.Color.White);
        play.Transform.LocalPosition = new Vector3(-0.1f, 0f, 0.05f);
        // Turns the cone's tip from up to right, and the thin z scale flattens it, so it reads as
        // a play symbol to the left of the sign.
        play.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
        play.Transform.LocalScale = new Vector3(0.09f, 0.09f, 0.02f);

        var signObject = world.CreateObject("AdSign", advertLock.Transform);
        signObject.Transform.LocalPosition = new Vector3(0.04f, 0f, 0.08f);
        var sign = signObject.AddComponent<WorldLabel>();
        sign.Text = "AD";
        sign.Height = BoardLayout.AdvertSignHeight;
        sign.SortOrder = 1;
        advertLock.SetActive(false);
        return advertLock;
    }

    private static MeshRenderer Disc(World world, Transform parent, Platform.Core.Color color)
    {
        var disc = Mesh(world, "Background", parent, Primitive.Cylinder, color);
        // The rim is worked out once from the starting colour; recolouring the disc through Color
        // alone leaves this rim as it is.
        disc.RimColor = color.Scaled(0.7f);
        disc.Transform.LocalPosition = new Vector3(0f, 0f, BoardLayout.LockZ);
        disc.Transform.LocalRotation = FacingCamera;
        disc.Transform.LocalScale = new Vector3(BoardLayout.LockDiameter, 0.03f, BoardLayout.LockDiameter);
        return disc;
    }

    private static void Box(World world, Transform parent, string name, Vector3 position, Vector3 size, bool rim = false)
    {
        var box = Mesh(world, name, parent, Primitive.Box, BoardLayout.PadlockColor);
        if (rim)
        {
            box.RimColor = BoardLayout.PadlockRimColor;
        }

        box.Transform.LocalPosition = position;
        box.Transform.LocalScale = size;
    }

    /// <summary>
    /// Creates the object already parented and leaves its transform alone, so callers set local
    /// position, rotation and scale afterwards.
    /// </summary>
    private static MeshRenderer Mesh(World world, string name, Transform parent, Primitive primitive, Platform.Core.Color color)
    {
        var mesh = world.CreateObject(name, parent).AddComponent<MeshRenderer>();
        mesh.Primitive = primitive;
        mesh.Color = color;
        return mesh;
    }
}
