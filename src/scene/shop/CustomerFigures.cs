/*
 * Builds the shop's people as small trees of empty joints with coloured primitives hung on them.
 * ShopBuilder.BuildCustomer calls Build for the entries of both look tables and keeps the returned
 * animators. Build places the joints, adds the parts, then binds the joints to an animator and
 * gives it the two clips. The clips are static, shared between figures, and address joints by
 * index, so the index constants, the tracks and the Bind call must change together.
 */
using System.Numerics;
using CoinLine.Platform.Animation;
using CoinLine.Platform.Core;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;

namespace CoinLine.SceneContent;

/// <summary>
/// The shop's people, built from primitives: legs, a body, arms with hands, a head with eyes, hair and a smile,
/// about 1.75 units tall with the feet at the origin, facing +z. Eight everyday looks and two VIP looks (dark
/// suit, gold tie, top hat); each figure has an animator with a "Walk" and an "Idle" state.
/// </summary>
public static class CustomerFigures
{
    /// <summary>
    /// Build parses the colours with Color.FromHex. LongHair adds a box behind the head; Vip adds
    /// tie, collar and hat. Shoes, eyes and mouth have fixed colours in Build.
    /// </summary>
    public readonly record struct Look(string Shirt, string Trousers, string Skin, string Hair, bool LongHair, bool Vip = false);

    /// <summary>
    /// A customer gets one whole figure per entry, in this order, so an index here is also the
    /// index in its defaultAnimators list.
    /// </summary>
    public static readonly Look[] DefaultLooks =
    [
        new("#EB5757", "#2D3A5A", "#F2C9A0", "#4A2C17", false),
        new("#2FBF71", "#3E3E48", "#8D5A3B", "#1E1E22", false),
        new("#F2C94C", "#2F80ED", "#F6D7B8", "#C77B30", true),
        new("#9B51E0", "#27313F", "#C68B5E", "#2B1B10", true),
        new("#56CCF2", "#5B4636", "#EFC3A4", "#E0C068", false),
        new("#F2994A", "#334155", "#6B4226", "#141414", true),
        new("#FF6FB5", "#1F2937", "#F3D1B5", "#7A3B1E", true),
        new("#14B8A6", "#4B5563", "#D9A77E", "#9CA3AF", false),
    ];

    public static readonly Look[] VipLooks =
    [
        new("#1F2A44", "#141B2D", "#F2C9A0", "#2B1B10", false, Vip: true),
        new("#3B1F44", "#1B1424", "#8D5A3B", "#141414", false, Vip: true),
    ];

    /// <summary>
    /// Track indexes: a joint's position in the argument list of animator.Bind in Build. Head = 1
    /// is the second argument there; reordering one side alone makes the clips move the wrong
    /// joints.
    /// </summary>
    private const int Upper = 0;
    private const int Head = 1;
    private const int LeftArm = 2;
    private const int RightArm = 3;
    private const int LeftLeg = 4;
    private const int RightLeg = 5;

    /// <summary>
    /// One stride takes 0.8 s. Left leg and right arm swing together against the other pair, and
    /// the body rises 0.045 at 0.2 s and 0.6 s, when the legs are furthest apart. First and last
    /// keys are equal, so the loop closes without a jump.
    /// </summary>
    private static readonly AnimationClip Walk = new(CoinLine.Shop.Customer.WalkState, 0.8f, loop: true,
        Swing(LeftLeg, 28f, 0f), Swing(RightLeg, -28f, 0f), Swing(LeftArm, -24f, 0f), Swing(RightArm, 24f, 0f),
        new AnimationTrack(Upper, AnimationProperty.Position, Key(0f, 0f), Key(0.2f, 0.045f), Key(0.4f, 0f), Key(0.6f, 0.045f), Key(0.8f, 0f)));

