/*
 * Turns each requested primitive into triangles sent straight to rlgl, with transforms and shading
 * worked out on the CPU. Begin stores the light and eye position; Draw then stores the model
 * matrix, normal matrix, emission and edge-on threshold in fields, opens a triangle batch and
 * hands over to one shape method. The shape methods work in local space and pass corners and a
 * local normal to Quad or Triangle, which shade once per face and emit world-space vertices. Halo
 * reads only the stored eye position, so it too needs Begin first. Because the state lives in
 * fields, calls on one instance must not overlap.
 */
using System.Numerics;
using CoinLine.Platform.Rendering;
using Raylib_cs;
using Color = CoinLine.Platform.Core.Color;

namespace CoinLine.Desktop.Rendering;

/// <summary>
/// Draws the unit primitives flat-shaded as immediate triangles: vertices go through the model matrix on the
/// CPU and each face gets one colour from its world normal and the frame's <see cref="FlatLight"/>. A rim
/// colour paints a band round the silhouette: the side and an outer ring of the caps of a cylinder, a border
/// on every face of a box, the faces seen edge-on of round shapes. Allocates nothing.
/// </summary>
public sealed class MeshPainter
{
    private const int RoundSegments = 32;
    /// <summary>
    /// Twelve bands of 15 degrees from pole to pole. Keep it even: Round splits a capsule at ring
    /// SphereRings / 2, which has to be the equator.
    /// </summary>
    private const int SphereRings = 12;

