using System.Numerics;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Animation;

/// <summary>
/// Plays named states (each an <see cref="AnimationClip"/>) on a set of bound bones, the local transforms of a
/// figure's parts. <see cref="SetTrigger"/> moves to a state, cross-fading from the pose the figure had over
/// <see cref="BlendSeconds"/>; <see cref="Speed"/> scales how fast states play. Runs on scaled time, poses the
/// bones every frame after the updates, and allocates nothing once its states are added.
/// </summary>
public sealed class Animator : Component
{
    private readonly List<AnimationClip> _states = [];
    private Transform[] _bones = [];
    private Pose[] _rest = [];
    private Offsets[] _from = [];
    private Offsets[] _to = [];
    private AnimationClip? _previous;
    private float _previousTime;
    private float _blendElapsed;
    private float _blendDuration;

    /// <summary>Playback rate of every state; 1 is the clips' own pace, 0 holds the pose.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Cross-fade time of a state change, in seconds of state time.</summary>
    public float BlendSeconds { get; set; } = 0.2f;

    /// <summary>The state playing (the one blended into during a cross-fade), or null before the first.</summary>
    public AnimationClip? Current { get; private set; }

    /// <summary>Name of <see cref="Current"/>, or "" before the first state.</summary>
    public string CurrentState => Current?.Name ?? "";

    /// <summary>Seconds the current state has played, already scaled by <see cref="Speed"/>.</summary>
    public float StateTime { get; private set; }

    /// <summary>True while the previous state still fades out.</summary>
    public bool IsBlending => _previous is not null;

    /// <summary>Weight of the current state, 0 to 1 (1 when not blending).</summary>
    public float BlendWeight => _previous is null ? 1f : Math.Clamp(_blendElapsed / _blendDuration, 0f, 1f);

    /// <summary>The parts the tracks address by index; their poses now are their rest poses.</summary>
    public void Bind(params Transform[] bones)
    {
        _bones = bones;
        _rest = new Pose[bones.Length];
        _from = new Offsets[bones.Length];
        _to = new Offsets[bones.Length];
        for (var i = 0; i < bones.Length; i++)
        {
            _rest[i] = new Pose(bones[i].LocalPosition, bones[i].LocalRotation, bones[i].LocalScale);
        }
    }

    /// <summary>Adds a state under its clip's name; a second clip of the same name replaces the first.</summary>
    public void AddState(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var index = IndexOf(clip.Name);
        if (index >= 0)
        {
            _states[index] = clip;
        }
        else
        {
            _states.Add(clip);
        }
    }

    /// <summary>Moves to the named state with a cross-fade of <see cref="BlendSeconds"/>; an unknown name changes nothing. Returns whether the state exists.</summary>
    public bool SetTrigger(string name) => CrossFade(name, BlendSeconds);

    /// <summary>Moves to the named state, fading over <paramref name="blendSeconds"/> (0: at once); the current state restarts when named again.</summary>
    public bool CrossFade(string name, float blendSeconds)
    {
        var index = IndexOf(name);
        if (index < 0)
        {
            return false;
        }

        if (Current is not null && blendSeconds > 0f)
        {
            // The fade starts from the pose as shown, so a change in mid-fade does not jump.
            _previous = Current;
            _previousTime = StateTime;
            _blendElapsed = 0f;
            _blendDuration = blendSeconds;
        }
        else
        {
            _previous = null;
        }

        Current = _states[index];
        StateTime = 0f;
        return true;
    }

    /// <summary>Advances the states by <paramref name="deltaSeconds"/> (times <see cref="Speed"/>) and poses the bones (unless the world is unseen); the world calls it every frame.</summary>
    public void Advance(float deltaSeconds)
    {
        if (Current is null)
        {
            return;
        }

        var step = deltaSeconds * Speed;
        StateTime += step;
        if (_previous is not null)
        {
            _previousTime += step;
            _blendElapsed += step;
            if (_blendElapsed >= _blendDuration)
            {
                _previous = null;
            }
        }

        // The parts only show the pose: a world nobody looks at keeps the states' clocks and skips the posing.
        if (!World.Unseen)
        {
            ApplyPose();
        }
    }

    protected internal override void LateUpdate() => Advance(Time.DeltaTime);

    private void ApplyPose()
    {
        Sample(Current!, StateTime, _to);
        var weight = 1f;
        if (_previous is not null)
        {
            Sample(_previous, _previousTime, _from);
            weight = BlendWeight;
        }

        for (var i = 0; i < _bones.Length; i++)
        {
            var o = _to[i];
            if (_previous is not null)
            {
                var f = _from[i];
                o = new Offsets(Vector3.Lerp(f.Position, o.Position, weight), Vector3.Lerp(f.Rotation, o.Rotation, weight),
                    Vector3.Lerp(f.Scale, o.Scale, weight));
            }

            var rest = _rest[i];
            var bone = _bones[i];
            bone.LocalPosition = rest.Position + o.Position;
            bone.LocalRotation = o.Rotation == Vector3.Zero ? rest.Rotation : rest.Rotation * Euler.ToQuaternion(o.Rotation);
            bone.LocalScale = rest.Scale * (Vector3.One + o.Scale);
        }
    }

    private void Sample(AnimationClip clip, float stateTime, Offsets[] into)
    {
        Array.Clear(into);
        var time = clip.LocalTime(stateTime);
        var tracks = clip.Tracks;
        for (var t = 0; t < tracks.Count; t++)
        {
            var track = tracks[t];
            if (track.Bone >= into.Length)
            {
                continue;
            }

            var value = track.Sample(time);
            ref var o = ref into[track.Bone];
            o = track.Property switch
            {
                AnimationProperty.Position => o with { Position = o.Position + value },
                AnimationProperty.Rotation => o with { Rotation = o.Rotation + value },
                _ => o with { Scale = o.Scale + value },
            };
        }
    }

    private int IndexOf(string name)
    {
        for (var i = 0; i < _states.Count; i++)
        {
            if (string.Equals(_states[i].Name, name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    private readonly record struct Pose(Vector3 Position, Quaternion Rotation, Vector3 Scale);

    private readonly record struct Offsets(Vector3 Position, Vector3 Rotation, Vector3 Scale);
}
