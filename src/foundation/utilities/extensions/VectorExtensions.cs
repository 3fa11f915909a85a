using System.Numerics;
using CoinLine.Platform.Scene;

namespace CoinLine.Foundation.Utilities.Extensions;

/// <summary>Component replacement and projection helpers for vectors.</summary>
public static class VectorExtensions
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

    /// <summary>
    /// The launch velocity that carries a body from <paramref name="objectPosition"/> through
    /// <paramref name="targetPosition"/> under the world's gravity when thrown <paramref name="initAngle"/> degrees
    /// above the horizontal. A target out of reach at that angle logs an error and gives zero.
    /// </summary>
    public static Vector3 CalculateShootPhysics(this Vector3 objectPosition, Vector3 targetPosition, float initAngle)
    {
        if (initAngle == 0f)
        {
            return Vector3.Zero;
        }

        var gravity = World.Current.Physics.Gravity.Length();
        var angle = initAngle * MathF.PI / 180f;
        var planar = new Vector3(targetPosition.X - objectPosition.X, 0f, targetPosition.Z - objectPosition.Z);
        var distance = planar.Length();
        var yOffset = objectPosition.Y - targetPosition.Y;

        var heading = UnsignedAngle(Vector3.UnitZ, planar);
        if (objectPosition.X >= targetPosition.X)
        {
            heading = -heading;
        }

        var speed = 1f / MathF.Cos(angle) *
                    MathF.Sqrt(0.5f * gravity * distance * distance / (distance * MathF.Tan(angle) + yOffset));
        var local = new Vector3(0f, speed * MathF.Sin(angle), speed * MathF.Cos(angle));
        var velocity = Vector3.Transform(local, Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * MathF.PI / 180f));
        if (velocity.IsNaNOrInfinity())
        {
            Utilities.PLogger.LogError("CalculateShootPhysics: no launch velocity reaches " + targetPosition + " from " +
                                       objectPosition + " at " + initAngle + " degrees.");
            return Vector3.Zero;
        }

        return velocity;
    }

    /// <summary>Degrees between two directions; 0 when either is too short to have one.</summary>
    private static float UnsignedAngle(Vector3 from, Vector3 to)
    {
        var denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < 1e-15f)
        {
            return 0f;
        }

        var cos = Math.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(cos) * 180f / MathF.PI;
    }

    /// <summary>The unit vector along <paramref name="v"/>, or zero when it is too short to have a direction.</summary>
    private static Vector3 SafeNormalize(Vector3 v)
    {
        var length = v.Length();
        return length > NormalizeEpsilon ? v / length : Vector3.Zero;
    }
}
