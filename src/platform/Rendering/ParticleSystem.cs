using System.Numerics;
using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Rendering;

/// <summary>
/// An emitter simulated by the engine every frame after all updates, so a headless run moves the same
/// particles as a drawn one. Live particles sit in a fixed array of <see cref="MaxParticles"/>; nothing is
/// allocated while it runs. Its random sequence is seeded once from the world's random source (or
/// <see cref="RandomSeed"/>). Time is scaled unless <see cref="UseUnscaledTime"/>.
/// </summary>
public sealed class ParticleSystem : Component
{
    private const float Gravity = 9.81f;

    private State[] _particles = new State[64];
    private int _count;
    private float _cycleTime;
    private float _rateCarry;
    private ParticleRandom _random;
    private uint? _seed;
    private bool _seeded;

    /// <summary>Length of one emission cycle in seconds; a looping system starts over after it.</summary>
    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; }

    /// <summary>Plays from the start each time the component is enabled (a pooled effect replays when reused).</summary>
    public bool PlayOnEnable { get; set; } = true;

    public FloatRange StartLifetime { get; set; } = new(1f, 1f);

    public FloatRange StartSpeed { get; set; } = new(1f, 2f);

    /// <summary>Diameter at birth, in world units.</summary>
    public FloatRange StartSize { get; set; } = new(0.1f, 0.1f);

    public ColorRange StartColor { get; set; } = Color.White;

    /// <summary>Share of 9.81 units/s² pulling particles down world y.</summary>
    public float GravityModifier { get; set; }

    public EmitterShape Shape { get; set; } = EmitterShape.Point;

    public float ShapeRadius { get; set; } = 0.1f;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Particles per second while playing.</summary>
    public float RateOverTime { get; set; }

    /// <summary>Bursts per cycle; one at time 0 fires the moment <see cref="Play"/> is called.</summary>
    public List<ParticleBurstSpec> Bursts { get; } = [];

    /// <summary>Colour multiplied into each particle at birth; blended to <see cref="ColorOverLifetimeEnd"/> at death.</summary>
    public Color ColorOverLifetimeStart { get; set; } = Color.White;

    public Color ColorOverLifetimeEnd { get; set; } = Color.White;

    /// <summary>Size multiplier at birth; blended to <see cref="SizeOverLifetimeEnd"/> at death.</summary>
    public float SizeOverLifetimeStart { get; set; } = 1f;

    public float SizeOverLifetimeEnd { get; set; } = 1f;

    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.World;

    public bool UseUnscaledTime { get; set; }

    public bool Visible { get; set; } = true;

    /// <summary>Seed of this emitter's random sequence; setting it restarts the sequence.</summary>
    public uint RandomSeed
    {
        get => _seed ?? 0u;
        set
        {
            _seed = value;
            _random = new ParticleRandom(value);
            _seeded = true;
        }
    }

    /// <summary>Most live particles; emits beyond it are dropped. Setting it clears the particles.</summary>
    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            var capacity = Math.Max(1, value);
            if (capacity != _particles.Length)
            {
                _particles = new State[capacity];
                _count = 0;
            }
        }
    }

    /// <summary>Played and not stopped; a finished one-shot stays playing until its last particle dies.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Playing and still inside its emission time (a finished one-shot stops emitting).</summary>
    public bool IsEmitting { get; private set; }

    public int ParticleCount => _count;

    /// <summary>Seconds into the current emission cycle.</summary>
    public float CycleTime => _cycleTime;

    /// <summary>True while emitting or while any particle lives.</summary>
    public bool IsAlive => IsEmitting || _count > 0;

    /// <summary>Starts a cycle from the beginning; bursts at time 0 fire at once.</summary>
    public void Play()
    {
        IsPlaying = true;
        IsEmitting = true;
        _cycleTime = 0f;
        _rateCarry = 0f;
        FireBursts(float.NegativeInfinity, 0f);
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        IsEmitting = false;
        if (clear)
        {
            Clear();
        }
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        EnsureSeeded();
        var rotation = Transform.Rotation;
        for (var i = 0; i < count && _count < _particles.Length; i++)
        {
            Spawn(rotation);
        }
    }

    /// <summary>Live particle <paramref name="index"/> (order changes as particles die).</summary>
    public Particle GetParticle(int index)
    {
        if ((uint)index >= (uint)_count)
        {
            throw new ArgumentOutOfRangeException(nameof(index));
        }

        ref readonly var p = ref _particles[index];
        var t = p.Lifetime > 0f ? Math.Clamp(p.Age / p.Lifetime, 0f, 1f) : 1f;
        var position = SimulationSpace == SimulationSpace.Local ? Transform.TransformPoint(p.Position) : p.Position;
        var size = p.Size * (SizeOverLifetimeStart + (SizeOverLifetimeEnd - SizeOverLifetimeStart) * t);
        var tint = Color.Lerp(ColorOverLifetimeStart, ColorOverLifetimeEnd, t);
        var color = new Color(p.Color.R * tint.R, p.Color.G * tint.G, p.Color.B * tint.B, p.Color.A * tint.A);
        return new Particle(position, size, color, p.Age, p.Lifetime);
    }

    protected internal override void Awake() => EnsureSeeded();

    protected internal override void OnEnable()
    {
        World.Rendering.Add(this);
        if (PlayOnEnable)
        {
            Clear();
            Play();
        }
    }

    protected internal override void OnDisable()
    {
        World.Rendering.Remove(this);
        Stop(clear: true);
    }

    internal void Simulate()
    {
        var dt = UseUnscaledTime ? Time.UnscaledDeltaTime : Time.FrameDeltaTime;
        if (dt <= 0f)
        {
            return;
        }

        Age(dt);
        if (!IsEmitting)
        {
            IsPlaying &= _count > 0;
            return;
        }

        var start = _cycleTime;
        _cycleTime += dt;
        var end = MathF.Min(_cycleTime, Duration);
        FireBursts(start, end);
        EmitRate(end - start);
        if (_cycleTime < Duration)
        {
            return;
        }

        if (!Looping)
        {
            IsEmitting = false;
            return;
        }

        _cycleTime = Duration > 0f ? _cycleTime % Duration : 0f;
        FireBursts(float.NegativeInfinity, _cycleTime);
        EmitRate(_cycleTime);
    }

    private void Age(float dt)
    {
        var gravity = new Vector3(0f, -Gravity * GravityModifier * dt, 0f);
        if (SimulationSpace == SimulationSpace.Local && gravity.Y != 0f)
        {
            gravity = Vector3.Transform(gravity, Quaternion.Inverse(Transform.Rotation));
        }

        var i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }

            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    private void FireBursts(float after, float upTo)
    {
        for (var b = 0; b < Bursts.Count; b++)
        {
            var burst = Bursts[b];
            if (burst.Time > after && burst.Time <= upTo)
            {
                Emit(burst.Count);
            }
        }
    }

    private void EmitRate(float seconds)
    {
        if (RateOverTime <= 0f || seconds <= 0f)
        {
            return;
        }

        _rateCarry += seconds * RateOverTime;
        var whole = (int)_rateCarry;
        _rateCarry -= whole;
        Emit(whole);
    }

    private void Spawn(Quaternion rotation)
    {
        var (localPosition, localDirection) = SampleShape();
        var speed = StartSpeed.Lerp(_random.Next());
        Vector3 position;
        Vector3 velocity;
        if (SimulationSpace == SimulationSpace.Local)
        {
            position = localPosition;
            velocity = localDirection * speed;
        }
        else
        {
            position = Transform.TransformPoint(localPosition);
            velocity = Vector3.Transform(localDirection, rotation) * speed;
        }

        _particles[_count++] = new State
        {
            Position = position,
            Velocity = velocity,
            Size = StartSize.Lerp(_random.Next()),
            Color = StartColor.Lerp(_random.Next()),
            Lifetime = MathF.Max(1e-4f, StartLifetime.Lerp(_random.Next())),
        };
    }

    private (Vector3 Position, Vector3 Direction) SampleShape()
    {
        switch (Shape)
        {
            case EmitterShape.Sphere:
            {
                var direction = UnitVector();
                var r = ShapeRadius * MathF.Cbrt(_random.Next());
                return (direction * r, direction);
            }

            case EmitterShape.Circle:
            {
                var angle = _random.Next() * MathF.Tau;
                var direction = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
                return (direction * (ShapeRadius * MathF.Sqrt(_random.Next())), direction);
            }

            case EmitterShape.Cone:
            {
                var azimuth = _random.Next() * MathF.Tau;
                var r = ShapeRadius * MathF.Sqrt(_random.Next());
                var position = new Vector3(MathF.Cos(azimuth) * r, 0f, MathF.Sin(azimuth) * r);
                var polar = _random.Next() * ConeAngle * MathF.PI / 180f;
                var spin = _random.Next() * MathF.Tau;
                var direction = new Vector3(MathF.Sin(polar) * MathF.Cos(spin), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(spin));
                return (position, direction);
            }

            default:
                return (Vector3.Zero, UnitVector());
        }
    }

    private Vector3 UnitVector()
    {
        var z = _random.Next() * 2f - 1f;
        var angle = _random.Next() * MathF.Tau;
        var ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(ring * MathF.Cos(angle), ring * MathF.Sin(angle), z);
    }

    private void EnsureSeeded()
    {
        if (_seeded)
        {
            return;
        }

        RandomSeed = (uint)World.Random.Range(1, int.MaxValue);
    }

    private struct State
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Size;
        public Color Color;
        public float Age;
        public float Lifetime;
    }
}
