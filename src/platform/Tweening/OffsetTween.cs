using System.Numerics;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Tweening;

/// <summary>
/// Punches and shakes: a fading offset around the value the transform had when the tween started, back to
/// exactly that value at the end.
/// </summary>
internal sealed class OffsetTween : TweenCore
{
    private Vector3 _basePosition;
    private Vector3 _baseScale;
    private System.Numerics.Quaternion _baseRotation;
    private Vector3 _from;
    private Vector3 _to;
    private int _segment;

    internal enum Channel
    {
        LocalPosition,
        LocalScale,
        LocalRotation,
    }

    internal Transform Transform { get; set; } = null!;

    internal Channel Property { get; set; }

    /// <summary>Punch direction and size, or the shake strength per axis.</summary>
    internal Vector3 Amount { get; set; }

    /// <summary>Swings of a punch, or random points of a shake, over the whole tween.</summary>
    internal int Swings { get; set; } = 1;

    /// <summary>How far a punch swings back past the start (0: not at all, 1: as far as forward).</summary>
    internal float Elasticity { get; set; } = 1f;

    internal bool Shake { get; set; }

    internal override void Reset()
    {
        base.Reset();
        Transform = null!;
        Swings = 1;
        Elasticity = 1f;
        Shake = false;
        _segment = -1;
    }

    protected override void Startup()
    {
        _basePosition = Transform.LocalPosition;
        _baseScale = Transform.LocalScale;
        _baseRotation = Transform.LocalRotation;
        _segment = -1;
    }

    protected override void Render(int loop, double fraction)
    {
        var t = Easing.Evaluate(Ease, Progress(loop, fraction), Overshoot);
        var offset = t <= 0f || t >= 1f ? Vector3.Zero : Shake ? ShakeOffset(t) : PunchOffset(t);
        switch (Property)
        {
            case Channel.LocalPosition:
                Transform.LocalPosition = _basePosition + offset;
                break;
            case Channel.LocalScale:
                Transform.LocalScale = _baseScale + offset;
                break;
            default:
                Transform.LocalRotation = offset == Vector3.Zero ? _baseRotation : _baseRotation * Euler.ToQuaternion(offset);
                break;
        }
    }

    private Vector3 PunchOffset(float t)
    {
        var swing = MathF.Sin(MathF.PI * Swings * t);
        if (swing < 0f)
        {
            swing *= Elasticity;
        }

        return Amount * (swing * (1f - t));
    }

    private Vector3 ShakeOffset(float t)
    {
        var position = t * Swings;
        var segment = Math.Min(Swings - 1, (int)position);
        if (segment != _segment)
        {
            _from = segment == _segment + 1 ? _to : RandomPoint(segment);
            _to = RandomPoint(segment + 1);
            _segment = segment;
        }

        return Vector3.Lerp(_from, _to, position - segment);
    }

    /// <summary>A random offset at segment boundary <paramref name="index"/>, fading to nothing at the end.</summary>
    private Vector3 RandomPoint(int index)
    {
        if (index <= 0 || index >= Swings)
        {
            return Vector3.Zero;
        }

        var random = Engine.Random;
        var fade = 1f - (float)index / Swings;
        return new Vector3(
            random.Range(-1f, 1f) * Amount.X,
            random.Range(-1f, 1f) * Amount.Y,
            random.Range(-1f, 1f) * Amount.Z) * fade;
    }
}
