using System.Numerics;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Rendering;

/// <summary>
/// A framing the main camera can take: the enabled virtual camera with the highest <see cref="Priority"/> is
/// live (the latest enabled wins a tie) and the world's <see cref="CameraDirector"/> blends the main camera to
/// it. It stands at its own transform, or at <see cref="Follow"/>'s position plus <see cref="FollowOffset"/>;
/// it looks along its own forward axis, or at <see cref="LookAt"/>. Noise adds a smooth, seeded wobble of
/// up to <see cref="NoiseAmplitude"/> world units along the view's right and up axes.
/// </summary>
public sealed class VirtualCamera : Component
{
    private uint? _noiseSeed;

    public int Priority { get; set; } = 10;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 40f;

    public Transform? Follow { get; set; }

    /// <summary>World offset from <see cref="Follow"/>'s position.</summary>
    public Vector3 FollowOffset { get; set; }

    public Transform? LookAt { get; set; }

    /// <summary>Largest noise displacement in world units (0: no noise).</summary>
    public float NoiseAmplitude { get; set; }

    /// <summary>Noise speed in wobbles per second (real time).</summary>
    public float NoiseFrequency { get; set; } = 1f;

    /// <summary>Seed of the noise; taken from the world's random source when the camera wakes unless set.</summary>
    public uint NoiseSeed
    {
        get => _noiseSeed ?? 0u;
        set => _noiseSeed = value;
    }

    /// <summary>True while this is the camera the director follows.</summary>
    public bool IsActiveCamera => World.Cameras.ActiveCamera == this;

    internal long ActivationStamp { get; set; }

    internal float NoisePhase { get; set; }

    /// <summary>The current noise displacement in world units.</summary>
    public Vector3 NoiseOffset => Noise(AimRotation(BasePosition));

    /// <summary>Where this camera puts the main camera now, noise included.</summary>
    public CameraState State
    {
        get
        {
            var position = BasePosition;
            var rotation = AimRotation(position);
            return new CameraState(position + Noise(rotation), rotation, FieldOfView);
        }
    }

    private Vector3 BasePosition => Follow is null ? Transform.Position : Follow.Position + FollowOffset;

    protected internal override void Awake()
    {
        _noiseSeed ??= (uint)World.Random.Range(1, int.MaxValue);
    }

    protected internal override void OnEnable() => World.Cameras.Register(this);

    protected internal override void OnDisable() => World.Cameras.Unregister(this);

    protected internal override void OnDestroy() => World.Cameras.Forget(this);

    private Vector3 Noise(Quaternion rotation)
    {
        if (NoiseAmplitude == 0f)
        {
            return Vector3.Zero;
        }

        var x = GradientNoise.Sample(GradientNoise.Hash(NoiseSeed, 1), NoisePhase);
        var y = GradientNoise.Sample(GradientNoise.Hash(NoiseSeed, 2), NoisePhase);
        return (Vector3.Transform(Vector3.UnitX, rotation) * x + Vector3.Transform(Vector3.UnitY, rotation) * y) * NoiseAmplitude;
    }

    private Quaternion AimRotation(Vector3 position)
    {
        if (LookAt is null)
        {
            return Transform.Rotation;
        }

        var forward = LookAt.Position - position;
        return forward.LengthSquared() < 1e-12f ? Transform.Rotation : Transform.LookRotation(forward, Vector3.UnitY);
    }
}
