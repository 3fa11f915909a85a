/*
 * Gives a circle its two forms: a 2D circle for the physics and a cylinder along z for ray casts.
 * BuildShape and TryReshape share ShapeRadius and ShapeCentre, so a new shape and a refitted one
 * agree. IntersectLocal finds where the ray is within the round side and where it is between the
 * caps, and the overlap of the two intervals is the hit. Both forms take their radius from
 * ScaledRadius, but the 2D one also has a minimum.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace CoinLine.Platform.Physics;

/// <summary>
/// A circle in the x–y plane. For ray casts it is a cylinder along the object's z axis, <see cref="Depth"/> long
/// (a coin seen face on). The radius scales with the larger of the object's x and y world scale, the depth with z.
/// </summary>
public sealed class CircleCollider : Collider
{
    private float _radius = 0.5f;
    private Vector3 _center;
    private float _depth = 1f;

    public float Radius
    {
        get => _radius;
        set { if (_radius != value) { _radius = value; ShapeVersion++; } }
    }

    public Vector3 Center
    {
        get => _center;
        set { if (_center != value) { _center = value; ShapeVersion++; } }
    }

    /// <summary>Length of the ray-cast cylinder along z, in local units.</summary>
    public float Depth
    {
        get => _depth;
        // Leaves ShapeVersion alone because the 2D circle does not depend on depth; ray casts read
        // the value when they run.
        set => _depth = value;
    }

    /// <summary>
    /// Uses the radius without the minimum. Radius 0.5 at scale (2, 3) gives r = 1.5 and an area of
    /// about 7.07.
    /// </summary>
    internal override float Area(Vector2 scale)
    {
        var r = ScaledRadius(scale.X, scale.Y);
        return MathF.PI * r * r;
    }

    internal override Shape BuildShape(Vector2 scale, Vector2 offset, float angle) =>
        new CircleShape(ShapeRadius(scale), 1f) { Position = ShapeCentre(scale, offset, angle) };

    // A coin that shrinks as it drops changes its circle every step; resizing it in place allocates nothing.
    internal override bool TryReshape(Shape shape, Vector2 scale, Vector2 offset, float angle)
    {
        // Any other kind of shape is left untouched, and the caller has to build a new one.
        if (shape is not CircleShape circle)
        {
            return false;
        }

        circle.Radius = ShapeRadius(scale);
        circle.Position = ShapeCentre(scale, offset, angle);
        return true;
    }

    private float ShapeRadius(Vector2 scale) => MathF.Max(ScaledRadius(scale.X, scale.Y), PhysicsWorld.MinimumExtent);

    /// <summary>
    /// The centre is scaled per axis, unlike the radius, then turned and moved by the offset into
    /// the body's frame.
    /// </summary>
    private AVector2 ShapeCentre(Vector2 scale, Vector2 offset, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        var local = new Vector2(_center.X * scale.X, _center.Y * scale.Y);
        var centre = offset + new Vector2(local.X * cos - local.Y * sin, local.X * sin + local.Y * cos);
        return new AVector2(centre.X, centre.Y);
    }

    internal override Vector3 LocalCentre(Vector3 scale) => _center * scale;

    internal override Vector3 LocalHalfExtents(Vector3 scale)
    {
        var r = ScaledRadius(scale.X, scale.Y);
        return new Vector3(r, r, MathF.Abs(_depth * scale.Z) * 0.5f);
    }

    internal override bool IntersectLocal(Vector3 origin, Vector3 direction, Vector3 scale, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var r = ScaledRadius(scale.X, scale.Y);
        var h = MathF.Abs(_depth * scale.Z) * 0.5f;
        var o = origin - LocalCentre(scale);

        // Interval inside the infinite cylinder x² + y² ≤ r².
        float sideIn, sideOut;
        // The side is hit where a·t² + 2b·t + c = 0. From (-3, 0, 0) along +x with r = 0.5, a = 1,
        // b = -3 and c = 8.75, so the root is 0.5 and the ray is inside from 2.5 to 3.5.
        var a = direction.X * direction.X + direction.Y * direction.Y;
        var c = o.X * o.X + o.Y * o.Y - r * r;
        if (a < 1e-12f)
        {
            // The ray runs along z, so its distance from the axis is fixed: it misses if that is
            // beyond the radius, otherwise the side sets no limit.
            if (c > 0f)
            {
                return false;
            }

            sideIn = float.NegativeInfinity;
            sideOut = float.PositiveInfinity;
        }
        else
        {
            var b = o.X * direction.X + o.Y * direction.Y;
            var disc = b * b - a * c;
            // No real root: the ray passes the cylinder without touching its side.
            if (disc < 0f)
            {
                return false;
            }

            var root = MathF.Sqrt(disc);
            sideIn = (-b - root) / a;
            sideOut = (-b + root) / a;
        }

        // Interval between the caps.
        float capIn, capOut;
        var capSign = 0f;
        if (MathF.Abs(direction.Z) < 1e-12f)
        {
            // A ray that stays at one z never crosses a cap, so it has to lie between them
            // already.
            if (o.Z < -h || o.Z > h)
            {
                return false;
            }

            capIn = float.NegativeInfinity;
            capOut = float.PositiveInfinity;
        }
        else
        {
            var t1 = (-h - o.Z) / direction.Z;
            var t2 = (h - o.Z) / direction.Z;
            // The cap at -h faces -z and is met first, unless the ray travels towards -z and the
            // crossings swap.
            capSign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                capSign = 1f;
            }

            capIn = t1;
            capOut = t2;
        }

        var enter = MathF.Max(sideIn, capIn);
        var exit = MathF.Min(sideOut, capOut);
        // Rejects rays that leave one interval before entering the other, that start inside, or
        // that have the cylinder behind them. A zero direction ends here too, with an entry of
        // negative infinity.
        if (enter > exit || enter < 0f)
        {
            return false;
        }

        distance = enter;
        // The interval entered last names the surface that was hit; a tie on the rim counts as the
        // cap.
        if (capIn >= sideIn)
        {
            normal = new Vector3(0f, 0f, capSign);
        }
        else
        {
            // On the side, the normal points from the axis to the hit point, with no z part.
            var p = o + direction * enter;
            normal = Vector3.Normalize(new Vector3(p.X, p.Y, 0f));
        }

        return true;
    }

    /// <summary>
    /// Absolute values keep the radius from going negative under a mirrored scale or a negative
    /// Radius.
    /// </summary>
    private float ScaledRadius(float sx, float sy) => MathF.Abs(_radius) * MathF.Max(MathF.Abs(sx), MathF.Abs(sy));
}
