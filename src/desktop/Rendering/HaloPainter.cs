using System.Numerics;
using Raylib_cs;
using Color = CoinLine.Platform.Core.Color;

namespace CoinLine.Desktop.Rendering;

/// <summary>Draws the soft glow behind glowing meshes as immediate triangles, facing the eye. Allocates nothing.</summary>
public sealed class HaloPainter
{
    private const int Segments = 32;

    private static readonly Vector2[] Circle = BuildCircle(Segments);

    private Vector3 _camera;

    // Bound at load, as the interface painters bind theirs.
    static HaloPainter() => NativeBinding.Bind(typeof(Rlgl), nameof(Rlgl.Begin), nameof(Rlgl.End), nameof(Rlgl.Color4ub), nameof(Rlgl.Vertex3f));

    /// <summary>Sets the eye position for the halos drawn next.</summary>
    public void Begin(Vector3 cameraPosition) => _camera = cameraPosition;

    /// <summary>A soft disc of <paramref name="glow"/> behind a glowing mesh, facing the eye, fading to nothing at its edge.</summary>
    public void Halo(in Matrix4x4 model, Vector3 halfExtents, Color glow, float strength)
    {
        var centre = model.Translation;
        var ax = new Vector3(model.M11, model.M12, model.M13).Length() * halfExtents.X;
        var ay = new Vector3(model.M21, model.M22, model.M23).Length() * halfExtents.Y;
        var az = new Vector3(model.M31, model.M32, model.M33).Length() * halfExtents.Z;
        var radius = MathF.Max(ax, MathF.Max(ay, az)) * 1.6f;
        var toEye = _camera - centre;
        if (radius <= 0f || toEye.LengthSquared() < 1e-8f)
        {
            return;
        }

        var forward = Vector3.Normalize(toEye);
        var right = Vector3.Normalize(Vector3.Cross(MathF.Abs(forward.Y) > 0.99f ? Vector3.UnitX : Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);
        var middle = centre - forward * radius * 0.5f;
        var inner = glow.WithAlpha(glow.A * Math.Clamp(strength, 0f, 1f) * 0.45f).ToRaylib();
        var outer = glow.WithAlpha(0f).ToRaylib();
        Rlgl.Begin(DrawMode.Triangles);
        for (var i = 0; i < Segments; i++)
        {
            var a = Circle[i];
            var b = Circle[(i + 1) % Segments];
            Vertex(inner, middle);
            Vertex(outer, middle + (right * a.X + up * a.Y) * 2f * radius);
            Vertex(outer, middle + (right * b.X + up * b.Y) * 2f * radius);
        }

        Rlgl.End();
    }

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
