using System.Numerics;

namespace CoinLine.Platform.Animation;

/// <summary>
/// Keyed values of one property of one bone (an index into the bones an <see cref="Animator"/> is bound to).
/// Between two keys the value eases in and out, so a looped swing has no corners; before the first key and
/// after the last it holds.
/// </summary>
public sealed class AnimationTrack
{
    private readonly Keyframe[] _keys;

    /// <param name="bone">Index of the bound bone.</param>
    /// <param name="property">What the values drive.</param>
    /// <param name="keys">At least one key, in time order.</param>
    public AnimationTrack(int bone, AnimationProperty property, params Keyframe[] keys)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(bone);
        if (keys.Length == 0)
        {
            throw new ArgumentException("A track needs at least one key.", nameof(keys));
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (keys[i].Time < keys[i - 1].Time)
            {
                throw new ArgumentException("Keys must be in time order.", nameof(keys));
            }
        }

        Bone = bone;
        Property = property;
        _keys = keys;
    }

    public int Bone { get; }

    public AnimationProperty Property { get; }

    /// <summary>The value at <paramref name="time"/> seconds.</summary>
    public Vector3 Sample(float time)
    {
        if (time <= _keys[0].Time)
        {
            return _keys[0].Value;
        }

        for (var i = 1; i < _keys.Length; i++)
        {
            var b = _keys[i];
            if (time <= b.Time)
            {
                var a = _keys[i - 1];
                var span = b.Time - a.Time;
                var t = span <= 0f ? 1f : (time - a.Time) / span;
                return Vector3.Lerp(a.Value, b.Value, t * t * (3f - 2f * t));
            }
        }

        return _keys[^1].Value;
    }
}
