/*
 * Builds the RopeController with its catch zone, its payment labels and one RopeItem for each
 * board size. BuildNet works in a fixed order: points first, then the drawn line and the solid
 * stretches that follow them, then the pieces, whose pose is asked of the finished RopeBody, and
 * last the knots and the physics preparation. Every net is built inactive. The controller is
 * attached to its root only after its lists are complete.
 */
using System.Numerics;
using CoinLine.CoinLineArea;
using CoinLine.Platform.Physics;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;

namespace CoinLine.SceneContent;

/// <summary>
/// The nets: one controller carrying the catch zone, and ten nets of growing width (one per platform size),
/// each a rope drawn through its points, thick solid stretches between them and the pieces it falls into.
/// </summary>
internal static class NetBuilder
{
    /// <summary>
    /// The catch zone is a trigger on the rope layer, so only cut coins set it off and they fall on
    /// through it. It spans y 0.555 to 2.505, from above the knots to below the nets.
    /// </summary>
    public static RopeController Build(World world)
    {
        var root = world.CreateObject("RopeController");
        root.Layer = CoinLineLayers.Rope;
        root.Transform.Position = CoinLineLayout.CatchCentre;
        var catchZone = root.AddComponent<BoxCollider>();
        catchZone.Size = CoinLineLayout.CatchSize;
        catchZone.IsTrigger = true;

        var controller = new RopeController { moveAmount = CoinLineLayout.NetMoveAmount };
        // The nets get a parent of their own instead of the controller's root, which stands at the
        // centre of the catch zone.
        var nets = world.CreateObject("Nets");
        for (var k = 0; k < CoinLineLayout.NetCount; k++)
        {
            // The position in ropesList is k, and net k belongs to the board of side k + 2, so the
            // order of this loop must be kept.
            controller.ropesList.Add(BuildNet(world, nets.Transform, k));
        }

        controller.pops = BuildPaymentPops(world);
        controller.popY = CoinLineLayout.NetTopY;
        root.AddComponent(controller);
        return controller;
    }

    /// <summary>
    /// Creates a fixed set of hidden labels up front and gives them to PaymentPops with the looks
    /// and values per level, which it can index by coin level.
    /// </summary>
    private static PaymentPops BuildPaymentPops(World world)
    {
        var root = world.CreateObject("PaymentPops");
        var labels = new WorldLabel[CoinLineLayout.PaymentPopCount];
        for (var k = 0; k < labels.Length; k++)
        {
            var label = world.CreateObject("Pop", root.Transform).AddComponent<WorldLabel>();
            label.Height = CoinLineLayout.PaymentPopHeight;
            label.MinPixels = CoinLineLayout.PaymentPopMinPixels;
            label.SortOrder = 2;
            label.Visible = false;
            labels[k] = label;
        }

        return root.AddComponent(new PaymentPops { looks = CoinLooks.Looks, values = CoinLooks.Values, labels = labels });
    }

