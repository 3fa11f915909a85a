using System.Numerics;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Tweening;

/// <summary>
/// Tweens of a transform's position, rotation and scale. Their target is the transform, so
/// <c>world.Tweens.Kill(transform)</c> stops them and destroying the object kills them.
/// </summary>
public static class TransformTweens
{
    // Made with the class rather than at each kind's first tween, so a kind first used in play allocates nothing.
    private static readonly Func<object, Vector3> GetPosition = static o => ((Transform)o).Position;
    private static readonly Action<object, Vector3> SetPosition = static (o, v) => ((Transform)o).Position = v;

    private static readonly Func<object, float> GetPositionX = static o => ((Transform)o).Position.X;
    private static readonly Action<object, float> SetPositionX = static (o, v) =>
    {
        var t = (Transform)o;
        t.Position = t.Position with { X = v };
    };

    private static readonly Func<object, float> GetPositionY = static o => ((Transform)o).Position.Y;
    private static readonly Action<object, float> SetPositionY = static (o, v) =>
    {
        var t = (Transform)o;
        t.Position = t.Position with { Y = v };
    };

    private static readonly Func<object, float> GetPositionZ = static o => ((Transform)o).Position.Z;
    private static readonly Action<object, float> SetPositionZ = static (o, v) =>
    {
        var t = (Transform)o;
        t.Position = t.Position with { Z = v };
    };

    private static readonly Func<object, Vector3> GetLocalPosition = static o => ((Transform)o).LocalPosition;
    private static readonly Action<object, Vector3> SetLocalPosition = static (o, v) => ((Transform)o).LocalPosition = v;

    private static readonly Func<object, float> GetLocalPositionX = static o => ((Transform)o).LocalPosition.X;
    private static readonly Action<object, float> SetLocalPositionX = static (o, v) =>
    {
        var t = (Transform)o;
        t.LocalPosition = t.LocalPosition with { X = v };
    };

    private static readonly Func<object, float> GetLocalPositionY = static o => ((Transform)o).LocalPosition.Y;
    private static readonly Action<object, float> SetLocalPositionY = static (o, v) =>
    {
        var t = (Transform)o;
        t.LocalPosition = t.LocalPosition with { Y = v };
    };

    private static readonly Func<object, float> GetLocalPositionZ = static o => ((Transform)o).LocalPosition.Z;
    private static readonly Action<object, float> SetLocalPositionZ = static (o, v) =>
    {
        var t = (Transform)o;
        t.LocalPosition = t.LocalPosition with { Z = v };
    };

    private static readonly Func<object, Quaternion> GetRotation = static o => ((Transform)o).Rotation;
    private static readonly Action<object, Quaternion> SetRotation = static (o, v) => ((Transform)o).Rotation = v;

    private static readonly Func<object, Quaternion> GetLocalRotation = static o => ((Transform)o).LocalRotation;
    private static readonly Action<object, Quaternion> SetLocalRotation = static (o, v) => ((Transform)o).LocalRotation = v;

    private static readonly Func<object, Vector3> GetLocalEulerAngles = static o => ((Transform)o).LocalEulerAngles;
    private static readonly Action<object, Vector3> SetLocalEulerAngles = static (o, v) => ((Transform)o).LocalEulerAngles = v;

    private static readonly Func<object, Vector3> GetLocalScale = static o => ((Transform)o).LocalScale;
    private static readonly Action<object, Vector3> SetLocalScale = static (o, v) => ((Transform)o).LocalScale = v;

    /// <summary>Moves to a world position.</summary>
    public static Tween TweenPosition(this Transform transform, Vector3 end, float duration) =>
        Tweens(transform).To(transform, GetPosition, SetPosition, end, duration);

    /// <summary>Moves the world x coordinate only.</summary>
    public static Tween TweenPositionX(this Transform transform, float end, float duration) =>
        Tweens(transform).To(transform, GetPositionX, SetPositionX, end, duration);

    /// <summary>Moves the world y coordinate only.</summary>
    public static Tween TweenPositionY(this Transform transform, float end, float duration) =>
        Tweens(transform).To(transform, GetPositionY, SetPositionY, end, duration);

    /// <summary>Moves the world z coordinate only.</summary>
    public static Tween TweenPositionZ(this Transform transform, float end, float duration) =>
        Tweens(transform).To(transform, GetPositionZ, SetPositionZ, end, duration);

    /// <summary>Moves to a position in the parent's space.</summary>
    public static Tween TweenLocalPosition(this Transform transform, Vector3 end, float duration) =>
        Tweens(transform).To(transform, GetLocalPosition, SetLocalPosition, end, duration);

    /// <summary>Moves the local x coordinate only.</summary>
    public static Tween TweenLocalPositionX(this Transform transform, float end, float duration) =>
        Tweens(transform).To(transform, GetLocalPositionX, SetLocalPositionX, end, duration);

    /// <summary>Moves the local y coordinate only.</summary>
    public static Tween TweenLocalPositionY(this Transform transform, float end, float duration) =>
        Tweens(transform).To(transform, GetLocalPositionY, SetLocalPositionY, end, duration);

    /// <summary>Moves the local z coordinate only.</summary>
    public static Tween TweenLocalPositionZ(this Transform transform, float end, float duration) =>
        Tweens(transform).To(transform, GetLocalPositionZ, SetLocalPositionZ, end, duration);

    /// <summary>Turns to a world rotation by the shortest way.</summary>
    public static Tween TweenRotation(this Transform transform, Quaternion end, float duration) =>
        Tweens(transform).To(transform, GetRotation, SetRotation, end, duration);

