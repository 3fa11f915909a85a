/*
 * Gives a box its two forms: a polygon for the 2D physics and a 3D volume for ray casts.
 * BuildShape makes the polygon and TryReshape refits an existing one to the same corners, so a
 * change to the geometry of one must be made in the other. Changing the size or centre raises
 * ShapeVersion, which marks the built shape as out of date. IntersectLocal works from the scaled
 * size and centre directly and does not use the polygon.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace CoinLine.Platform.Physics;

/// <summary>
/// A box: its x–y face is the 2D shape, and <see cref="Size"/>.z is its depth along the object's z axis for ray
/// casts. Size and centre are in the object's local units, scaled by its world scale.
/// </summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;
    private Vector3 _center;

    public Vector3 Size
    {
        get => _size;
        set { if (_size != value) { _size = value; ShapeVersion++; } }
    }

    public Vector3 Center
    {
        get => _center;
        set { if (_center != value) { _center = value; ShapeVersion++; } }
    }

    /// <summary>
    /// Absolute, so a mirrored scale still gives a positive area. Unlike the polygon it has no
    /// minimum: a box of zero width has area 0.
    /// </summary>
    internal override float Area(Vector2 scale) => MathF.Abs(_size.X * scale.X * _size.Y * scale.Y);

    internal override Shape BuildShape(Vector2 scale, Vector2 offset, float angle)
    {
        // The minimum keeps a box that is scaled to nothing from becoming a polygon without area.
        var hx = MathF.Max(MathF.Abs(_size.X * scale.X) * 0.5f, PhysicsWorld.MinimumExtent);
        var hy = MathF.Max(MathF.Abs(_size.Y * scale.Y) * 0.5f, PhysicsWorld.MinimumExtent);
        // The centre is scaled first, then turned, then moved by the offset; another order would
        // misplace it under uneven scale or rotation.
        var centre = offset + Rotate(new Vector2(_center.X * scale.X, _center.Y * scale.Y), angle);
        var vertices = nkast.Aether.Physics2D.Common.PolygonTools.CreateRectangle(hx, hy, new AVector2(centre.X, centre.Y), angle);
        return new PolygonShape(vertices, 1f);
    }

    // A rope's stretches change length every frame; refitting the four corners in place allocates nothing.
    internal override bool TryReshape(Shape shape, Vector2 scale, Vector2 offset, float angle)
    {
        // Only a four-cornered polygon can be refitted; for anything else the caller has to build
        // a new shape.
        if (shape is not PolygonShape { Vertices.Count: 4, Normals.Count: 4 } polygon)
        {
            return false;
        }

        var hx = MathF.Max(MathF.Abs(_size.X * scale.X) * 0.5f, PhysicsWorld.MinimumExtent);
        var hy = MathF.Max(MathF.Abs(_size.Y * scale.Y) * 0.5f, PhysicsWorld.MinimumExtent);
        var centre = offset + Rotate(new Vector2(_center.X * scale.X, _center.Y * scale.Y), angle);
        var vertices = polygon.Vertices;
        var normals = polygon.Normals;
        // Corners run counter-clockwise from the lower left. Normal i belongs to the edge from
        // corner i to the next, so edge 0 is the bottom one and faces (0, -1); the two orders must
        // stay matched.
        Corner(vertices, 0, -hx, -hy, centre, angle);
        Corner(vertices, 1, hx, -hy, centre, angle);
        Corner(vertices, 2, hx, hy, centre, angle);
        Corner(vertices, 3, -hx, hy, centre, angle);
        Normal(normals, 0, 0f, -1f, angle);
        Normal(normals, 1, 1f, 0f, angle);
        Normal(normals, 2, 0f, 1f, angle);
        Normal(normals, 3, -1f, 0f, angle);
        return true;
    }

    private static void Corner(nkast.Aether.Physics2D.Common.Vertices list, int index, float x, float y, Vector2 centre, float angle)
    {
        var p = centre + Rotate(new Vector2(x, y), angle);
        list[index] = new AVector2(p.X, p.Y);
    }

    private static void Normal(nkast.Aether.Physics2D.Common.Vertices list, int index, float x, float y, float angle)
    {
        var n = Rotate(new Vector2(x, y), angle);
        list[index] = new AVector2(n.X, n.Y);
    }

    internal override Vector3 LocalCentre(Vector3 scale) => _center * scale;

    internal override Vector3 LocalHalfExtents(Vector3 scale) => Vector3.Abs(_size * scale) * 0.5f;

    /// <summary>
    /// Cuts the ray against the pair of faces on each axis and keeps the latest entry and the
    /// earliest exit. For a unit box at the origin and a ray from (0, 0, -5) along +z, z gives 4.5
    /// to 5.5, so the distance is 4.5 and the normal (0, 0, -1). Distance is in multiples of the
    /// direction's length and has meaning only when the result is true.
    /// </summary>
    internal override bool IntersectLocal(Vector3 origin, Vector3 direction, Vector3 scale, out float distance, out Vector3 normal)
    {
        var centre = LocalCentre(scale);
        var half = LocalHalfExtents(scale);
        var o = origin - centre;
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterAxis = -1;
        var enterSign = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var oa = o[axis];
            var da = direction[axis];
            var h = half[axis];
            // A ray parallel to these faces would divide by almost zero. It misses if it starts
            // outside them; otherwise this axis sets no limit.
            if (MathF.Abs(da) < 1e-12f)
            {
                if (oa < -h || oa > h)
                {
                    distance = 0f;
                    normal = default;
                    return false;
                }

                continue;
            }

            var t1 = (-h - oa) / da;
            var t2 = (h - oa) / da;
            // The ray enters through the negative face unless it travels towards negative, in
            // which case the two crossings swap and the normal flips.
            var sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }

            if (t1 > enter)
            {
                enter = t1;
                enterAxis = axis;
                enterSign = sign;
            }

            exit = MathF.Min(exit, t2);
        }

        distance = enter;
        normal = default;
        // No axis is set when the direction is zero. An entry after the exit is a miss, and a
        // negative entry means the ray starts inside the box or has it behind.
        if (enterAxis < 0 || enter > exit || enter < 0f)
        {
            return false;
        }

        normal[enterAxis] = enterSign;
        return true;
    }

    private static Vector2 Rotate(Vector2 v, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
