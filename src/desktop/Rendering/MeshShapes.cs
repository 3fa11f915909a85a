using System.Numerics;
using CoinLine.Platform.Rendering;

namespace CoinLine.Desktop.Rendering;

/// <summary>
/// Builds the unit primitives as indexed flat-shaded triangles for upload: each vertex holds its position, a
/// face normal and which colour the face takes (<see cref="Body"/>, <see cref="Rim"/>, or
/// <see cref="RimWhenEdgeOn"/> for the faces of round shapes that take the rim colour where they turn edge-on to
/// the eye). A face is shaded from its last vertex (OpenGL's provoking vertex), so every triangle is turned to end
/// on a vertex that carries its own normal and the other corners are shared freely: a cylinder needs a quarter of
/// the vertices of one corner per triangle. Triangles wind counter-clockwise seen from outside. A rim share paints
/// a band round the silhouette: the side and an outer ring of the caps of a cylinder, a border on every face of a
/// box. Runs once per shape, when a shape is first drawn.
/// </summary>
public static class MeshShapes
{
    public const int FloatsPerVertex = 7;

    public const float Body = 0f;
    public const float Rim = 1f;
    public const float RimWhenEdgeOn = 2f;

    public const int SphereRings = 12;

    private static readonly Vector3[] BoxNormals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];

    /// <summary>The vertices (seven floats each) and triangle indices of <paramref name="primitive"/> with <paramref name="segments"/> round its axis.</summary>
    public static (float[] Vertices, ushort[] Indices) Build(Primitive primitive, float rimShare, int segments)
    {
        var builder = new Builder(segments);
        switch (primitive)
        {
            case Primitive.Box:
                builder.Box(rimShare);
                break;
            case Primitive.Cylinder:
                builder.Cylinder(rimShare);
                break;
            case Primitive.Cone:
                builder.Cone(rimShare);
                break;
            case Primitive.Sphere:
                builder.Round(0f);
                break;
            case Primitive.Capsule:
                builder.Round(0.5f);
                break;
            case Primitive.Quad:
                builder.Rect(rimShare, Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
                break;
            case Primitive.Plane:
                builder.Rect(rimShare, Vector3.Zero, Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
                break;
        }

        return builder.ToArrays();
    }

    /// <summary>Whether the shape goes round an axis, so that its segment count matters.</summary>
    public static bool IsRound(Primitive primitive) =>
        primitive is Primitive.Cylinder or Primitive.Cone or Primitive.Sphere or Primitive.Capsule;

    /// <summary>Whether the shape is closed, so that faces turned away from the eye can be skipped.</summary>
    public static bool IsClosed(Primitive primitive) => primitive is not (Primitive.Quad or Primitive.Plane);

    /// <summary>Whether the rim share changes the geometry (round shapes colour their edge-on faces instead).</summary>
    public static bool RimShapesGeometry(Primitive primitive) =>
        primitive is not (Primitive.Sphere or Primitive.Capsule);

    private sealed class Builder(int segments)
    {
        private readonly List<(Vector3 Position, Vector3 Normal, float Part)> _vertices = [];
        private readonly Dictionary<Vector3, List<int>> _byPosition = [];
        private readonly List<ushort> _indices = [];
        private readonly Vector2[] _circle = Circle(segments);

        public (float[] Vertices, ushort[] Indices) ToArrays()
        {
            var floats = new float[_vertices.Count * FloatsPerVertex];
            for (var i = 0; i < _vertices.Count; i++)
            {
                var (p, n, part) = _vertices[i];
                var o = i * FloatsPerVertex;
                floats[o] = p.X;
                floats[o + 1] = p.Y;
                floats[o + 2] = p.Z;
                floats[o + 3] = n.X;
                floats[o + 4] = n.Y;
                floats[o + 5] = n.Z;
                floats[o + 6] = part;
            }

            return (floats, [.. _indices]);
        }

        public void Box(float rimShare)
        {
            foreach (var n in BoxNormals)
            {
                var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
                var v = Vector3.Cross(n, u);
                Rect(rimShare, n * 0.5f, u, v, n);
            }
        }

        /// <summary>A unit square at <paramref name="centre"/> spanned by <paramref name="u"/> and <paramref name="v"/>, with a border of the rim share.</summary>
        public void Rect(float rimShare, Vector3 centre, Vector3 u, Vector3 v, Vector3 normal)
        {
            var h = 0.5f;
            if (rimShare <= 0f)
            {
                Quad(Body, normal, centre - u * h - v * h, centre + u * h - v * h, centre + u * h + v * h, centre - u * h + v * h);
                return;
            }

            var i = h * (1f - rimShare);
            Quad(Body, normal, centre - u * i - v * i, centre + u * i - v * i, centre + u * i + v * i, centre - u * i + v * i);
            Quad(Rim, normal, centre - u * h - v * h, centre + u * h - v * h, centre + u * i - v * i, centre - u * i - v * i);
            Quad(Rim, normal, centre + u * h - v * h, centre + u * h + v * h, centre + u * i + v * i, centre + u * i - v * i);
            Quad(Rim, normal, centre + u * h + v * h, centre - u * h + v * h, centre - u * i + v * i, centre + u * i + v * i);
            Quad(Rim, normal, centre - u * h + v * h, centre - u * h - v * h, centre - u * i - v * i, centre - u * i + v * i);
        }

        public void Cylinder(float rimShare)
        {
            var inner = 1f - rimShare;
            for (var s = 0; s < segments; s++)
            {
                var a = _circle[s];
                var b = _circle[(s + 1) % segments];
                var mid = (a + b) * 0.5f;
                Quad(rimShare > 0f ? Rim : Body, new Vector3(mid.X, 0f, mid.Y),
                    new Vector3(a.X, -0.5f, a.Y), new Vector3(b.X, -0.5f, b.Y), new Vector3(b.X, 0.5f, b.Y), new Vector3(a.X, 0.5f, a.Y));
                for (var cap = 0; cap < 2; cap++)
                {
                    var y = cap == 0 ? 0.5f : -0.5f;
                    var n = new Vector3(0f, MathF.Sign(y), 0f);
                    var ai = new Vector3(a.X * inner, y, a.Y * inner);
                    var bi = new Vector3(b.X * inner, y, b.Y * inner);
                    Triangle(Body, n, new Vector3(0f, y, 0f), ai, bi);
                    if (rimShare > 0f)
                    {
                        Quad(Rim, n, ai, new Vector3(a.X, y, a.Y), new Vector3(b.X, y, b.Y), bi);
                    }
                }
            }
        }

        public void Cone(float rimShare)
        {
            var apex = new Vector3(0f, 0.5f, 0f);
            var baseCentre = new Vector3(0f, -0.5f, 0f);
            var inner = 1f - rimShare;
            for (var s = 0; s < segments; s++)
            {
                var a = _circle[s];
                var b = _circle[(s + 1) % segments];
                var a0 = new Vector3(a.X, -0.5f, a.Y);
                var b0 = new Vector3(b.X, -0.5f, b.Y);
                var mid = Vector2.Normalize(a + b);
                // The slant normal of a cone of height 1 and radius 0.5.
                Triangle(RimWhenEdgeOn, new Vector3(mid.X, 0.5f, mid.Y), a0, b0, apex);
                var ai = new Vector3(a.X * inner, -0.5f, a.Y * inner);
                var bi = new Vector3(b.X * inner, -0.5f, b.Y * inner);
                Triangle(Body, -Vector3.UnitY, baseCentre, ai, bi);
                if (rimShare > 0f)
                {
                    Quad(Rim, -Vector3.UnitY, ai, a0, b0, bi);
                }
            }
        }

        /// <summary>A sphere of diameter 1, or with <paramref name="stretch"/> 0.5 a capsule of height 2: hemispheres moved apart along y.</summary>
        public void Round(float stretch)
        {
            var half = SphereRings / 2;
            for (var ring = 0; ring < SphereRings + (stretch > 0f ? 1 : 0); ring++)
            {
                var (y0, r0, o0) = RingAt(ring, half, stretch);
                var (y1, r1, o1) = RingAt(ring + 1, half, stretch);
                for (var s = 0; s < segments; s++)
                {
                    var a = _circle[s];
                    var b = _circle[(s + 1) % segments];
                    var mid = Vector2.Normalize(a + b);
                    var nr = (r0 + r1) * 0.5f;
                    var normal = new Vector3(mid.X * nr, (y0 + y1), mid.Y * nr);
                    Quad(RimWhenEdgeOn, normal,
                        new Vector3(a.X * r0, y0 + o0, a.Y * r0), new Vector3(b.X * r0, y0 + o0, b.Y * r0),
                        new Vector3(b.X * r1, y1 + o1, b.Y * r1), new Vector3(a.X * r1, y1 + o1, a.Y * r1));
                }
            }
        }

        /// <summary>Height and radius of a latitude ring on the unit sphere, and the y offset of its hemisphere.</summary>
        private static (float Y, float Radius, float Offset) RingAt(int ring, int half, float stretch)
        {
            var index = stretch > 0f && ring > half ? ring - 1 : ring;
            var latitude = MathF.PI / 2f - index * MathF.PI / SphereRings;
            var offset = stretch > 0f ? (ring <= half ? stretch : -stretch) : 0f;
            return (MathF.Sin(latitude) * 0.5f, MathF.Cos(latitude), offset);
        }

        private void Quad(float part, Vector3 normal, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
        {
            Triangle(part, normal, a, b, c);
            Triangle(part, normal, a, c, d);
        }

        private void Triangle(float part, Vector3 normal, Vector3 a, Vector3 b, Vector3 c)
        {
            // The quads at a sphere's poles have two corners in one place: their empty half is left out.
            var facing = Vector3.Cross(b - a, c - a);
            if (facing.LengthSquared() < 1e-12f)
            {
                return;
            }

            if (Vector3.Dot(facing, normal) < 0f)
            {
                (a, b) = (b, a);
            }

            // Turning the corners keeps the winding; end on a corner that already carries this face's shading, or
            // else on one that no face uses yet.
            Span<Vector3> corners = [a, b, c];
            var turn = -1;
            for (var r = 0; r < 3 && turn < 0; r++)
            {
                if (Find(corners[(r + 2) % 3], normal, part) >= 0)
                {
                    turn = r;
                }
            }

            for (var r = 0; r < 3 && turn < 0; r++)
            {
                if (!_byPosition.ContainsKey(corners[(r + 2) % 3]))
                {
                    turn = r;
                }
            }

            turn = Math.Max(turn, 0);
            _indices.Add(Shared(corners[turn], normal, part));
            _indices.Add(Shared(corners[(turn + 1) % 3], normal, part));
            var last = corners[(turn + 2) % 3];
            var index = Find(last, normal, part);
            _indices.Add(index >= 0 ? (ushort)index : Create(last, normal, part));
        }

        /// <summary>Any vertex at <paramref name="position"/> (a corner that does not shade its face), made when there is none.</summary>
        private ushort Shared(Vector3 position, Vector3 normal, float part) =>
            _byPosition.TryGetValue(position, out var at) ? (ushort)at[0] : Create(position, normal, part);

        private int Find(Vector3 position, Vector3 normal, float part)
        {
            if (_byPosition.TryGetValue(position, out var at))
            {
                foreach (var i in at)
                {
                    if (_vertices[i].Normal == normal && _vertices[i].Part == part)
                    {
                        return i;
                    }
                }
            }

            return -1;
        }

        private ushort Create(Vector3 position, Vector3 normal, float part)
        {
            var index = _vertices.Count;
            if (index > ushort.MaxValue)
            {
                throw new InvalidOperationException("A shape has more vertices than 16-bit indices reach.");
            }

            _vertices.Add((position, normal, part));
            if (!_byPosition.TryGetValue(position, out var at))
            {
                _byPosition[position] = at = [];
            }

            at.Add(index);
            return (ushort)index;
        }

        private static Vector2[] Circle(int count)
        {
            var ring = new Vector2[count];
            for (var i = 0; i < count; i++)
            {
                var angle = i * MathF.Tau / count;
                ring[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 0.5f;
            }

            return ring;
        }
    }
}
