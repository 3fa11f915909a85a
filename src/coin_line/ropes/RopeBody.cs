using System.Numerics;
using CoinLine.Platform.Physics;
using CoinLine.Platform.Scene;

namespace CoinLine.CoinLineArea;

/// <summary>
/// The solid side of a net: one thick kinematic stretch between every two neighbouring points, its top face on
/// the line through the points, following them as they sag and spring. The thickness keeps fast coins from
/// passing through between two physics steps.
/// </summary>
public sealed class RopeBody : Component
{
    private const float Overlap = 0.06f;
    private const float Tolerance = 1e-4f;

    public List<Transform> points = [];

    /// <summary>One stretch per pair of neighbouring points.</summary>
    public List<BoxCollider> stretches = [];

    public float thickness = 0.24f;

    private bool _solid = true;

    public bool IsSolid => _solid;

    /// <summary>Switches the stretches on or off (off while the net is cut).</summary>
    public void SetSolid(bool solid)
    {
        _solid = solid;
        foreach (var stretch in stretches)
        {
            stretch.Enabled = solid;
        }

        if (solid)
        {
            Place();
        }
    }

    /// <summary>The pose of stretch <paramref name="i"/>: centre, turn about z and length.</summary>
    public (Vector3 Centre, float Angle, float Length) StretchPose(int i)
    {
        var a = points[i].Position;
        var b = points[i + 1].Position;
        var along = new Vector2(b.X - a.X, b.Y - a.Y);
        var length = along.Length();
        var angle = length > 1e-6f ? MathF.Atan2(along.Y, along.X) : 0f;
        var (sin, cos) = MathF.SinCos(angle);
        var down = new Vector2(sin, -cos) * (thickness * 0.5f);
        var mid = (a + b) * 0.5f;
        return (new Vector3(mid.X + down.X, mid.Y + down.Y, mid.Z), angle, length);
    }

    protected override void LateUpdate()
    {
        if (_solid)
        {
            Place();
        }
    }

    private void Place()
    {
        var count = Math.Min(stretches.Count, points.Count - 1);
        for (var i = 0; i < count; i++)
        {
            var (centre, angle, length) = StretchPose(i);
            var stretch = stretches[i];
            var t = stretch.Transform;
            if (Vector3.DistanceSquared(t.Position, centre) > Tolerance * Tolerance)
            {
                t.Position = centre;
            }

            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
            if (MathF.Abs(Quaternion.Dot(t.Rotation, turn)) < 1f - Tolerance * Tolerance)
            {
                t.Rotation = turn;
            }

            var size = new Vector3(length + Overlap, thickness, stretch.Size.Z);
            if (MathF.Abs(stretch.Size.X - size.X) > Tolerance || MathF.Abs(stretch.Size.Y - size.Y) > Tolerance)
            {
                stretch.Size = size;
            }
        }
    }
}
