using System.Numerics;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Rendering;

/// <summary>
/// Draws a rope as a smooth curve through the world positions of <see cref="Anchors"/> (its control points),
/// using the <see cref="LineRenderer"/> on the same object. The curve is rebuilt every frame after all
/// updates and tweens, so a rope whose points sag, spring or fall apart is drawn where they are.
/// </summary>
public sealed class RopeStrip : Component
{
    private LineRenderer? _line;

    public List<Transform> Anchors { get; } = [];

    /// <summary>Curve points drawn between two neighbouring anchors (1 draws straight segments).</summary>
    public int Subdivisions { get; set; } = 6;

    /// <summary>The line this rope writes into (added when missing).</summary>
    public LineRenderer Line => _line ??= SceneObject.GetComponent<LineRenderer>() ?? SceneObject.AddComponent<LineRenderer>();

    protected internal override void Awake() => _ = Line;

    /// <summary>
    /// Sizes the line for the curve through the current anchors, so a rope built while loading and first shown
    /// in play does not grow its list then.
    /// </summary>
    public void ReserveCurve() => Line.Points.EnsureCapacity(CurvePointCount);

    protected internal override void OnEnable() => World.Rendering.Add(this);

    protected internal override void OnDisable() => World.Rendering.Remove(this);

    /// <summary>Rewrites the line's points as a Catmull-Rom curve through the anchors.</summary>
    internal void Rebuild()
    {
        var line = Line;
        line.UseWorldSpace = true;
        var points = line.Points;
        points.Clear();
        var count = Anchors.Count;
        if (count == 0)
        {
            return;
        }

        var steps = Steps;
        for (var i = 0; i < count - 1; i++)
        {
            var p0 = Anchors[Math.Max(i - 1, 0)].Position;
            var p1 = Anchors[i].Position;
            var p2 = Anchors[i + 1].Position;
            var p3 = Anchors[Math.Min(i + 2, count - 1)].Position;
            for (var s = 0; s < steps; s++)
            {
                points.Add(CatmullRom(p0, p1, p2, p3, s / (float)steps));
            }
        }

        points.Add(Anchors[count - 1].Position);
    }

    private int Steps => Math.Max(1, Subdivisions);

    private int CurvePointCount => Anchors.Count == 0 ? 0 : (Anchors.Count - 1) * Steps + 1;

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
