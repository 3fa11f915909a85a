using System.Numerics;
using CoinLine.Platform.Core;

namespace CoinLine.Platform.Tweening;

/// <summary>Value tweens: a getter and a setter, or a target with static accessors (which allocate nothing).</summary>
public sealed partial class TweenEngine
{
    /// <summary>Tweens a float from its current value to <paramref name="end"/>.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Value(FloatMath.Instance, getter, setter, null, null, null, end, duration);

    /// <summary>Tweens a float of <paramref name="target"/> (which becomes the tween's target) to <paramref name="end"/>.</summary>
    public Tween To(object target, Func<object, float> getter, Action<object, float> setter, float end, float duration) =>
        Value(FloatMath.Instance, null, null, target, getter, setter, end, duration);

    /// <summary>Sets the float to <paramref name="from"/> now and tweens it back to its current value.</summary>
    public Tween From(Func<float> getter, Action<float> setter, float from, float duration) =>
        To(getter, setter, from, duration).From();

    /// <summary>Tweens a double from its current value to <paramref name="end"/>.</summary>
    public Tween To(Func<double> getter, Action<double> setter, double end, float duration) =>
        Value(DoubleMath.Instance, getter, setter, null, null, null, end, duration);

    /// <summary>Tweens a double of <paramref name="target"/> (which becomes the tween's target) to <paramref name="end"/>.</summary>
    public Tween To(object target, Func<object, double> getter, Action<object, double> setter, double end, float duration) =>
        Value(DoubleMath.Instance, null, null, target, getter, setter, end, duration);

    /// <summary>Sets the double to <paramref name="from"/> now and tweens it back to its current value.</summary>
    public Tween From(Func<double> getter, Action<double> setter, double from, float duration) =>
        To(getter, setter, from, duration).From();

    /// <summary>Tweens a int from its current value to <paramref name="end"/>.</summary>
    public Tween To(Func<int> getter, Action<int> setter, int end, float duration) =>
        Value(IntMath.Instance, getter, setter, null, null, null, end, duration);

    /// <summary>Tweens a int of <paramref name="target"/> (which becomes the tween's target) to <paramref name="end"/>.</summary>
    public Tween To(object target, Func<object, int> getter, Action<object, int> setter, int end, float duration) =>
        Value(IntMath.Instance, null, null, target, getter, setter, end, duration);

    /// <summary>Sets the int to <paramref name="from"/> now and tweens it back to its current value.</summary>
    public Tween From(Func<int> getter, Action<int> setter, int from, float duration) =>
        To(getter, setter, from, duration).From();

    /// <summary>Tweens a Vector2 from its current value to <paramref name="end"/>.</summary>
    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Value(Vector2Math.Instance, getter, setter, null, null, null, end, duration);

    /// <summary>Tweens a Vector2 of <paramref name="target"/> (which becomes the tween's target) to <paramref name="end"/>.</summary>
    public Tween To(object target, Func<object, Vector2> getter, Action<object, Vector2> setter, Vector2 end, float duration) =>
        Value(Vector2Math.Instance, null, null, target, getter, setter, end, duration);

    /// <summary>Sets the Vector2 to <paramref name="from"/> now and tweens it back to its current value.</summary>
    public Tween From(Func<Vector2> getter, Action<Vector2> setter, Vector2 from, float duration) =>
        To(getter, setter, from, duration).From();

    /// <summary>Tweens a Vector3 from its current value to <paramref name="end"/>.</summary>
    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Value(Vector3Math.Instance, getter, setter, null, null, null, end, duration);

    /// <summary>Tweens a Vector3 of <paramref name="target"/> (which becomes the tween's target) to <paramref name="end"/>.</summary>
    public Tween To(object target, Func<object, Vector3> getter, Action<object, Vector3> setter, Vector3 end, float duration) =>
        Value(Vector3Math.Instance, null, null, target, getter, setter, end, duration);

    /// <summary>Sets the Vector3 to <paramref name="from"/> now and tweens it back to its current value.</summary>
    public Tween From(Func<Vector3> getter, Action<Vector3> setter, Vector3 from, float duration) =>
        To(getter, setter, from, duration).From();

    /// <summary>Tweens a Quaternion from its current value to <paramref name="end"/> (the shortest turn).</summary>
    public Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Value(QuaternionMath.Instance, getter, setter, null, null, null, end, duration);

    /// <summary>Tweens a Quaternion of <paramref name="target"/> (which becomes the tween's target) to <paramref name="end"/>.</summary>
    public Tween To(object target, Func<object, Quaternion> getter, Action<object, Quaternion> setter, Quaternion end, float duration) =>
        Value(QuaternionMath.Instance, null, null, target, getter, setter, end, duration);

    /// <summary>Sets the Quaternion to <paramref name="from"/> now and tweens it back to its current value.</summary>
    public Tween From(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion from, float duration) =>
        To(getter, setter, from, duration).From();

    /// <summary>Tweens a Color from its current value to <paramref name="end"/>.</summary>
    public Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Value(ColorMath.Instance, getter, setter, null, null, null, end, duration);

    /// <summary>Tweens a Color of <paramref name="target"/> (which becomes the tween's target) to <paramref name="end"/>.</summary>
    public Tween To(object target, Func<object, Color> getter, Action<object, Color> setter, Color end, float duration) =>
        Value(ColorMath.Instance, null, null, target, getter, setter, end, duration);

    /// <summary>Sets the Color to <paramref name="from"/> now and tweens it back to its current value.</summary>
    public Tween From(Func<Color> getter, Action<Color> setter, Color from, float duration) =>
        To(getter, setter, from, duration).From();

    private Tween Value<T>(
        ValueMath<T> math,
        Func<T>? getter,
        Action<T>? setter,
        object? target,
        Func<object, T>? targetGetter,
        Action<object, T>? targetSetter,
        T end,
        float duration)
        where T : struct
    {
        var core = Rent<ValueTween<T>>();
        core.Math = math;
        core.Getter = getter;
        core.Setter = setter;
        core.Target = target;
        core.TargetGetter = targetGetter;
        core.TargetSetter = targetSetter;
        core.EndValue = end;
        core.Duration = Math.Max(0f, duration);
        return Register(core);
    }
}