    /// <summary>
    /// A 2.4 s loop: the body lifts slightly up to 1.2 s, the head turns 9 degrees one way and 7
    /// the other, and the arms open from 4 to 7 degrees with mirrored signs. No track here moves
    /// the legs.
    /// </summary>
    private static readonly AnimationClip Idle = new(CoinLine.Shop.Customer.IdleState, 2.4f, loop: true,
        new AnimationTrack(Upper, AnimationProperty.Position, Key(0f, 0f), Key(1.2f, 0.018f), Key(2.4f, 0f)),
        new AnimationTrack(Head, AnimationProperty.Rotation, new Keyframe(0f, Vector3.Zero), new Keyframe(0.8f, new Vector3(0f, 9f, 0f)),
            new Keyframe(1.6f, new Vector3(4f, -7f, 0f)), new Keyframe(2.4f, Vector3.Zero)),
        new AnimationTrack(LeftArm, AnimationProperty.Rotation, new Keyframe(0f, new Vector3(0f, 0f, -4f)), new Keyframe(1.2f, new Vector3(0f, 0f, -7f)),
            new Keyframe(2.4f, new Vector3(0f, 0f, -4f))),
        new AnimationTrack(RightArm, AnimationProperty.Rotation, new Keyframe(0f, new Vector3(0f, 0f, 4f)), new Keyframe(1.2f, new Vector3(0f, 0f, 7f)),
            new Keyframe(2.4f, new Vector3(0f, 0f, 4f))));

    /// <summary>Builds one figure under <paramref name="parent"/>, hidden, and returns its animator.</summary>
    public static Animator Build(World world, Transform parent, Look look, string name)
    {
        var root = world.CreateObject(name, parent);
        var shirt = Color.FromHex(look.Shirt);
        var trousers = Color.FromHex(look.Trousers);
        var skin = Color.FromHex(look.Skin);
        var hair = Color.FromHex(look.Hair);
        var dark = Color.FromHex("#2D2D34");

        // The joint sits at hip height and the parts hang below it, so a rotation swings the leg
        // from the hip. The shoe's underside ends near the ground: 0.86 - 0.82 - 0.05 = -0.01.
        var leftLeg = Pivot(world, root.Transform, "Left Leg", new Vector3(-0.12f, 0.86f, 0f));
        var rightLeg = Pivot(world, root.Transform, "Right Leg", new Vector3(0.12f, 0.86f, 0f));
        foreach (var leg in (ReadOnlySpan<Transform>)[leftLeg, rightLeg])
        {
            Part(world, leg, Primitive.Capsule, new Vector3(0f, -0.42f, 0f), new Vector3(0.17f, 0.4f, 0.17f), trousers);
            Part(world, leg, Primitive.Box, new Vector3(0f, -0.82f, 0.05f), new Vector3(0.18f, 0.1f, 0.3f), dark);
        }

        // Arms and head are children of this joint and rise with its lift. The legs hang on the
        // root instead, so the feet stay down while the body bobs.
        var upper = Pivot(world, root.Transform, "Upper Body", new Vector3(0f, 0.86f, 0f));
        Part(world, upper, Primitive.Capsule, new Vector3(0f, 0.32f, 0f), new Vector3(0.46f, 0.3f, 0.3f), shirt);
        if (look.Vip)
        {
            Part(world, upper, Primitive.Box, new Vector3(0f, 0.42f, 0.15f), new Vector3(0.07f, 0.3f, 0.02f), Color.FromHex("#FFD23F"));
            Part(world, upper, Primitive.Box, new Vector3(0f, 0.55f, 0.14f), new Vector3(0.16f, 0.07f, 0.02f), Color.White);
        }

        var leftArm = Pivot(world, upper, "Left Arm", new Vector3(-0.28f, 0.54f, 0f));
        var rightArm = Pivot(world, upper, "Right Arm", new Vector3(0.28f, 0.54f, 0f));
        foreach (var arm in (ReadOnlySpan<Transform>)[leftArm, rightArm])
        {
            Part(world, arm, Primitive.Capsule, new Vector3(0f, -0.26f, 0f), new Vector3(0.12f, 0.26f, 0.12f), shirt);
            Part(world, arm, Primitive.Sphere, new Vector3(0f, -0.55f, 0f), new Vector3(0.13f), skin);
        }

        var head = Pivot(world, upper, "Head", new Vector3(0f, 0.66f, 0f));
        Part(world, head, Primitive.Capsule, new Vector3(0f, 0.05f, 0f), new Vector3(0.12f, 0.06f, 0.12f), skin);
        Part(world, head, Primitive.Sphere, new Vector3(0f, 0.24f, 0f), new Vector3(0.36f, 0.38f, 0.34f), skin);
        Part(world, head, Primitive.Sphere, new Vector3(-0.07f, 0.27f, 0.155f), new Vector3(0.055f), dark);
        Part(world, head, Primitive.Sphere, new Vector3(0.07f, 0.27f, 0.155f), new Vector3(0.055f), dark);
        Part(world, head, Primitive.Box, new Vector3(0f, 0.17f, 0.165f), new Vector3(0.1f, 0.025f, 0.02f), Color.FromHex("#B23A3A"));
        Part(world, head, Primitive.Sphere, new Vector3(0f, 0.34f, -0.03f), new Vector3(0.39f, 0.26f, 0.37f), hair);
        if (look.LongHair)
        {
            Part(world, head, Primitive.Box, new Vector3(0f, 0.18f, -0.13f), new Vector3(0.36f, 0.34f, 0.12f), hair);
        }

        if (look.Vip)
        {
            // Brim, crown and band. The band is slightly wider than the crown (0.33 against 0.32),
            // or it would be hidden inside it.
            Part(world, head, Primitive.Cylinder, new Vector3(0f, 0.43f, 0f), new Vector3(0.5f, 0.03f, 0.5f), Color.FromHex("#141414"));
            Part(world, head, Primitive.Cylinder, new Vector3(0f, 0.53f, 0f), new Vector3(0.32f, 0.2f, 0.32f), Color.FromHex("#141414"));
            Part(world, head, Primitive.Cylinder, new Vector3(0f, 0.47f, 0f), new Vector3(0.33f, 0.05f, 0.33f), Color.FromHex("#FFD23F"));
        }

        var animator = root.AddComponent<Animator>();
        animator.Bind(upper, head, leftArm, rightArm, leftLeg, rightLeg);
        animator.AddState(Walk);
        animator.AddState(Idle);
        // A customer carries all its looks at one spot, so a figure stays hidden until its owner
        // switches it on.
        root.SetActive(false);
        return animator;
    }

