/*
 * Covers colliders and bodies that are switched off, moved, resized or scaled and then used again
 * in the same world. Most tests warm a scene with a few steps, make the change, and let balls
 * fall: the height where a ball rests shows which shape and place the physics holds. Some also
 * read the thread's allocation counter around the change and expect zero bytes. Those keep object
 * creation outside the measured stretch, since building a ball would be counted too.
 */
using System.Numerics;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Physics;

namespace CoinLine.Platform.Tests.Physics;

/// <summary>
/// xUnit runs the tests of one collection one after another, so tests placed under this name do not
/// overlap while bytes are being counted.
/// </summary>
[Collection(nameof(AllocationMeasurements))]
public sealed class ColliderReuseTests
{
    [Fact]
    public void A_static_collider_switched_off_moved_and_on_again_blocks_only_where_it_now_is()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        var floor = PhysicsScene.StaticBox(world, "floor", new Vector3(0, -0.5f, 0), new Vector3(4, 1, 1));
        var zone = PhysicsScene.StaticBox(world, "zone", new Vector3(0, 3, 0), new Vector3(4, 1, 1), trigger: true);
        var log = zone.SceneObject.AddComponent<TriggerLog>();
        host.Step(3);

        // Both colliders stay off for three whole steps before they move, so the physics has run
        // without them; the next test does the same within a single frame.
        floor.Enabled = false;
        zone.Enabled = false;
        host.Step(3);
        floor.Transform.Position = new Vector3(10, -0.5f, 0);
        zone.Transform.Position = new Vector3(10, 3, 0);
        floor.Enabled = true;
        zone.Enabled = true;
        var over = PhysicsScene.Ball(world, "over the old place", new Vector3(0, 4, 0));
        var onto = PhysicsScene.Ball(world, "over the new place", new Vector3(10, 4, 0));

        host.RunSeconds(2);

