/*
 * Checks which renderers a world's registry holds and which visual effects it simulates. The
 * pooling test parks objects while inactive, switches them on under an allocation counter, then
 * destroys them and looks at the registry again. The other test runs the same moving scene in a
 * seen and an unseen world and expects trails, particles and rope curves to advance only in the
 * seen one.
 */
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Tests.Rendering;

[Collection(nameof(AllocationMeasurements))]
public sealed class RenderRegistryTests
{
    [Fact]
    public void Pooled_renderers_switched_on_for_the_first_time_in_play_grow_no_list_and_leave_when_destroyed()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        var warm = Pool(world, 2);
        var pool = Pool(world, 100);
        // Reserves room for frame calls ahead of time, so that switching the pool on needn't grow
        // those lists while allocations are counted.
        world.ReserveFrameCalls(300);
        // The first switch-on runs the code path once.
        SwitchOn(warm);
        host.Step(2);

        var allocated = SwitchOn(pool);

        Assert.Equal(0, allocated);
        // The 100 measured objects plus the 2 warm ones.
        Assert.Equal(102, world.Rendering.Meshes.Count);
        Assert.Equal(102, world.Rendering.Ropes.Count);
        Assert.Equal(102, world.Rendering.Lines.Count);

        foreach (var obj in pool.Concat(warm))
        {
            world.Destroy(obj);
        }

        // Destroy takes effect during a step, so the registry is only checked after one.
        host.Step();
        Assert.Empty(world.Rendering.Meshes);
        Assert.Empty(world.Rendering.Lines);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_world_somebody_may_look_at_moves_its_particles_trails_and_rope_curves(bool unseen)
    {
        using var host = new HeadlessHost(new WorldOptions { Unseen = unseen });
        var world = host.World;
        var mover = world.CreateObject("mover");
        var trail = mover.AddComponent<TrailRenderer>();
        var sparks = world.CreateObject("sparks").AddComponent<ParticleSystem>();
        sparks.Looping = true;
        sparks.RateOverTime = 60f;
        sparks.Play();
        var rope = world.CreateObject("rope").AddComponent<RopeStrip>();
        rope.Anchors.Add(world.CreateObject("a").Transform);
        rope.Anchors.Add(mover.Transform);
        for (var i = 0; i < 10; i++)
        {
            mover.Transform.Position = new System.Numerics.Vector3(i * 0.1f, 1f, 0f);
            host.Step();
        }

        Assert.Equal(world.Unseen, unseen);
        Assert.Equal(!unseen, trail.PointCount > 1);
        Assert.Equal(!unseen, sparks.ParticleCount > 0);
        // The rope has two anchors, so more than two points means a curve was computed between
        // them.
        Assert.Equal(!unseen, rope.Line.PointCount > 2);
    }

    private static List<SceneObject> Pool(World world, int count)
    {
        var pool = new List<SceneObject>();
        for (var i = 0; i < count; i++)
        {
            var obj = world.CreateObject("pooled");
            // Deactivated before any component is added, so the renderers first register in
            // SwitchOn.
            obj.SetActive(false);
            obj.AddComponent<MeshRenderer>();
            // Reading Line while the object is parked has the rope's line ready before the
            // measured switch-on.
            _ = obj.AddComponent<RopeStrip>().Line;
            pool.Add(obj);
        }

        return pool;
    }

    /// <summary>
    /// Returns the bytes this thread allocated while activating the pool. Iterating a List by
    /// foreach allocates nothing itself.
    /// </summary>
    private static long SwitchOn(List<SceneObject> pool)
    {
        var before = AllocationMeasurements.Start();
        foreach (var obj in pool)
        {
            obj.SetActive(true);
        }

        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