    /// <summary>Turns to world Euler angles (degrees) by the shortest way.</summary>
    public static Tween TweenRotation(this Transform transform, Vector3 eulerDegrees, float duration) =>
        transform.TweenRotation(Euler.ToQuaternion(eulerDegrees), duration);

    /// <summary>Turns to a local rotation by the shortest way.</summary>
    public static Tween TweenLocalRotation(this Transform transform, Quaternion end, float duration) =>
        Tweens(transform).To(transform, GetLocalRotation, SetLocalRotation, end, duration);

    /// <summary>Turns to local Euler angles (degrees) by the shortest way.</summary>
    public static Tween TweenLocalRotation(this Transform transform, Vector3 eulerDegrees, float duration) =>
        transform.TweenLocalRotation(Euler.ToQuaternion(eulerDegrees), duration);

    /// <summary>Runs the local Euler angles one by one to <paramref name="end"/>: with SetRelative, spins past 360°.</summary>
    public static Tween TweenLocalEulerAngles(this Transform transform, Vector3 end, float duration) =>
        Tweens(transform).To(transform, GetLocalEulerAngles, SetLocalEulerAngles, end, duration);

    /// <summary>Scales (local scale) to <paramref name="end"/>.</summary>
    public static Tween TweenScale(this Transform transform, Vector3 end, float duration) =>
        Tweens(transform).To(transform, GetLocalScale, SetLocalScale, end, duration);

    /// <summary>Scales uniformly to <paramref name="end"/> on every axis.</summary>
    public static Tween TweenScale(this Transform transform, float end, float duration) =>
        transform.TweenScale(new Vector3(end), duration);

    /// <summary>
    /// Knocks the local position by <paramref name="punch"/> and swings back to where it was, fading out;
    /// <paramref name="vibrato"/> is swings per second, <paramref name="elasticity"/> how far it swings back past the start.
    /// </summary>
    public static Tween TweenPunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Offset(transform, OffsetTween.Channel.LocalPosition, punch, duration, vibrato, elasticity, shake: false);

    /// <summary>Knocks the local scale by <paramref name="punch"/> and swings back to where it was.</summary>
    public static Tween TweenPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Offset(transform, OffsetTween.Channel.LocalScale, punch, duration, vibrato, elasticity, shake: false);

    /// <summary>Knocks the local rotation by <paramref name="punchDegrees"/> (Euler) and swings back.</summary>
    public static Tween TweenPunchRotation(this Transform transform, Vector3 punchDegrees, float duration, int vibrato = 10, float elasticity = 1f) =>
        Offset(transform, OffsetTween.Channel.LocalRotation, punchDegrees, duration, vibrato, elasticity, shake: false);

    /// <summary>Shakes the local position randomly (the world's random source) up to <paramref name="strength"/> per axis, fading out.</summary>
    public static Tween TweenShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10) =>
        Offset(transform, OffsetTween.Channel.LocalPosition, strength, duration, vibrato, 1f, shake: true);

    /// <summary>Shakes the local position up to <paramref name="strength"/> on every axis.</summary>
    public static Tween TweenShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10) =>
        transform.TweenShakePosition(duration, new Vector3(strength), vibrato);

    /// <summary>Shakes the local scale randomly up to <paramref name="strength"/> per axis, fading out.</summary>
    public static Tween TweenShakeScale(this Transform transform, float duration, Vector3 strength, int vibrato = 10) =>
        Offset(transform, OffsetTween.Channel.LocalScale, strength, duration, vibrato, 1f, shake: true);

    /// <summary>Shakes the local rotation up to <paramref name="strengthDegrees"/> per Euler axis.</summary>
    public static Tween TweenShakeRotation(this Transform transform, float duration, Vector3 strengthDegrees, int vibrato = 10) =>
        Offset(transform, OffsetTween.Channel.LocalRotation, strengthDegrees, duration, vibrato, 1f, shake: true);

    /// <summary>Hops to a world position in <paramref name="jumps"/> arcs rising <paramref name="power"/> along world up.</summary>
    public static Tween TweenJump(this Transform transform, Vector3 end, float power, int jumps, float duration) =>
        TweenJump(transform, end, power, jumps, duration, Vector3.UnitY);

    /// <summary>Hops to a world position in arcs rising <paramref name="power"/> along <paramref name="up"/> (scenes whose ground is not the x–z plane).</summary>
    public static Tween TweenJump(this Transform transform, Vector3 end, float power, int jumps, float duration, Vector3 up)
    {
        var engine = Tweens(transform);
        var core = engine.Rent<JumpTween>();
        var tween = engine.Register(core);
        core.Target = transform;
        core.Transform = transform;
        core.End = end;
        core.Power = power;
        core.Jumps = Math.Max(1, jumps);
        core.Up = up;
        core.Duration = Math.Max(0f, duration);
        return tween;
    }

    /// <summary>Kills the tweens of this transform; with <paramref name="complete"/> they jump to their ends first.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) => Tweens(transform).Kill(transform, complete);

    private static Tween Offset(Transform transform, OffsetTween.Channel channel, Vector3 amount, float duration, int vibrato, float elasticity, bool shake)
    {
        var engine = Tweens(transform);
        var core = engine.Rent<OffsetTween>();
        var tween = engine.Register(core);
        core.Ease = Ease.Linear;
        core.Target = transform;
        core.Transform = transform;
        core.Property = channel;
        core.Amount = amount;
        core.Duration = Math.Max(0f, duration);
        core.Swings = Math.Max(1, (int)MathF.Round(Math.Max(0, vibrato) * core.Duration));
        core.Elasticity = Math.Clamp(elasticity, 0f, 1f);
        core.Shake = shake;
        return tween;
    }

    private static TweenEngine Tweens(Transform transform) => transform.SceneObject.World.Tweens;
}