        // The floor now spans x = 8 to 12, so the ball at x = 0 must drop past its old place, and
        // the other rests with its centre one radius, 0.25, above y = 0. The log shows the same
        // for the zone: it has no entry for the first ball.
        Assert.True(over.Transform.Position.Y < -3f, "nothing is left where the floor was");
        Assert.InRange(onto.Transform.Position.Y, 0.2f, 0.3f);
        Assert.Equal(["enter over the new place", "exit over the new place"], log.Events);
    }

    [Fact]
    public void A_static_collider_switched_off_moved_and_on_within_one_frame_works_where_it_now_is_without_allocating()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        var floor = PhysicsScene.StaticBox(world, "floor", new Vector3(0, -0.5f, 0), new Vector3(4, 1, 1));
        host.Step(3);
        // One round of switching off and on before measuring, so that first-time costs fall
        // outside the count.
        floor.Enabled = false;
        floor.Enabled = true;
        host.Step(3);

        var before = AllocationMeasurements.Start();
        floor.Enabled = false;
        floor.Transform.Position = new Vector3(10, -0.5f, 0);
        floor.Enabled = true;
        host.Step();
        // Read before the balls are created, because their objects and components would add to the
        // count. The result is asserted last, after the behaviour has been checked.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var over = PhysicsScene.Ball(world, "over the old place", new Vector3(0, 4, 0));
        var onto = PhysicsScene.Ball(world, "over the new place", new Vector3(10, 4, 0));
        host.RunSeconds(2);

        Assert.True(over.Transform.Position.Y < -3f, "nothing is left where the floor was");
        Assert.InRange(onto.Transform.Position.Y, 0.2f, 0.3f);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_falling_ball_that_shrinks_lands_on_its_new_radius()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        PhysicsScene.StaticBox(world, "floor", new Vector3(0, -0.5f, 0), new Vector3(4, 1, 1));
        var ball = PhysicsScene.Ball(world, "ball", new Vector3(0, 3, 0), radius: 0.5f);
        host.Step(5);

        for (var i = 0; i < 30; i++)
        {
            // The scale goes from 1 down to 1 - 29 * 0.016 = 0.536, so the final radius is 0.268.
            // A ball still held at its first radius would rest near 0.5, well outside the 0.03
            // tolerance below.
            ball.Transform.LocalScale = new Vector3(1f - i * 0.016f);
            host.Step();
        }

        host.RunSeconds(2);

        var radius = 0.5f * ball.Transform.LocalScale.X;
        Assert.InRange(ball.Transform.Position.Y, radius - 0.03f, radius + 0.03f);
    }

    [Fact]
    public void A_sleeping_box_that_grows_wakes_and_stands_on_its_new_size_without_allocating()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        PhysicsScene.StaticBox(world, "floor", new Vector3(0, -0.5f, 0), new Vector3(4, 1, 1));
        var obj = world.CreateObject("crate");
        obj.Transform.Position = new Vector3(0, 0.5f, 0);
        obj.AddComponent<BoxCollider>();
        var crate = obj.AddComponent<Rigidbody>();
        host.RunSeconds(3);
        // The box has to be asleep here, or the growth below would not show that a change of scale
        // wakes a body.
        Assert.True(crate.IsSleeping);

        var before = AllocationMeasurements.Start();
        // Doubling the height puts half of it, 1.0, between centre and floor, so the centre must
        // rise from 0.5 to about 1. A box that slept on would stay at 0.5.
        obj.Transform.LocalScale = new Vector3(1f, 2f, 1f);
        host.RunSeconds(2);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.InRange(obj.Transform.Position.Y, 0.97f, 1.03f);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_static_box_that_grows_and_turns_holds_and_triggers_by_its_new_shape()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        var floor = PhysicsScene.StaticBox(world, "floor", new Vector3(0, -0.5f, 0), new Vector3(1, 1, 1));
        var zone = PhysicsScene.StaticBox(world, "zone", new Vector3(0, 6, 0), new Vector3(0.2f, 0.2f, 1), trigger: true);
        var log = zone.SceneObject.AddComponent<TriggerLog>();
        host.Step(3);

        // At 12 wide both boxes reach from about x = -6 to 6, which takes in the ball at x = 4; at
        // their first sizes it would pass both by.
        floor.Size = new Vector3(12, 1, 1);
        zone.Size = new Vector3(12, 0.5f, 1);
        // The turn is slight: 0.01 radians lifts the zone by about 0.04 at x = 4, so it still lies
        // well below the ball's start at y = 8.
        zone.Transform.Rotation = System.Numerics.Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.01f);
        var ball = PhysicsScene.Ball(world, "ball", new Vector3(4, 8, 0));
        host.RunSeconds(3);

        Assert.InRange(ball.Transform.Position.Y, 0.2f, 0.3f);
        Assert.Equal(["enter ball", "exit ball"], log.Events);

        // Height 3 around y = -0.5 brings the top to 1.0, above the resting ball's centre. The
        // ball has to be pushed up out of the box and settle at 1.0 + 0.25.
        floor.Size = new Vector3(12, 3, 1);
        host.RunSeconds(1);
        Assert.InRange(ball.Transform.Position.Y, 1.2f, 1.3f);
    }

    [Fact]
    public void A_body_switched_off_mid_fall_and_on_again_elsewhere_starts_still_and_a_collider_left_off_does_not_collide()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        PhysicsScene.StaticBox(world, "floor", new Vector3(0, -0.5f, 0), new Vector3(30, 1, 1));
        var ball = PhysicsScene.Ball(world, "ball", new Vector3(0, 6, 0));
        var ghost = PhysicsScene.Ball(world, "ghost", new Vector3(5, 3, 0));
        host.RunSeconds(0.5f);

        // After half a second of falling the ball has built up speed, which must not survive the
        // switch.
        ball.SceneObject.SetActive(false);
        ghost.SceneObject.SetActive(false);
        host.Step(3);
        ball.Transform.Position = new Vector3(10, 6, 0);
        ball.SceneObject.SetActive(true);
        // The collider is turned off while its object is inactive, so activating the object brings
        // back the body alone. It falls on without a shape, although the floor spans x = -15 to 15
        // beneath it.
        ghost.GetComponent<CircleCollider>()!.Enabled = false;
        ghost.SceneObject.SetActive(true);
        host.Step();
        // The step just taken may already have added a little falling speed, so the limit is small
        // rather than zero.
        Assert.True(ball.Velocity.Length() < 0.5f, "the body starts still");

        host.RunSeconds(3);

        Assert.InRange(ball.Transform.Position.X, 9.9f, 10.1f);
        Assert.InRange(ball.Transform.Position.Y, 0.2f, 0.3f);
        Assert.True(ghost.Transform.Position.Y < -3f, "without its collider the body falls through the floor");
    }

    [Fact]
    public void A_body_told_a_velocity_or_to_sleep_while_switched_off_takes_it_when_switched_on_again()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        PhysicsScene.StaticBox(world, "floor", new Vector3(0, -0.5f, 0), new Vector3(30, 1, 1));
        var thrown = PhysicsScene.Ball(world, "thrown", new Vector3(0, 6, 0));
        var resting = PhysicsScene.Ball(world, "resting", new Vector3(5, 0.25f, 0));
        host.RunSeconds(0.5f);

        thrown.SceneObject.SetActive(false);
        resting.SceneObject.SetActive(false);
        host.Step(3);
        // Both orders are given while the bodies are inactive and have to be kept until
        // activation. Falling changes Y, so X still shows the velocity of 4 after a step.
        thrown.Velocity = new Vector3(4f, 0f, 0f);
        resting.Sleep();
        Assert.True(resting.IsSleeping, "a switched-off body asked to sleep does not say it comes back asleep");
        thrown.SceneObject.SetActive(true);
        resting.SceneObject.SetActive(true);
        host.Step();

        Assert.InRange(thrown.Velocity.X, 3.5f, 4.5f);
        Assert.True(resting.IsSleeping);

        // Asleep until touched: a ball dropped on it wakes it.
        PhysicsScene.Ball(world, "dropped", new Vector3(5, 1.5f, 0));
        var woke = false;
        // Stops at the first step that finds the body awake, so falling asleep again later would
        // not hide it. The gap to close is 0.75, from the dropped ball's underside at 1.25 to the
        // resting ball's top at 0.5.
        for (var i = 0; i < 60 && !woke; i++)
        {
            host.Step();
            woke = !resting.IsSleeping;
        }

        Assert.True(woke);
    }

    [Fact]
    public void Switching_a_static_collider_off_and_on_allocates_nothing_once_warm()
    {
        using var host = new HeadlessHost();
        var box = PhysicsScene.StaticBox(host.World, "part", new Vector3(0, 0, 0), new Vector3(1, 1, 1), trigger: true);
        host.Step(3);
        Assert.Equal(0, BytesOfSwitchingOffAndOn(host, box));
    }

    [Fact]
    public void A_collider_switched_off_on_a_kinematic_body_lets_balls_through_and_holds_them_when_on_again_without_allocating()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        var shelf = PhysicsScene.KinematicBox(world, "shelf", new Vector3(0, -0.5f, 0), new Vector3(4, 1, 1));
        var box = shelf.GetComponent<BoxCollider>()!;
        host.Step(3);

        // The kinematic body itself stays active; losing its collider alone must be enough to let
        // balls through.
        box.Enabled = false;
        host.Step(3);
        var through = PhysicsScene.Ball(world, "through", new Vector3(0, 2, 0));
        host.RunSeconds(1.5f);
        Assert.True(through.Transform.Position.Y < -3f, "nothing holds a ball while the shelf's collider is off");

        // Resized while off: the shelf now reaches x = 3 instead of 2, so a ball at 2.5 is held by
        // the new size and would miss the old one.
        box.Size = new Vector3(6, 1, 1);
        box.Enabled = true;
        var held = PhysicsScene.Ball(world, "held", new Vector3(2.5f, 2, 0));
        host.RunSeconds(1.5f);
        Assert.InRange(held.Transform.Position.Y, 0.2f, 0.3f);

        // The balls are taken out first so that the count is about the shelf and not about bodies
        // falling or resting near it.
        through.SceneObject.SetActive(false);
        held.SceneObject.SetActive(false);
        Assert.Equal(0, BytesOfSwitchingOffAndOn(host, box));
    }

    // Switches the collider off and on a few times to warm it, then counts what fifty more switches allocate.
    private static long BytesOfSwitchingOffAndOn(HeadlessHost host, Collider collider)
    {
        // Even passes switch on and odd ones off, so these ten end with the collider off. The
        // measured loop starts by switching on, which makes all fifty of its passes real changes;
        // an odd number here would waste the first.
        for (var i = 0; i < 10; i++)
        {
            collider.Enabled = i % 2 == 0;
            host.Step(3);
        }

        var before = AllocationMeasurements.Start();
        for (var i = 0; i < 50; i++)
        {
            collider.Enabled = i % 2 == 0;
            host.Step(3);
        }

        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
