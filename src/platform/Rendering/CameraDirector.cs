using System.Numerics;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Rendering;

/// <summary>
/// Knows the world's cameras and moves the main one. Every frame, after all updates, it picks the enabled
/// <see cref="VirtualCamera"/> with the highest priority (the latest enabled wins a tie), blends the main
/// camera to it from where the view was (over <see cref="DefaultBlend"/> or a blend set for that pair) and
/// adds the running shakes. Blends, noise and shakes run on real time, so they finish while the game is
/// paused. With no virtual camera enabled the main camera is left where it is.
/// </summary>
public sealed class CameraDirector
{
    private const int MaxShakes = 8;

    private readonly World _world;
    private readonly List<Camera> _cameras = [];
    private readonly List<VirtualCamera> _virtualCameras = [];
    private readonly Dictionary<(VirtualCamera?, VirtualCamera?), CameraBlend> _blends = [];
    private readonly CameraShakeImpulse[] _shakes = new CameraShakeImpulse[MaxShakes];
    private long _activationCounter;
    private VirtualCamera? _blendFrom;
    private CameraState _blendFromState;
    private CameraBlend _blend;
    private double _blendElapsed;
    private uint _shakeSeeds;

    internal CameraDirector(World world) => _world = world;

    /// <summary>The first enabled camera; the one the scene is drawn through.</summary>
    public Camera? Main => _cameras.Count > 0 ? _cameras[0] : null;

    /// <summary>The live virtual camera: the one the view rests on or is blending to.</summary>
    public VirtualCamera? ActiveCamera { get; private set; }

    /// <summary>Blend used between cameras without a blend of their own: 2 s, ease in and out.</summary>
    public CameraBlend DefaultBlend { get; set; } = CameraBlend.EaseInOut(2f);

    public bool IsBlending { get; private set; }

    /// <summary>Linear progress of the running blend, 0..1 (1 when not blending).</summary>
    public float BlendProgress => IsBlending && _blend.Duration > 0f ? (float)Math.Clamp(_blendElapsed / _blend.Duration, 0.0, 1.0) : 1f;

    /// <summary>The view as last written to the main camera, before shake.</summary>
    public CameraState Output { get; private set; }

    /// <summary>The shake displacement added this frame, in world units.</summary>
    public Vector3 ShakeOffset { get; private set; }

    /// <summary>Raised with the previous and the new live camera when the live camera changes.</summary>
    public event Action<VirtualCamera?, VirtualCamera?>? ActiveCameraChanged;

    /// <summary>
    /// The blend to use from <paramref name="from"/> to <paramref name="to"/>; null on either side means any
    /// camera. A pair's own blend wins over "any to <paramref name="to"/>", which wins over "from any".
    /// </summary>
    public void SetBlend(VirtualCamera? from, VirtualCamera? to, CameraBlend blend) => _blends[(from, to)] = blend;

    public void ClearBlends() => _blends.Clear();

    /// <summary>The blend that a switch from <paramref name="from"/> to <paramref name="to"/> would use.</summary>
    public CameraBlend BlendFor(VirtualCamera? from, VirtualCamera? to)
    {
        if (_blends.TryGetValue((from, to), out var blend) ||
            _blends.TryGetValue((null, to), out blend) ||
            _blends.TryGetValue((from, null), out blend))
        {
            return blend;
        }

        return DefaultBlend;
    }

    /// <summary>Ends the running blend: the view jumps to the live camera this frame.</summary>
    public void CompleteBlend()
    {
        IsBlending = false;
        _blendFrom = null;
    }

    /// <summary>
    /// Shakes the main camera: a smooth wobble of up to <paramref name="amplitude"/> world units at
    /// <paramref name="frequency"/> wobbles per second, fading linearly to nothing over
    /// <paramref name="duration"/> real seconds. Shakes add up; with too many running the weakest gives way.
    /// </summary>
    public void Shake(float amplitude, float duration, float frequency = 15f)
    {
        if (amplitude <= 0f || duration <= 0f)
        {
            return;
        }

        var slot = 0;
        for (var i = 0; i < MaxShakes; i++)
        {
            if (_shakes[i].Strength < _shakes[slot].Strength)
            {
                slot = i;
            }
        }

        _shakes[slot] = new CameraShakeImpulse
        {
            Amplitude = amplitude,
            Duration = duration,
            Frequency = frequency,
            Seed = GradientNoise.Hash(++_shakeSeeds, 0x5A17u),
        };
    }

    internal void Register(Camera camera)
    {
        if (!_cameras.Contains(camera))
        {
            _cameras.Add(camera);
        }
    }

    internal void Unregister(Camera camera) => _cameras.Remove(camera);

