/*
 * Picks a routine by the kinds of the two shapes and answers yes or no, with no contact points or
 * depth. Circles are compared in world space. The polygon routines carry the other shape through
 * world space into one polygon's own frame, so that its stored vertices and normals serve
 * unrotated. Nothing is kept between calls, and the shapes and poses are only read.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace CoinLine.Platform.Physics;

/// <summary>
/// Exact overlap of two convex shapes (polygons and circles) in their bodies' poses, without allocating
/// (the library's general test builds distance proxies on the heap). Shapes that only touch do not overlap.
/// </summary>
internal static class ShapeOverlap
{
    /// <summary>
    /// A shape that is not a circle is cast to a polygon, so any other kind throws. Mixed pairs are
    /// swapped to put the polygon first, each shape keeping its own pose.
    /// </summary>
    public static bool Test(Shape a, in AetherTransform xa, Shape b, in AetherTransform xb)
    {
        if (a is CircleShape circleA)
        {
            return b is CircleShape circleB ? Circles(circleA, xa, circleB, xb) : PolygonCircle((PolygonShape)b, xb, circleA, xa);
        }

        var polygonA = (PolygonShape)a;
        return b is CircleShape circle ? PolygonCircle(polygonA, xa, circle, xb) : Polygons(polygonA, xa, (PolygonShape)b, xb);
    }

    private static Vector2 ToWorld(AVector2 v, in AetherTransform xf) =>
        new(xf.q.R * v.X - xf.q.i * v.Y + xf.p.X, xf.q.i * v.X + xf.q.R * v.Y + xf.p.Y);

    /// <summary>
    /// Undoes ToWorld: the position comes off first, then the turn is reversed by flipping the sign
    /// of its sine.
    /// </summary>
    private static Vector2 ToLocal(Vector2 v, in AetherTransform xf)
    {
        var dx = v.X - xf.p.X;
        var dy = v.Y - xf.p.Y;
        return new Vector2(xf.q.R * dx + xf.q.i * dy, -xf.q.i * dx + xf.q.R * dy);
    }

    private static Vector2 Plain(AVector2 v) => new(v.X, v.Y);

    private static bool Circles(CircleShape a, in AetherTransform xa, CircleShape b, in AetherTransform xb)
    {
        var r = a.Radius + b.Radius;
        // Radii 1 and 2 with centres 3 apart give 9 < 9, so touching is no overlap.
        return Vector2.DistanceSquared(ToWorld(a.Position, xa), ToWorld(b.Position, xb)) < r * r;
    }

    private static bool PolygonCircle(PolygonShape polygon, in AetherTransform xp, CircleShape circle, in AetherTransform xc)
    {
        var centre = ToLocal(ToWorld(circle.Position, xc), xp);
        var radius = circle.Radius;
        var vertices = polygon.Vertices;
        var normals = polygon.Normals;
        var count = vertices.Count;
        var best = 0;
        var separation = float.NegativeInfinity;
        for (var i = 0; i < count; i++)
        {
            // Signed distance of the centre from face i, positive outside. One face at least a
            // radius away settles it.
            var s = Vector2.Dot(Plain(normals[i]), centre - Plain(vertices[i]));
            if (s >= radius)
            {
                return false;
            }

            if (s > separation)
            {
                separation = s;
                best = i;
            }
        }

        // Behind or on every face means the centre is within the polygon.
        if (separation <= 0f)
        {
            return true;
        }

        var v1 = Plain(vertices[best]);
        var v2 = Plain(vertices[best + 1 < count ? best + 1 : 0]);
        // Past the end of the face the corner is nearest, and the face distance is too short: 0.8
        // beyond both faces of a square corner passes the loop at radius 1, yet 1.28 < 1 fails
        // here.
        if (Vector2.Dot(centre - v1, v2 - v1) <= 0f)
        {
            return Vector2.DistanceSquared(centre, v1) < radius * radius;
        }

        if (Vector2.Dot(centre - v2, v1 - v2) <= 0f)
        {
            return Vector2.DistanceSquared(centre, v2) < radius * radius;
        }

        return true;
    }

    /// <summary>
    /// Both orders are needed, as the only separating face may belong to either polygon.
    /// </summary>
    private static bool Polygons(PolygonShape a, in AetherTransform xa, PolygonShape b, in AetherTransform xb) =>
        !Separated(a, xa, b, xb) && !Separated(b, xb, a, xa);

    /// <summary>True when one of <paramref name="a"/>'s faces has all of <paramref name="b"/> on its outer side.</summary>
    private static bool Separated(PolygonShape a, in AetherTransform xa, PolygonShape b, in AetherTransform xb)
    {
        var verticesA = a.Vertices;
        var normalsA = a.Normals;
        var verticesB = b.Vertices;

        // b's corners in a's frame, once for all of a's faces (a polygon has at most eight).
        Span<Vector2> corners = stackalloc Vector2[verticesB.Count];
        for (var j = 0; j < corners.Length; j++)
        {
            corners[j] = ToLocal(ToWorld(verticesB[j], xb), xa);
        }

        for (var i = 0; i < verticesA.Count; i++)
        {
            var n = Plain(normalsA[i]);
            var v = Plain(verticesA[i]);
            var min = float.PositiveInfinity;
            for (var j = 0; j < corners.Length; j++)
            {
                min = MathF.Min(min, Vector2.Dot(n, corners[j] - v));
            }

            // The nearest corner decides; zero is mere contact and counts as separated.
            if (min >= 0f)
            {
                return true;
            }
        }

        return false;
    }
}
