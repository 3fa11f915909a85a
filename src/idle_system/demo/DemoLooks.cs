/*
 * Holds the yard's colours and builds its scenery from single-primitive objects. Block, Patch and
 * Tree work out where a shape's centre must lie and hand over to Mesh, which creates a child
 * object, sets its local transform and attaches the renderer; Sign does much the same for a text
 * label. Positions are local to the parent passed in, with z as height. Nothing here adds a
 * collider, so a caller that needs one adds it itself.
 */
using System.Numerics;
using CoinLine.Platform.Core;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;

namespace CoinLine.IdleSystem.Demo;

/// <summary>The yard's palette and the small helpers that place flat-shaded shapes on its ground.</summary>
internal static class DemoLooks
{
    public static readonly Color Grass = Color.FromHex("#8CCB5E");
    public static readonly Color GrassDark = Color.FromHex("#76B24C");
    public static readonly Color Path = Color.FromHex("#E3CFA0");
    public static readonly Color Bark = Color.FromHex("#7A4B2A");
    public static readonly Color Leaves = Color.FromHex("#2F8F46");
    public static readonly Color LeavesLight = Color.FromHex("#43A957");
    public static readonly Color Wood = Color.FromHex("#A0622D");
    public static readonly Color WoodRim = Color.FromHex("#5E3714");
    public static readonly Color Plank = Color.FromHex("#F0C27A");
    /// <summary>
    /// Rims the plank-coloured crate but also the wall-coloured posts and sawmill walls, so a
    /// change here shows on those too.
    /// </summary>
    public static readonly Color PlankRim = Color.FromHex("#A8772E");
    public static readonly Color Roof = Color.FromHex("#C8553D");
    public static readonly Color Wall = Color.FromHex("#F4E3C1");
    public static readonly Color Metal = Color.FromHex("#9AA5B1");
    public static readonly Color Pad = Color.FromHex("#FFFFFF");
    public static readonly Color SiteFloor = Color.FromHex("#C9B28A");
    public static readonly Color Player = Color.FromHex("#2F80ED");
    public static readonly Color PlayerDark = Color.FromHex("#1B4F9C");
    public static readonly Color Skin = Color.FromHex("#F2C9A0");
    public static readonly Color Ink = Color.FromHex("#2D2D34");
    public static readonly Color Good = Color.FromHex("#2FBF71");

    /// <summary>Turns a shape that stands along local y so that it stands along the yard's up (+z).</summary>
    public static readonly Quaternion Upright = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    /// <summary>
    /// The new object joins the parent's own world, so no world has to be passed along. Scale runs
    /// along the shape's local axes, before the rotation: for an Upright shape the height is y, not
    /// z.
    /// </summary>
    public static MeshRenderer Mesh(Transform parent, string name, Primitive primitive, Color color, Vector3 position, Vector3 scale,
        Quaternion? rotation = null, Color? rim = null)
    {
        var obj = parent.SceneObject.World.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        // Null stands for no turn, because a default Quaternion is all zeros and not a rotation.
        obj.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        var mesh = obj.AddComponent<MeshRenderer>();
        mesh.Primitive = primitive;
        mesh.Color = color;
        mesh.RimColor = rim;
        return mesh;
    }

    /// <summary>A box standing on the ground: <paramref name="size"/> is width (x), depth (y) and height (z).</summary>
    public static MeshRenderer Block(Transform parent, string name, Color color, Vector3 groundPosition, Vector3 size, Color? rim = null) =>
        Mesh(parent, name, Primitive.Box, color, groundPosition + new Vector3(0f, 0f, size.Z / 2f), size, rim: rim);

    /// <summary>A flat patch on the ground.</summary>
    public static MeshRenderer Patch(Transform parent, string name, Color color, Vector3 groundPosition, Vector2 size, float height = 0.02f) =>
        Mesh(parent, name, Primitive.Quad, color, groundPosition + new Vector3(0f, 0f, height), new Vector3(size.X, size.Y, 1f));

    /// <summary>
    /// Offsets and scales are all multiplied by size, so the tree grows from its foot. At size 1
    /// the trunk's centre is at 0.35, half its 0.7 length, which puts its foot on the ground; at
    /// size 2 these become 0.7 and 1.4.
    /// </summary>
    public static void Tree(Transform parent, Vector3 groundPosition, float size)
    {
        Mesh(parent, "Trunk", Primitive.Cylinder, Bark, groundPosition + new Vector3(0f, 0f, 0.35f * size), new Vector3(0.28f, 0.7f, 0.28f) * size, Upright);
        // At size 1 the crown's 1.3 around 1.25 spans 0.6 to 1.9, overlapping the trunk that ends
        // at 0.7 and the top cone that starts at 1.3, so no gap shows.
        Mesh(parent, "Crown", Primitive.Cone, Leaves, groundPosition + new Vector3(0f, 0f, 1.25f * size), new Vector3(1.1f, 1.3f, 1.1f) * size, Upright);
        Mesh(parent, "Top", Primitive.Cone, LeavesLight, groundPosition + new Vector3(0f, 0f, 1.75f * size), new Vector3(0.75f, 0.9f, 0.75f) * size, Upright);
    }

    /// <summary>A name on the ground in front of a building.</summary>
    public static WorldLabel Sign(Transform parent, string text, Vector3 position, float height = 0.5f, Color? color = null)
    {
        var obj = parent.SceneObject.World.CreateObject("Sign " + text, parent);
        obj.Transform.LocalPosition = position;
        var label = obj.AddComponent<WorldLabel>();
        label.Text = text;
        label.Height = height;
        label.Color = color ?? Color.White;
        return label;
    }
}