    /// <summary>
    /// Rotation about x over one stride: 28 degrees gives 0, 28, 0, -28, 0 at 0, 0.2, 0.4, 0.6 and
    /// 0.8 s. A negative value starts the swing the other way, which sets opposite limbs against
    /// each other.
    /// </summary>
    private static AnimationTrack Swing(int bone, float degrees, float phase) =>
        new(bone, AnimationProperty.Rotation, new Keyframe(phase, Vector3.Zero), new Keyframe(0.2f, new Vector3(degrees, 0f, 0f)),
            new Keyframe(0.4f, Vector3.Zero), new Keyframe(0.6f, new Vector3(-degrees, 0f, 0f)), new Keyframe(0.8f, Vector3.Zero));

    private static Keyframe Key(float time, float lift) => new(time, new Vector3(0f, lift, 0f));

    /// <summary>
    /// Joints carry no scale, so the parts and joints below them keep their sizes and offsets in
    /// figure units.
    /// </summary>
    private static Transform Pivot(World world, Transform parent, string name, Vector3 position)
    {
        var pivot = world.CreateObject(name, parent);
        pivot.Transform.LocalPosition = position;
        return pivot.Transform;
    }

    /// <summary>
    /// The scale goes on this leaf object, never on a joint. Parts are named after their primitive,
    /// so siblings can share a name and cannot be told apart by it.
    /// </summary>
    private static void Part(World world, Transform parent, Primitive primitive, Vector3 position, Vector3 scale, Color color)
    {
        var part = world.CreateObject(primitive.ToString(), parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        var mesh = part.AddComponent<MeshRenderer>();
        mesh.Primitive = primitive;
        mesh.Color = color;
        mesh.RimColor = color.Scaled(0.7f);
        mesh.RimWidth = 0.06f;
    }
}
