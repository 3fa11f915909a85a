using System.Numerics;
using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Rendering;

/// <summary>
/// A strip of given width through a list of points (nets, ropes, guides). Game code edits <see cref="Points"/>
/// in place each frame; nothing is allocated once the list has grown to its size. Width and colour run from
/// the start values at the first point to the end values at the last.
/// </summary>
public sealed class LineRenderer : Component
{
    /// <summary>The points, in world space or (with <see cref="UseWorldSpace"/> off) in this object's local space.</summary>
    public List<Vector3> Points { get; } = [];

    public bool UseWorldSpace { get; set; } = true;

    public float StartWidth { get; set; } = 0.05f;

    public float EndWidth { get; set; } = 0.05f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    public bool Visible { get; set; } = true;

    public int SortOrder { get; set; }

    public int PointCount => Points.Count;

    /// <summary>Sets both widths.</summary>
    public float Width
    {
        set { StartWidth = value; EndWidth = value; }
    }

    /// <summary>Sets both colours.</summary>
    public Color Color
    {
        set { StartColor = value; EndColor = value; }
    }

    /// <summary>Replaces the points with <paramref name="points"/>.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        Points.Clear();
        for (var i = 0; i < points.Length; i++)
        {
            Points.Add(points[i]);
        }
    }

    /// <summary>Point <paramref name="index"/> in world space.</summary>
    public Vector3 GetWorldPoint(int index) => UseWorldSpace ? Points[index] : Transform.TransformPoint(Points[index]);

    /// <summary>Width at share <paramref name="t"/> (0 first point, 1 last point) of the line.</summary>
    public float WidthAt(float t) => StartWidth + (EndWidth - StartWidth) * Math.Clamp(t, 0f, 1f);

    public Color ColorAt(float t) => Color.Lerp(StartColor, EndColor, t);

    protected internal override void OnEnable() => World.Rendering.Add(this);

    protected internal override void OnDisable() => World.Rendering.Remove(this);
}
