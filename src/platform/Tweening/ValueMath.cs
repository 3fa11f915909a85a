/*
 * Supplies the arithmetic that lets one generic tween animate numbers, vectors, colours and
 * rotations. ValueTween calls Lerp for a value between its ends, Add to make a relative end
 * absolute, and Delta, Repeat and Add together to shift the later loops of an incremental tween.
 * The implementations hold no changing state, so tweens can share an instance. Adding Delta(from,
 * to) to from must lead back to to, apart from rounding, or incremental loops would not join up.
 */
using System.Numerics;
using CoinLine.Platform.Core;

namespace CoinLine.Platform.Tweening;

/// <summary>Interpolation and offsets of one tweenable value type; one shared instance per type.</summary>
internal abstract class ValueMath<T>
{
    /// <summary>
    /// No implementation clamps t, so a value outside 0 to 1 extrapolates: 10 to 20 at 1.1 gives
    /// 21.
    /// </summary>
    public abstract T Lerp(T a, T b, float t);

    public abstract T Add(T value, T delta);

    /// <summary>The delta that <see cref="Add"/> turns <paramref name="from"/> into <paramref name="to"/> with.</summary>
    public abstract T Delta(T from, T to);

    /// <summary>The delta applied <paramref name="times"/> times.</summary>
    public abstract T Repeat(T delta, int times);
}

internal sealed class FloatMath : ValueMath<float>
{
    public static readonly FloatMath Instance = new();

    public override float Lerp(float a, float b, float t) => a + (b - a) * t;

    public override float Add(float value, float delta) => value + delta;

    public override float Delta(float from, float to) => to - from;

    public override float Repeat(float delta, int times) => delta * times;
}

internal sealed class DoubleMath : ValueMath<double>
{
    public static readonly DoubleMath Instance = new();

    public override double Lerp(double a, double b, float t) => a + (b - a) * t;

    public override double Add(double value, double delta) => value + delta;

    public override double Delta(double from, double to) => to - from;

    public override double Repeat(double delta, int times) => delta * times;
}

internal sealed class IntMath : ValueMath<int>
{
    public static readonly IntMath Instance = new();

    /// <summary>
    /// Subtracting in double keeps a wide range from overflowing int. Halves round away from zero,
    /// so 0 to 5 at 0.5 gives 3, where the default rounding would give 2.
    /// </summary>
    public override int Lerp(int a, int b, float t) => (int)Math.Round(a + ((double)b - a) * t, MidpointRounding.AwayFromZero);

    public override int Add(int value, int delta) => value + delta;

    public override int Delta(int from, int to) => to - from;

    public override int Repeat(int delta, int times) => delta * times;
}

internal sealed class Vector2Math : ValueMath<Vector2>
{
    public static readonly Vector2Math Instance = new();

    public override Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    public override Vector2 Add(Vector2 value, Vector2 delta) => value + delta;

    public override Vector2 Delta(Vector2 from, Vector2 to) => to - from;

    public override Vector2 Repeat(Vector2 delta, int times) => delta * times;
}

internal sealed class Vector3Math : ValueMath<Vector3>
{
    public static readonly Vector3Math Instance = new();

    public override Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    public override Vector3 Add(Vector3 value, Vector3 delta) => value + delta;

    public override Vector3 Delta(Vector3 from, Vector3 to) => to - from;

    public override Vector3 Repeat(Vector3 delta, int times) => delta * times;
}

internal sealed class ColorMath : ValueMath<Color>
{
    public static readonly ColorMath Instance = new();

    public override Color Lerp(Color a, Color b, float t) => Color.LerpUnclamped(a, b, t);

    public override Color Add(Color value, Color delta) =>
        new(value.R + delta.R, value.G + delta.G, value.B + delta.B, value.A + delta.A);

    public override Color Delta(Color from, Color to) => new(to.R - from.R, to.G - from.G, to.B - from.B, to.A - from.A);

    public override Color Repeat(Color delta, int times) => new(delta.R * times, delta.G * times, delta.B * times, delta.A * times);
}

/// <summary>Rotations: the shortest turn between two orientations; a delta is a rotation applied after the value.</summary>
internal sealed class QuaternionMath : ValueMath<Quaternion>
{
    public static readonly QuaternionMath Instance = new();

    /// <summary>
    /// Slerp takes the shorter arc by flipping one sign when the dot product is negative;
    /// normalizing removes rounding error in the length.
    /// </summary>
    public override Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Normalize(Quaternion.Slerp(a, b, t));

    /// <summary>
    /// The right operand acts first, so delta turns the already rotated value. Swapping the
    /// operands would no longer match Delta.
    /// </summary>
    public override Quaternion Add(Quaternion value, Quaternion delta) => Quaternion.Normalize(delta * value);

    public override Quaternion Delta(Quaternion from, Quaternion to) => Quaternion.Normalize(to * Quaternion.Inverse(from));

    /// <summary>
    /// Scales the angle about a fixed axis, since multiplying the components would not: a 90 degree
    /// delta has W near 0.707, and three times gives 270 degrees.
    /// </summary>
    public override Quaternion Repeat(Quaternion delta, int times)
    {
        delta = Quaternion.Normalize(delta);
        // A quaternion and its negation are the same rotation; a non-negative W keeps the angle
        // within 180 degrees.
        if (delta.W < 0f)
        {
            delta = Quaternion.Negate(delta);
        }

        // This is the length of the vector part. Max stops rounding from sending a negative number
        // to the root, which would give NaN.
        var sinHalf = MathF.Sqrt(MathF.Max(0f, 1f - delta.W * delta.W));
        // Almost no turn leaves no usable axis to divide out.
        if (sinHalf < 1e-6f)
        {
            return Quaternion.Identity;
        }

        var angle = 2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
        var axis = new Vector3(delta.X, delta.Y, delta.Z) / sinHalf;
        return Quaternion.CreateFromAxisAngle(axis, angle * times);
    }
}