    /// <summary>
    /// Points at radius 0.5 without a repeated end point, so loops reach the next point with %
    /// RoundSegments to close the shape.
    /// </summary>
    private static readonly Vector2[] Circle = BuildCircle(RoundSegments);
    private static readonly Vector3[] BoxNormals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];

    private FlatLight _light;
    private Vector3 _camera;
    private Matrix4x4 _model;
    private Matrix4x4 _normals;
    private float _emission;
    /// <summary>
    /// Limit on the absolute cosine between a face normal and the eye direction, below which EdgeOn
    /// picks the rim; zero turns the test off.
    /// </summary>
    private float _edgeOn;

    /// <summary>Sets the light and the eye position for the meshes drawn next.</summary>
    public void Begin(FlatLight light, Vector3 cameraPosition)
    {
        _light = light;
        _camera = cameraPosition;
    }

    public void Draw(Primitive primitive, in Matrix4x4 model, Color body, Color? rim, float rimWidth, float emission)
    {
        _model = model;
        // The inverse transpose keeps normals perpendicular to their faces under uneven scale:
        // with a scale of (2, 1, 1), a normal's x is halved while positions double. A matrix with
        // no inverse, such as one flattened to zero on an axis, falls back to the model itself.
        _normals = Matrix4x4.Invert(model, out var inverse) ? Matrix4x4.Transpose(inverse) : model;
        _emission = emission;
        // Without a rim colour the share is zero, which drops every border. The cap of 0.95 leaves
        // the inner face at least a twentieth of its full size.
        var rimShare = rim is null ? 0f : Math.Clamp(rimWidth, 0f, 0.95f);
        // A width of 0.25 gives 0.4, so faces turned more than about 66 degrees from the eye
        // direction take the rim. From 0.625 up the limit reaches 1 and practically every tested
        // face does.
        _edgeOn = rimShare * 1.6f;
        var rimColor = rim ?? body;
        Rlgl.Begin(DrawMode.Triangles);
        switch (primitive)
        {
            case Primitive.Box:
                Box(body, rimColor, rimShare);
                break;
            case Primitive.Cylinder:
                Cylinder(body, rimColor, rimShare);
                break;
            case Primitive.Cone:
                Cone(body, rimColor, rimShare);
                break;
            case Primitive.Sphere:
                Round(body, rimColor, rim is not null, 0f);
                break;
            case Primitive.Capsule:
                Round(body, rimColor, rim is not null, 0.5f);
                break;
            case Primitive.Quad:
                Rect(body, rimColor, rimShare, Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
                break;
            case Primitive.Plane:
                // The second axis is -Z because X cross -Z is +Y, which makes the corner order
                // agree with the upward normal.
                Rect(body, rimColor, rimShare, Vector3.Zero, Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
                break;
        }

        Rlgl.End();
    }

    /// <summary>A soft disc of <paramref name="glow"/> behind a glowing mesh, facing the eye, fading to nothing at its edge.</summary>
    public void Halo(in Matrix4x4 model, Vector3 halfExtents, Color glow, float strength)
    {
        var centre = model.Translation;
        // With row vectors, the length of each matrix row is the scale along that local axis, so
        // rotation does not change the radius.
        var ax = new Vector3(model.M11, model.M12, model.M13).Length() * halfExtents.X;
        var ay = new Vector3(model.M21, model.M22, model.M23).Length() * halfExtents.Y;
        var az = new Vector3(model.M31, model.M32, model.M33).Length() * halfExtents.Z;
        var radius = MathF.Max(ax, MathF.Max(ay, az)) * 1.6f;
        var toEye = _camera - centre;
        // Leaves before normalising a near-zero vector, which would spread NaN into the vertices
        // when the eye sits on the centre.
        if (radius <= 0f || toEye.LengthSquared() < 1e-8f)
        {
            return;
        }

        var forward = Vector3.Normalize(toEye);
        // Looking almost straight up or down, forward is nearly parallel to Y and their cross
        // product vanishes, so X serves as the helper axis.
        var right = Vector3.Normalize(Vector3.Cross(MathF.Abs(forward.Y) > 0.99f ? Vector3.UnitX : Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);
        // Pushed half a radius away from the eye, so the disc's plane lies beyond the mesh's
        // centre.
        var middle = centre - forward * radius * 0.5f;
        // The centre has at most 0.45 of the glow's alpha; a strength of 0.5 gives 0.225. The edge
        // keeps the same colour at zero alpha, so only opacity fades across the disc.
        var inner = glow.WithAlpha(glow.A * Math.Clamp(strength, 0f, 1f) * 0.45f).ToRaylib();
        var outer = glow.WithAlpha(0f).ToRaylib();
        Rlgl.Begin(DrawMode.Triangles);
        for (var i = 0; i < RoundSegments; i++)
        {
            var a = Circle[i];
            var b = Circle[(i + 1) % RoundSegments];
            Vertex(inner, middle);
            // The factor 2 undoes the circle's 0.5 radius, putting the edge at exactly radius.
            Vertex(outer, middle + (right * a.X + up * a.Y) * 2f * radius);
            Vertex(outer, middle + (right * b.X + up * b.Y) * 2f * radius);
        }

        Rlgl.End();
    }

    private void Box(Color body, Color rim, float rimShare)
    {
        foreach (var n in BoxNormals)
        {
            // The helper axis must not be parallel to the normal, or the cross product would be
            // zero. With v = n cross u, u cross v gives n again, so corners run counter-clockwise
            // seen from outside.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            Rect(body, rim, rimShare, n * 0.5f, u, v, n);
        }
    }

    /// <summary>A unit square at <paramref name="centre"/> spanned by <paramref name="u"/> and <paramref name="v"/>, with a border of the rim share.</summary>
    private void Rect(Color body, Color rim, float rimShare, Vector3 centre, Vector3 u, Vector3 v, Vector3 normal)
    {
        var h = 0.5f;
        if (rimShare <= 0f)
        {
            Quad(body, normal, centre - u * h - v * h, centre + u * h - v * h, centre + u * h + v * h, centre - u * h + v * h);
            return;
        }

        // Half the side of the inner square: a share of 0.2 gives 0.4, leaving a border 0.1 wide.
        // The four border pieces meet along the diagonals, so they neither overlap nor leave gaps.
        var i = h * (1f - rimShare);
        Quad(body, normal, centre - u * i - v * i, centre + u * i - v * i, centre + u * i + v * i, centre - u * i + v * i);
        Quad(rim, normal, centre - u * h - v * h, centre + u * h - v * h, centre + u * i - v * i, centre - u * i - v * i);
        Quad(rim, normal, centre + u * h - v * h, centre + u * h + v * h, centre + u * i + v * i, centre + u * i - v * i);
        Quad(rim, normal, centre + u * h + v * h, centre - u * h + v * h, centre - u * i + v * i, centre + u * i + v * i);
        Quad(rim, normal, centre - u * h + v * h, centre - u * h - v * h, centre - u * i - v * i, centre - u * i + v * i);
    }

    private void Cylinder(Color body, Color rim, float rimShare)
    {
        // Fraction of the radius left to the body colour on the caps. At share zero it is 1, so
        // the centre triangles fill the whole cap and no ring is needed.
        var inner = 1f - rimShare;
        for (var s = 0; s < RoundSegments; s++)
        {
            var a = Circle[s];
            var b = Circle[(s + 1) % RoundSegments];
            var a0 = new Vector3(a.X, -0.5f, a.Y);
            var a1 = new Vector3(a.X, 0.5f, a.Y);
            var b0 = new Vector3(b.X, -0.5f, b.Y);
            var b1 = new Vector3(b.X, 0.5f, b.Y);
            var mid = (a + b) * 0.5f;
            Quad(rimShare > 0f ? rim : body, new Vector3(mid.X, 0f, mid.Y), a0, b0, b1, a1);
            for (var cap = 0; cap < 2; cap++)
            {
                var y = cap == 0 ? 0.5f : -0.5f;
                var n = new Vector3(0f, MathF.Sign(y), 0f);
                var centre = new Vector3(0f, y, 0f);
                var ai = new Vector3(a.X * inner, y, a.Y * inner);
                var bi = new Vector3(b.X * inner, y, b.Y * inner);
                Triangle(body, n, centre, ai, bi);
                if (rimShare > 0f)
                {
                    Quad(rim, n, ai, new Vector3(a.X, y, a.Y), new Vector3(b.X, y, b.Y), bi);
                }
            }
        }
    }

    private void Cone(Color body, Color rim, float rimShare)
    {
        var apex = new Vector3(0f, 0.5f, 0f);
        var baseCentre = new Vector3(0f, -0.5f, 0f);
        var inner = 1f - rimShare;
        for (var s = 0; s < RoundSegments; s++)
        {
            var a = Circle[s];
            var b = Circle[(s + 1) % RoundSegments];
            var a0 = new Vector3(a.X, -0.5f, a.Y);
            var b0 = new Vector3(b.X, -0.5f, b.Y);
            // The chord midpoint is slightly shorter than 0.5, so it is scaled to length one
            // before being paired with 0.5. The slope runs 0.5 inwards for 1 up, and 1 * -0.5 +
            // 0.5 * 1 = 0 confirms the right angle.
            var mid = Vector2.Normalize(a + b);
            // The slant normal of a cone of height 1 and radius 0.5.
            var slant = new Vector3(mid.X, 0.5f, mid.Y);
            Triangle(EdgeOn(slant) ? rim : body, slant, a0, b0, apex);
            Triangle(body, -Vector3.UnitY, baseCentre, new Vector3(a.X * inner, -0.5f, a.Y * inner), new Vector3(b.X * inner, -0.5f, b.Y * inner));
            if (rimShare > 0f)
            {
                Quad(rim, -Vector3.UnitY, new Vector3(a.X * inner, -0.5f, a.Y * inner), a0, b0, new Vector3(b.X * inner, -0.5f, b.Y * inner));
            }
        }
    }

    /// <summary>A sphere of diameter 1, or with <paramref name="stretch"/> 0.5 a capsule of height 2: hemispheres moved apart along y.</summary>
    private void Round(Color body, Color rim, bool hasRim, float stretch)
    {
        var half = SphereRings / 2;
        // A capsule takes one band more, 13 instead of 12: the equator occurs twice, as rings 6
        // and 7, and the band between them is the straight wall.
        for (var ring = 0; ring < SphereRings + (stretch > 0f ? 1 : 0); ring++)
        {
            var (y0, r0, o0) = RingAt(ring, half, stretch);
            var (y1, r1, o1) = RingAt(ring + 1, half, stretch);
            for (var s = 0; s < RoundSegments; s++)
            {
                var a = Circle[s];
                var b = Circle[(s + 1) % RoundSegments];
                var p00 = new Vector3(a.X * r0, y0 + o0, a.Y * r0);
                var p01 = new Vector3(b.X * r0, y0 + o0, b.Y * r0);
                var p10 = new Vector3(a.X * r1, y1 + o1, a.Y * r1);
                var p11 = new Vector3(b.X * r1, y1 + o1, b.Y * r1);
                var mid = Vector2.Normalize(a + b);
                var ny = (y0 + y1) * 0.5f;
                var nr = (r0 + r1) * 0.5f;
                // RingAt returns height already halved but radius not, so y is doubled to bring
                // both to the same scale. In the first band this gives about 0.983 up and 0.129
                // out, a normal at 82.5 degrees latitude. On a capsule's wall both heights are
                // zero and the normal is horizontal.
                var normal = new Vector3(mid.X * nr, ny * 2f, mid.Y * nr);
                var color = hasRim && EdgeOn(normal) ? rim : body;
                Quad(color, normal, p00, p01, p11, p10);
            }
        }
    }

    /// <summary>Height and radius of a latitude ring on the unit sphere, and the y offset of its hemisphere.</summary>
    private static (float Y, float Radius, float Offset) RingAt(int ring, int half, float stretch)
    {
        // Rings past the equator step back by one, so capsule ring 7 repeats index 6 with the
        // opposite offset and ring 13 ends on the south pole.
        var index = stretch > 0f && ring > half ? ring - 1 : ring;
        var latitude = MathF.PI / 2f - index * MathF.PI / SphereRings;
        var offset = stretch > 0f ? (ring <= half ? stretch : -stretch) : 0f;
        // Only the height is halved here; the radius is multiplied by circle points that already
        // lie at 0.5.
        return (MathF.Sin(latitude) * 0.5f, MathF.Cos(latitude), offset);
    }

    /// <summary>
    /// Measures against the direction from the model's origin to the eye, not from the face, so a
    /// whole mesh shares one view direction. The absolute value treats faces pointing towards and
    /// away from the eye alike.
    /// </summary>
    private bool EdgeOn(Vector3 localNormal)
    {
        if (_edgeOn <= 0f)
        {
            return false;
        }

        var n = Vector3.TransformNormal(localNormal, _normals);
        var toEye = _camera - _model.Translation;
        if (n.LengthSquared() < 1e-12f || toEye.LengthSquared() < 1e-12f)
        {
            return false;
        }

        return MathF.Abs(Vector3.Dot(Vector3.Normalize(n), Vector3.Normalize(toEye))) < _edgeOn;
    }

    /// <summary>
    /// Splits into a-b-c and a-c-d, so corners must follow the outline in order; a crossed order
    /// would fold the face. The shared corners a and c are transformed once.
    /// </summary>
    private void Quad(Color color, Vector3 localNormal, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var shade = Shade(color, localNormal);
        var wa = Vector3.Transform(a, _model);
        var wc = Vector3.Transform(c, _model);
        Vertex(shade, wa);
        Vertex(shade, Vector3.Transform(b, _model));
        Vertex(shade, wc);
        Vertex(shade, wa);
        Vertex(shade, wc);
        Vertex(shade, Vector3.Transform(d, _model));
    }

    private void Triangle(Color color, Vector3 localNormal, Vector3 a, Vector3 b, Vector3 c)
    {
        var shade = Shade(color, localNormal);
        Vertex(shade, Vector3.Transform(a, _model));
        Vertex(shade, Vector3.Transform(b, _model));
        Vertex(shade, Vector3.Transform(c, _model));
    }

    private Raylib_cs.Color Shade(Color color, Vector3 localNormal) =>
        _light.Shade(color, Vector3.TransformNormal(localNormal, _normals), _emission).ToRaylib();

    /// <summary>
    /// Takes a world-space point and must run between Rlgl.Begin and Rlgl.End. The colour goes
    /// first because rlgl gives each vertex the colour current at that moment.
    /// </summary>
    private static void Vertex(Raylib_cs.Color color, Vector3 p)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static Vector2[] BuildCircle(int segments)
    {
        var ring = new Vector2[segments];
        for (var i = 0; i < segments; i++)
        {
            var angle = i * MathF.Tau / segments;
            ring[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 0.5f;
        }

        return ring;
    }
}
