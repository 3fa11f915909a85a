using System.Numerics;
using Raylib_cs;
using Color = CoinLine.Platform.Core.Color;

namespace CoinLine.Desktop.Rendering;

/// <summary>
/// Draws strips that face the eye through a run of points (lines, ropes, trails) and round billboards
/// (particles), unlit, with a colour and width per point. Points are pushed one by one so callers can read them
/// from any source without a buffer of their own. Allocates nothing.
/// </summary>
public sealed class RibbonPainter
{
    private const int DiscSegments = 10;

    private static readonly Vector2[] Disc = BuildDisc();

    private Vector3 _eye;
    private Vector3 _right;
    private Vector3 _up;
    private bool _hasPrevious;
    private bool _hasPending;
    private Vector3 _previous;
    private Vector3 _pending;
    private float _pendingWidth;
    private Color _pendingColor;
    private Vector3 _lastLeft;
    private Vector3 _lastRight;
    private Raylib_cs.Color _lastColor;
    private bool _hasEdge;

    // Bound at load, as the interface painters bind theirs.
    static RibbonPainter() => NativeBinding.Bind(typeof(Rlgl), nameof(Rlgl.Begin), nameof(Rlgl.End), nameof(Rlgl.Color4ub), nameof(Rlgl.Vertex3f));

    /// <summary>Sets the eye position and the camera's right and up axes (for billboards).</summary>
    public void Begin(Vector3 eye, Vector3 right, Vector3 up)
    {
        _eye = eye;
        _right = right;
        _up = up;
    }

    /// <summary>Starts a new strip.</summary>
    public void StartStrip()
    {
        _hasPrevious = false;
        _hasPending = false;
        _hasEdge = false;
    }

    /// <summary>Adds the next point of the strip; each point is drawn once the one after it is known (or at <see cref="EndStrip"/>).</summary>
    public void Point(Vector3 position, float width, Color color)
    {
        if (_hasPending)
        {
            Emit(_pending, _hasPrevious ? _previous : _pending, position, _pendingWidth, _pendingColor);
            _previous = _pending;
            _hasPrevious = true;
        }

        _pending = position;
        _pendingWidth = width;
        _pendingColor = color;
        _hasPending = true;
    }

    public void EndStrip()
    {
        if (_hasPending)
        {
            Emit(_pending, _hasPrevious ? _previous : _pending, _pending, _pendingWidth, _pendingColor);
        }

        StartStrip();
    }

    /// <summary>A round dot of <paramref name="diameter"/> facing the eye.</summary>
    public void Billboard(Vector3 centre, float diameter, Color color)
    {
        if (color.A <= 0f || diameter <= 0f)
        {
            return;
        }

        var c = color.ToRaylib();
        var r = diameter * 0.5f;
        Rlgl.Begin(DrawMode.Triangles);
        for (var i = 0; i < DiscSegments; i++)
        {
            var a = Disc[i];
            var b = Disc[(i + 1) % DiscSegments];
            Vertex(c, centre);
            Vertex(c, centre + (_right * a.X + _up * a.Y) * r);
            Vertex(c, centre + (_right * b.X + _up * b.Y) * r);
        }

        Rlgl.End();
    }

    private void Emit(Vector3 point, Vector3 before, Vector3 after, float width, Color color)
    {
        var tangent = after - before;
        var toEye = _eye - point;
        var side = Vector3.Cross(tangent, toEye);
        if (side.LengthSquared() < 1e-12f)
        {
            side = _right;
        }

        side = Vector3.Normalize(side) * (width * 0.5f);
        var left = point - side;
        var right = point + side;
        var c = color.ToRaylib();
        if (_hasEdge)
        {
            Rlgl.Begin(DrawMode.Triangles);
            Vertex(_lastColor, _lastLeft);
            Vertex(_lastColor, _lastRight);
            Vertex(c, right);
            Vertex(_lastColor, _lastLeft);
            Vertex(c, right);
            Vertex(c, left);
            Rlgl.End();
        }

        _lastLeft = left;
        _lastRight = right;
        _lastColor = c;
        _hasEdge = true;
    }

    private static void Vertex(Raylib_cs.Color color, Vector3 p)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static Vector2[] BuildDisc()
    {
        var disc = new Vector2[DiscSegments];
        for (var i = 0; i < DiscSegments; i++)
        {
            var angle = i * MathF.Tau / DiscSegments;
            disc[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }

        return disc;
    }
}
