/*
 * Runs headless worlds to check that settled physics stops allocating and that large piles behave.
 * Each test builds its scene through PhysicsScene, lets the host advance it, then compares
 * results. The allocation tests take a baseline from AllocationMeasurements.Start after a warm-up
 * and subtract it from the thread's allocation counter. That order matters, because setup and
 * first contacts would otherwise be charged to the measured stretch.
 */
using System.Numerics;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Physics;

namespace CoinLine.Platform.Tests.Physics;

/// <summary>
/// ParticleSystemTests names the same xUnit collection, so the two classes do not run in parallel
/// with each other.
/// </summary>
[Collection(nameof(AllocationMeasurements))]
public sealed class SteadyStateTests
{
    [Fact]
    public void Steady_steps_with_resting_bodies_and_a_held_trigger_overlap_allocate_nothing()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        PhysicsScene.StaticBox(world, "floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 1));
        for (var i = 0; i < 5; i++)
        {
            PhysicsScene.Ball(world, "ball" + i, new Vector3(-4 + i * 2, 1, 0));
        }

        var zone = PhysicsScene.StaticBox(world, "zone", new Vector3(0, 5, 0), Vector3.One, trigger: true);
        var zoneLog = zone.SceneObject.AddComponent<TriggerLog>();
        var knife = PhysicsScene.KinematicBox(world, "knife", new Vector3(0, 5, 0), new Vector3(0.2f, 0.2f, 1));
        var ray = new Core.Ray(new Vector3(0, 0.2f, 5), -Vector3.UnitZ);
        host.RunSeconds(3);

        var before = AllocationMeasurements.Start();
        for (var i = 0; i < 300; i++)
        {
            // The knife wiggles inside the trigger, sweeping a little every frame.
            knife.Transform.Position = new Vector3(0.1f * MathF.Sin(i * 0.1f), 5, 0);
            host.Step();
            world.Physics.Raycast(ray, 100f, LayerMask.Everything, out _);
        }

        // The counter is read before the assertions, which may allocate themselves.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.Equal(["enter knife"], zoneLog.Events);
        // At 50 physics steps a second the 300 frames give about 250 stays, so passing 300 also
        // needs stays from the three-second warm-up.
        Assert.True(zoneLog.Stays > 300);
    }

    [Fact]
    public void Five_hundred_coins_dropped_on_a_thick_floor_all_come_to_rest_above_it()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        var floor = PhysicsScene.StaticBox(world, "floor", new Vector3(0, -1, 0), new Vector3(12, 2, 1));
        PhysicsScene.StaticBox(world, "left", new Vector3(-6.5f, 5, 0), new Vector3(1, 14, 1));
        PhysicsScene.StaticBox(world, "right", new Vector3(6.5f, 5, 0), new Vector3(1, 14, 1));
        var coins = new List<Rigidbody>();
        for (var i = 0; i < 500; i++)
        {
            // Each row holds 25 coins from x -5.5 to 5.3, and 20 rows reach y 12.5. With the
            // jitter and the 0.2 radius, a coin still starts inside the walls' inner faces at -6
            // and 6.
            var x = -5.5f + (i % 25) * 0.45f + world.Random.Range(-0.05f, 0.05f);
            var y = 3f + (i / 25) * 0.5f;
            coins.Add(PhysicsScene.Ball(world, "coin" + i, new Vector3(x, y, 0), radius: 0.2f));
        }

        host.RunSeconds(12);

        var top = floor.Bounds.Max.Y;
        var resting = 0;
        foreach (var coin in coins)
        {
            var p = coin.Transform.Position;
            // The floor's top is at y 0 and a resting centre belongs near 0.2, so 0.15 tolerates
            // 0.05 of sinking in.
            Assert.True(p.Y > top + 0.15f, $"{coin.Name} at {p} is not above the floor");
            Assert.InRange(p.X, -6f, 6f);
            if (coin.Velocity.Length() < 0.2f)
            {
                resting++;
            }
        }

        Assert.Equal(coins.Count, resting);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pile_of_prepared_balls_thrown_up_together_grows_the_solver_in_play_only_without_a_rehearsal(bool rehearsed)
    {
        using var host = new HeadlessHost();
        var world = host.World;
        PhysicsScene.StaticBox(world, "floor", new Vector3(0, -0.5f, 0), new Vector3(4, 1, 1));
        var root = world.CreateObject("balls");
        root.SetActive(false);
        var balls = new List<Rigidbody>();
        for (var i = 0; i < 150; i++)
        {
            var ball = PhysicsScene.Ball(world, "ball", new Vector3(i % 6 * 0.6f - 1.5f, 1f + i / 6 * 0.6f, 0));
            ball.Transform.SetParent(root.Transform, worldPositionStays: true);
            balls.Add(ball);
        }

        // Preparation happens while the root is inactive, before its balls take part in a step.
        world.Physics.Prepare(root);
        if (rehearsed)
        {
            world.Physics.Rehearse(150);
        }

        root.SetActive(true);
        host.Step(2);
        // Counted before the throw, to show that all 150 balls were in the simulation when
        // measuring began.
        var bodies = world.Physics.BodyCount;

        var before = AllocationMeasurements.Start();
        // Every ball leaves its broad-phase box in the same step.
        foreach (var ball in balls)
        {
            ball.Velocity = new Vector3(0f, 20f, 0f);
        }

        host.RunSeconds(4);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(150, bodies);
        // The unrehearsed case must allocate; it proves that the throw is heavy enough for the
        // rehearsed zero to mean something.
        Assert.True(rehearsed ? allocated == 0 : allocated > 0, $"{allocated} bytes");
    }
}