    private static RopeItem BuildNet(World world, Transform parent, int k)
    {
        var rope = new RopeItem();
        var net = world.CreateObject($"Net {k}", parent);
        // Switched off before anything is added, so the parts that follow are assembled under an
        // inactive parent.
        net.SetActive(false);
        rope.parentItem = net;

        var half = CoinLineLayout.NetWidth(k) * 0.5f;
        var mids = CoinLineLayout.NetMidPoints(k);
        var depth = CoinLineLayout.NetRestDepth(k);
        var count = mids + 2;
        for (var i = 0; i < count; i++)
        {
            // u runs from -1 at the left knot to 1 at the right, and 1 - u * u makes a parabola
            // that is zero at both ends. Net 0 has 7 points: the ends at y 2.15, the middle at
            // 1.99 and its neighbours, at u = ±1/3, near 2.008. Nets with an even number of points
            // have none exactly at the lowest spot.
            var u = -1f + 2f * i / (count - 1);
            var y = CoinLineLayout.NetTopY - depth * (1f - u * u);
            var point = world.CreateObject($"Point {i}", net.Transform);
            point.Transform.Position = new Vector3(CoinLineLayout.NetCentreX(k) + u * half, y, CoinLineLayout.NetZ);
            rope.allRopePoints.Add(point.Transform);
            // The two end points are left out of the sagging list, because the knots are fixed
            // there and the ends must not sink with the load.
            if (i > 0 && i < count - 1)
            {
                rope.midPointsList.Add(point.Transform);
            }
        }

        var strip = world.CreateObject("Rope", net.Transform);
        var line = strip.AddComponent<RopeStrip>();
        line.Anchors.AddRange(rope.allRopePoints);
        line.Line.Width = CoinLineLayout.NetLineWidth;
        line.Line.Color = CoinLineLayout.NetColor;
        // Called after the anchors are added, since the curve to reserve depends on how many there
        // are.
        line.ReserveCurve();

        var body = new RopeBody { thickness = CoinLineLayout.NetThickness };
        body.points.AddRange(rope.allRopePoints);
        // There is one stretch per gap between neighbouring points, so always one fewer than the
        // points: 6 for net 0, 15 for net 9.
        for (var i = 0; i < count - 1; i++)
        {
            var stretch = world.CreateObject($"Stretch {i}", net.Transform);
            stretch.Layer = CoinLineLayers.Rope;
            var kinematic = stretch.AddComponent<Rigidbody>();
            // Kinematic and free of gravity, the stretches hold the coins up but are moved only by
            // code, never by the coins' weight.
            kinematic.IsKinematic = true;
            kinematic.UseGravity = false;
            var box = stretch.AddComponent<BoxCollider>();
            box.Size = new Vector3(0.1f, CoinLineLayout.NetThickness, 1f);
            box.Friction = 0.8f;
            body.stretches.Add(box);
        }

        net.AddComponent(body);
        rope.ropeBody = body;
        for (var i = 0; i < count - 1; i++)
        {
            // Pieces are added in the same order as the stretches, so piece i replaces stretch i
            // when the net is cut.
            rope.deathRopeMesh.Add(BuildPiece(world, net.Transform, body, i));
        }

        // The right-hand knot is kept in the RopeItem; the left-hand one is only drawn.
        rope.knotTwoSecondary = BuildKnot(world, net.Transform, rope.allRopePoints[^1].Position);
        BuildKnot(world, net.Transform, rope.allRopePoints[0].Position);
        // A net first switches on in play, when the platform grows, and its pieces when it is cut: the bodies and
        // shapes of its stretches and pieces are made now.
        world.Physics.Prepare(net);
        return rope;
    }

    /// <summary>
    /// Builds the piece that takes over from stretch i, posed from the points' rest positions at
    /// build time. It starts kinematic, with its collider off and its mesh invisible, so it stays
    /// out of play while the net is whole.
    /// </summary>
    private static DeathRope BuildPiece(World world, Transform parent, RopeBody body, int i)
    {
        var piece = world.CreateObject($"Piece {i}", parent);
        piece.Layer = CoinLineLayers.RopePiece;
        var (centre, angle, length) = body.StretchPose(i);
        piece.Transform.Position = centre;
        piece.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        var rigid = piece.AddComponent<Rigidbody>();
        rigid.IsKinematic = true;
        var hold = piece.AddComponent<BoxCollider>();
        hold.Size = new Vector3(length, CoinLineLayout.NetThickness, 1f);
        hold.Enabled = false;
        // The phase grows by 0.37 per piece, so neighbouring pieces do not swing in step.
        var swing = piece.AddComponent(new RopeSwing { phase = i * 0.37f });

        var meshObject = world.CreateObject("Mesh", piece.Transform);
        // Raising the mesh by half the thickness, 0.12, draws the rope along the top face of the
        // box, where coins rest, rather than through its middle.
        meshObject.Transform.LocalPosition = new Vector3(0f, CoinLineLayout.NetThickness * 0.5f, 0f);
        meshObject.Transform.LocalScale = new Vector3(length, CoinLineLayout.NetLineWidth, CoinLineLayout.NetLineWidth);
        var mesh = meshObject.AddComponent<MeshRenderer>();
        mesh.Primitive = Primitive.Box;
        mesh.Color = CoinLineLayout.NetColor;
        mesh.RimColor = CoinLineLayout.KnotColor;
        mesh.Visible = false;

        return piece.AddComponent(new DeathRope { tailAnimator = swing, rigidBody = rigid, skinnedMesh = mesh, holdCollider = hold });
    }

    /// <summary>
    /// Takes a world position, so the end points must already be placed. At 0.12 across, the knot
    /// is wider than the 0.07 line and covers its end.
    /// </summary>
    private static SceneObject BuildKnot(World world, Transform parent, Vector3 position)
    {
        var knot = world.CreateObject("Knot", parent);
        knot.Transform.Position = position;
        knot.Transform.LocalScale = new Vector3(0.12f);
        var mesh = knot.AddComponent<MeshRenderer>();
        mesh.Primitive = Primitive.Sphere;
        mesh.Color = CoinLineLayout.KnotColor;
        return knot;
    }
}
