using System.Numerics;
using Raylib_cs;
using Color = CoinLine.Platform.Core.Color;

namespace CoinLine.Desktop.Rendering;

/// <summary>
/// Draws flat-shaded primitives as immediate triangles: vertices go through the object's world matrix on the
/// CPU, and each face gets one colour from its world normal and <see cref="FlatLight"/>. Unit primitives:
/// box and cylinder of size 1 centred on the origin (cylinder axis along y).
/// </summary>
public static class MeshPainter
{
    private const int CylinderSegments = 28;

    private static readonly Vector2[] Ring = BuildRing();

    private static readonly Vector3[] BoxNormals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];

    public static void Box(in Matrix4x4 world, Color color)
    {
        var normals = NormalMatrix(world);
        foreach (var n in BoxNormals)
        {
            // Two in-plane axes of the face, so the corners are n/2 ± u/2 ± v/2.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = n * 0.5f;
            Quad(world, normals, color, c - u * 0.5f - v * 0.5f, c + u * 0.5f - v * 0.5f, c + u * 0.5f + v * 0.5f, c - u * 0.5f + v * 0.5f, n);
        }
    }

    /// <summary>A cylinder of height 1 and diameter 1; <paramref name="capColor"/> paints both flat ends.</summary>
    public static void Cylinder(in Matrix4x4 world, Color sideColor, Color capColor)
    {
        var normals = NormalMatrix(world);
        Rlgl.Begin(DrawMode.Triangles);
        var top = Transform(world, new Vector3(0, 0.5f, 0));
        var bottom = Transform(world, new Vector3(0, -0.5f, 0));
        var capUp = ShadeColor(normals, Vector3.UnitY, capColor);
        var capDown = ShadeColor(normals, -Vector3.UnitY, capColor);
        for (var i = 0; i < CylinderSegments; i++)
        {
            var a = Ring[i];
            var b = Ring[(i + 1) % CylinderSegments];
            var a0 = Transform(world, new Vector3(a.X, -0.5f, a.Y));
            var a1 = Transform(world, new Vector3(a.X, 0.5f, a.Y));
            var b0 = Transform(world, new Vector3(b.X, -0.5f, b.Y));
            var b1 = Transform(world, new Vector3(b.X, 0.5f, b.Y));
            var mid = (a + b) * 0.5f;
            var side = ShadeColor(normals, new Vector3(mid.X, 0, mid.Y), sideColor);
            Triangle(side, a0, b1, b0);
            Triangle(side, a0, a1, b1);
            Triangle(capUp, top, b1, a1);
            Triangle(capDown, bottom, a0, b0);
        }

        Rlgl.End();
    }

    private static void Quad(in Matrix4x4 world, in Matrix4x4 normals, Color color, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
    {
        var shade = ShadeColor(normals, normal, color);
        var wa = Transform(world, a);
        var wb = Transform(world, b);
        var wc = Transform(world, c);
        var wd = Transform(world, d);
        Rlgl.Begin(DrawMode.Triangles);
        Triangle(shade, wa, wb, wc);
        Triangle(shade, wa, wc, wd);
        Rlgl.End();
    }

    private static Raylib_cs.Color ShadeColor(in Matrix4x4 normals, Vector3 localNormal, Color color) =>
        FlatLight.Shade(color, Vector3.TransformNormal(localNormal, normals)).ToRaylib();

    /// <summary>The inverse transpose, which keeps normals perpendicular under non-uniform scale.</summary>
    private static Matrix4x4 NormalMatrix(in Matrix4x4 world) =>
        Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;

    private static Vector3 Transform(in Matrix4x4 world, Vector3 p) => Vector3.Transform(p, world);

    private static void Triangle(Raylib_cs.Color color, Vector3 a, Vector3 b, Vector3 c)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex3f(a.X, a.Y, a.Z);
        Rlgl.Vertex3f(b.X, b.Y, b.Z);
        Rlgl.Vertex3f(c.X, c.Y, c.Z);
    }

    private static Vector2[] BuildRing()
    {
        var ring = new Vector2[CylinderSegments];
        for (var i = 0; i < CylinderSegments; i++)
        {
            var angle = i * MathF.Tau / CylinderSegments;
            ring[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 0.5f;
        }

        return ring;
    }
}