    internal void Register(VirtualCamera camera)
    {
        camera.ActivationStamp = ++_activationCounter;
        if (!_virtualCameras.Contains(camera))
        {
            _virtualCameras.Add(camera);
        }
    }

    internal void Unregister(VirtualCamera camera) => _virtualCameras.Remove(camera);

    internal void Forget(VirtualCamera camera)
    {
        _virtualCameras.Remove(camera);
        if (_blendFrom == camera)
        {
            _blendFrom = null;
        }

        if (ActiveCamera == camera)
        {
            ActiveCamera = null;
        }

        if (_blends.Count == 0)
        {
            return;
        }

        List<(VirtualCamera?, VirtualCamera?)>? stale = null;
        foreach (var key in _blends.Keys)
        {
            if (key.Item1 == camera || key.Item2 == camera)
            {
                (stale ??= []).Add(key);
            }
        }

        if (stale is not null)
        {
            foreach (var key in stale)
            {
                _blends.Remove(key);
            }
        }
    }

    internal void Update()
    {
        var dt = _world.Time.UnscaledDeltaTime;
        for (var i = 0; i < _virtualCameras.Count; i++)
        {
            var v = _virtualCameras[i];
            v.NoisePhase += dt * v.NoiseFrequency;
        }

        var best = PickLive();
        if (best != ActiveCamera)
        {
            SwitchTo(best);
        }
        else if (IsBlending)
        {
            _blendElapsed += dt;
        }

        var main = Main;
        if (ActiveCamera is null)
        {
            // Nothing frames the view: shake the main camera about where it stands.
            var previousShake = ShakeOffset;
            ShakeOffset = AdvanceShakes(dt, main?.Transform.Rotation ?? Quaternion.Identity);
            if (main is not null && ShakeOffset != previousShake)
            {
                main.Transform.Position += ShakeOffset - previousShake;
            }

            return;
        }

        var target = ActiveCamera.State;
        var state = target;
        if (IsBlending)
        {
            if (_blendFrom is not null && !_blendFrom.IsDestroyed)
            {
                _blendFromState = _blendFrom.State;
            }

            if (_blendElapsed >= _blend.Duration)
            {
                CompleteBlend();
            }
            else
            {
                state = CameraState.Lerp(_blendFromState, target, _blend.Evaluate((float)(_blendElapsed / _blend.Duration)));
            }
        }

        Output = state;
        ShakeOffset = AdvanceShakes(dt, state.Rotation);
        if (main is not null)
        {
            main.Transform.Position = state.Position + ShakeOffset;
            main.Transform.Rotation = state.Rotation;
            main.FieldOfView = state.FieldOfView;
        }
    }

    private VirtualCamera? PickLive()
    {
        VirtualCamera? best = null;
        for (var i = 0; i < _virtualCameras.Count; i++)
        {
            var v = _virtualCameras[i];
            if (best is null || v.Priority > best.Priority || (v.Priority == best.Priority && v.ActivationStamp > best.ActivationStamp))
            {
                best = v;
            }
        }

        return best;
    }

    private void SwitchTo(VirtualCamera? next)
    {
        var previous = ActiveCamera;
        ActiveCamera = next;
        var blend = BlendFor(previous, next);
        if (next is null || previous is null || blend.IsCut)
        {
            CompleteBlend();
        }
        else
        {
            // A switch in mid-blend starts from the view as it stands, not from either camera.
            _blendFromState = IsBlending ? Output : previous.State;
            _blendFrom = IsBlending ? null : previous;
            _blend = blend;
            _blendElapsed = 0.0;
            IsBlending = true;
        }

        ActiveCameraChanged?.Invoke(previous, next);
    }

    private Vector3 AdvanceShakes(float dt, Quaternion rotation)
    {
        var offset = Vector2.Zero;
        for (var i = 0; i < MaxShakes; i++)
        {
            ref var s = ref _shakes[i];
            if (s.Duration <= 0f)
            {
                continue;
            }

            s.Elapsed += dt;
            s.Phase += dt * s.Frequency;
            var strength = s.Strength;
            if (strength <= 0f)
            {
                s = default;
                continue;
            }

            offset += new Vector2(
                GradientNoise.Sample(GradientNoise.Hash(s.Seed, 1), s.Phase),
                GradientNoise.Sample(GradientNoise.Hash(s.Seed, 2), s.Phase)) * strength;
        }

        return offset == Vector2.Zero
            ? Vector3.Zero
            : Vector3.Transform(Vector3.UnitX, rotation) * offset.X + Vector3.Transform(Vector3.UnitY, rotation) * offset.Y;
    }
}
