using System.Numerics;

namespace CoinLine.Platform.Physics;

/// <summary>A collider's world pose without scale, and its absolute world scale.</summary>
internal readonly record struct VolumeFrame(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public static VolumeFrame Of(Collider collider)
    {
        var t = collider.Transform;
        var s = t.LossyScale;
        return new VolumeFrame(t.Position, t.Rotation, new Vector3(MathF.Abs(s.X), MathF.Abs(s.Y), MathF.Abs(s.Z)));
    }
}
