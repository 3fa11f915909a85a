using System.Numerics;

namespace CoinLine.Foundation.Utilities.Extensions;

/// <summary>Component replacement and projection helpers for vectors.</summary>
public static partial class VectorExtensions
{
    private const float NormalizeEpsilon = 0.00001f;

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 WithX(this Vector3 v, float value) => v with { X = value };

    public static Vector3 WithY(this Vector3 v, float value) => v with { Y = value };

    public static Vector3 WithZ(this Vector3 v, float value) => v with { Z = value };

    public static Vector2 WithX(this Vector2 v, float value) => v with { X = value };

    public static Vector2 WithY(this Vector2 v, float value) => v with { Y = value };

    public static Vector3 WithZ(this Vector2 v, float z) => new(v.X, v.Y, z);

    public static Vector3 WithAddX(this Vector3 v, float delta) => v with { X = v.X + delta };

    public static Vector3 WithAddY(this Vector3 v, float delta) => v with { Y = v.Y + delta };

    public static Vector3 WithAddZ(this Vector3 v, float delta) => v with { Z = v.Z + delta };

    public static Vector2 WithAddX(this Vector2 v, float delta) => v with { X = v.X + delta };

    public static Vector2 WithAddY(this Vector2 v, float delta) => v with { Y = v.Y + delta };

    /// <summary>The projection of <paramref name="point"/> onto the axis through the origin.</summary>
    public static Vector3 NearestPointOnAxis(this Vector3 axisDirection, Vector3 point, bool isNormalized = false)
    {
        if (!isNormalized)
        {
            axisDirection = SafeNormalize(axisDirection);
        }

        return axisDirection * Vector3.Dot(point, axisDirection);
    }

    /// <summary>The projection of <paramref name="point"/> onto the line through <paramref name="pointOnLine"/>.</summary>
    public static Vector3 NearestPointOnLine(this Vector3 lineDirection, Vector3 point, Vector3 pointOnLine, bool isNormalized = false)
    {
        if (!isNormalized)
        {
            lineDirection = SafeNormalize(lineDirection);
        }

        return pointOnLine + lineDirection * Vector3.Dot(point - pointOnLine, lineDirection);
    }

    public static bool IsNaNOrInfinity(this Vector3 v) => !float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z);

    /// <summary>The unit vector along <paramref name="v"/>, or zero when it is too short to have a direction.</summary>
    private static Vector3 SafeNormalize(Vector3 v)
    {
        var length = v.Length();
        return length > NormalizeEpsilon ? v / length : Vector3.Zero;
    }
}
