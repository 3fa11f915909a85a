/*
 * Checks particle emission, ageing, movement and reproducibility in headless worlds. Tests
 * configure a ParticleSystem, start it with Play or inject particles with Emit, then step the host
 * and read particles back by index. The burst and looping tests rely on lifetimes and rates whose
 * expected counts follow from simple arithmetic. Tests that use Emit turn off PlayOnEnable first,
 * so that automatic playback adds no particles of its own.
 */
using System.Numerics;
using CoinLine.Platform.Core;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Tests.Rendering;

[Collection(nameof(AllocationMeasurements))]
public sealed class ParticleSystemTests
{
    /// <summary>
    /// Each run has its own world, so the seed alone can make the results differ. Positions are
    /// copied out before the host is disposed.
    /// </summary>
    private static List<Vector3> RunSparks(int seed, float seconds)
    {
        using var host = new HeadlessHost(new WorldOptions { Seed = seed });
        var spark = host.World.CreateObject("spark");
        spark.Transform.Position = new Vector3(1f, 2f, 0f);
        var sparks = ParticleBurst.AddSparks(spark, Color.FromHex("#FFD23F"), 16);
        host.RunSeconds(seconds);
        var positions = new List<Vector3>();
        for (var i = 0; i < sparks.ParticleCount; i++)
        {
            positions.Add(sparks.GetParticle(i).Position);
        }

        return positions;
    }

    [Fact]
    public void Same_seed_moves_the_same_particles_and_another_seed_does_not()
    {
        var a = RunSparks(7, 0.2f);
        var b = RunSparks(7, 0.2f);
        var c = RunSparks(8, 0.2f);
        // All 16 sparks are still alive at 0.2 s, so the comparisons below are not between empty
        // lists.
        Assert.Equal(16, a.Count);
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
    }

    [Fact]
    public void One_shot_burst_fires_on_play_and_dies_after_its_lifetime()
    {
        using var host = new HeadlessHost();
        var obj = host.World.CreateObject("hit");
        var system = obj.AddComponent<ParticleSystem>();
        system.StartLifetime = 0.5f;
        system.Duration = 0.2f;
        system.ColorOverLifetimeEnd = Color.White.WithAlpha(0f);
        system.SizeOverLifetimeEnd = 0f;
        system.Bursts.Add(new ParticleBurstSpec(0f, 10));
        system.Bursts.Add(new ParticleBurstSpec(0.1f, 5));
        system.Play();
        // The burst at time 0 fires inside Play itself, before any step.
        Assert.Equal(10, system.ParticleCount);

        host.RunSeconds(0.25f);
        // At 0.25 s the second burst, due at 0.1 s, has fired and the 0.2 s duration is over.
        // Emission has ended, but the system counts as alive and playing while its particles last.
        Assert.Equal(15, system.ParticleCount);
        Assert.False(system.IsEmitting);
        Assert.True(system.IsAlive && system.IsPlaying);
        var p = system.GetParticle(0);
        Assert.True(p.Color.A < 1f && p.Size < 0.1f, "colour and size follow the particle's age");

        // This reaches 0.65 s; the last particles, born at about 0.1 s, live 0.5 s and are gone by
        // about 0.6 s.
        host.RunSeconds(0.4f);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsAlive);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void Looping_rate_holds_a_steady_count_and_allocates_nothing()
    {
        using var host = new HeadlessHost();
        var obj = host.World.CreateObject("glow");
        var system = obj.AddComponent<ParticleSystem>();
        system.Looping = true;
        system.Duration = 1f;
        system.RateOverTime = 30f;
        system.StartLifetime = 1f;
        system.GravityModifier = 0.2f;
        system.Shape = EmitterShape.Cone;
        system.MaxParticles = 64;
        system.Play();
        host.RunSeconds(3f);
        // 30 births a second with a life of 1 s hold about 30 particles, well under the cap of 64.
        // The range allows for births and deaths falling on either side of a frame.
        Assert.InRange(system.ParticleCount, 28, 31);

        var before = AllocationMeasurements.Start();
        // Two more seconds span two loops of the 1 s duration, so restarting the cycle is measured
        // as well.
        host.Step(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.InRange(system.ParticleCount, 28, 31);
    }

    [Theory]
    [InlineData(EmitterShape.Point)]
    [InlineData(EmitterShape.Sphere)]
    [InlineData(EmitterShape.Cone)]
    [InlineData(EmitterShape.Circle)]
    public void Shapes_emit_where_and_whither_they_say(EmitterShape shape)
    {
        using var host = new HeadlessHost();
        var obj = host.World.CreateObject("fx");
        obj.Transform.Position = new Vector3(0f, 5f, 0f);
        var system = obj.AddComponent<ParticleSystem>();
        system.PlayOnEnable = false;
        system.Shape = shape;
        system.ShapeRadius = 0.5f;
        system.ConeAngle = 20f;
        system.StartSpeed = 1f;
        system.MaxParticles = 200;
        system.Emit(200);
        host.Step();

        for (var i = 0; i < system.ParticleCount; i++)
        {
            var offset = system.GetParticle(i).Position - obj.Transform.Position;
            // One frame of flight at speed 1 on top of the birth radius.
            Assert.True(offset.Length() <= 0.5f + 1f / 60f + 1e-4f);
            // The circle lies in the XY plane and its particles also fly within it, so no depth
            // appears even after a frame of movement.
            if (shape == EmitterShape.Circle)
            {
                Assert.Equal(0f, offset.Z, 4);
            }

            if (shape == EmitterShape.Cone)
            {
                // The cone opens along +Y, so after one frame each particle is above the emitter.
                Assert.True(offset.Y > 0f, "cone particles fly up");
            }
        }
    }

    [Fact]
    public void Gravity_pulls_particles_down_and_local_space_follows_the_emitter()
    {
        using var host = new HeadlessHost();
        var obj = host.World.CreateObject("fx");
        var system = obj.AddComponent<ParticleSystem>();
        system.PlayOnEnable = false;
        system.StartSpeed = 0f;
        system.StartLifetime = 5f;
        system.GravityModifier = 1f;
        system.Emit(1);
        host.RunSeconds(1f);
        // Falling from rest for 1 s at 9.81 covers about 4.9 units; the range leaves room for the
        // error of stepping frame by frame.
        Assert.InRange(system.GetParticle(0).Position.Y, -5.2f, -4.7f);

        // Removes the fallen particle, so that index 0 below is the newly emitted one.
        system.Clear();
        system.GravityModifier = 0f;
        system.SimulationSpace = SimulationSpace.Local;
        system.Emit(1);
        // The emitter moves after the emission. With no speed or gravity, the particle can reach x
        // 3 only by being carried along, and GetParticle reports that position in world space.
        obj.Transform.Position = new Vector3(3f, 0f, 0f);
        host.Step();
        Assert.Equal(new Vector3(3f, 0f, 0f), system.GetParticle(0).Position);
    }
}
