/*
 * Checks that changes made to colliders between steps show up in the trigger events of the physics
 * world. The first test holds a kinematic probe still and brings a static zone onto it and away
 * again in four ways; the second swings a trigger child of a falling ball between two tall static
 * zones. Both change the scene, step the host and then compare the whole event list, so a missing,
 * repeated or misordered event fails.
 */
using System.Numerics;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Physics;

namespace CoinLine.Platform.Tests.Physics;

/// <summary>Still colliders are not refitted each step; every kind of change must still reach the physics.</summary>
public sealed class ChangedColliderTests
{
    /// <summary>
    /// These strings select the case inside Apply; a new or misspelt one would fall to its default
    /// branch and test the layer change instead.
    /// </summary>
    public static TheoryData<string> Changes => ["parent moved", "resized", "made a trigger", "layer changed"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_still_body_meets_a_static_zone_changed_onto_it_and_leaves_it_when_changed_back(string change)
    {
        using var host = new HeadlessHost();
        var world = host.World;
        var probe = PhysicsScene.KinematicBox(world, "probe", Vector3.Zero, new Vector3(0.2f, 0.2f, 1f));
        var log = probe.SceneObject.AddComponent<TriggerLog>();
        // Neighbours pressed against the probe on both sides, so the broad phase has plenty to offer it.
        for (var i = 1; i <= 4; i++)
        {
            // Centres 0.2 apart and boxes 0.2 wide put the faces at x = ±0.1, while the zone
            // reaches ±0.05, so the probe is the one body it can enter.
            PhysicsScene.KinematicBox(world, "left " + i, new Vector3(-0.2f * i, 0, 0), new Vector3(0.2f, 0.2f, 1f));
            PhysicsScene.KinematicBox(world, "right " + i, new Vector3(0.2f * i, 0, 0), new Vector3(0.2f, 0.2f, 1f));
        }

        var holder = world.CreateObject("holder");
        var zone = PhysicsScene.StaticBox(world, "zone", Vector3.Zero, new Vector3(0.1f, 0.1f, 1f), trigger: true);
        zone.Transform.SetParent(holder.Transform);
        const int quiet = 8;
        world.Physics.Layers.SetLayerCollision(quiet, 0, false);
        void Apply(bool onto)
        {
            switch (change)
            {
                case "parent moved":
                    holder.Transform.Position = onto ? Vector3.Zero : new Vector3(0, 5, 0);
                    break;
                case "resized":
                    // The probe's top is at y = 0.1. Centred at 0.3, the zone spans 0.25 to 0.35
                    // when small and misses it, but 0.05 to 0.55 when large and overlaps it.
                    zone.Transform.LocalPosition = new Vector3(0, 0.3f, 0);
                    zone.Size = onto ? new Vector3(0.1f, 0.5f, 1f) : new Vector3(0.1f, 0.1f, 1f);
                    break;
                case "made a trigger":
                    zone.IsTrigger = onto;
                    break;
                default:
                    zone.SceneObject.Layer = onto ? 0 : quiet;
                    break;
            }
        }

        Apply(onto: false);
        host.Step(30);
        Assert.Empty(log.Events);

        Apply(onto: true);
        host.Step(10);
        Assert.Equal(["enter zone"], log.Events);

        Apply(onto: false);
        host.Step(10);
        Assert.Equal(["enter zone", "exit zone"], log.Events);
    }

    [Fact]
    public void A_falling_body_whose_child_volume_is_moved_each_frame_carries_it_where_it_was_put()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        var ball = PhysicsScene.Ball(world, "ball", new Vector3(0, 6, 0));
        var arm = world.CreateObject("arm", ball.Transform);
        var reach = arm.AddComponent<BoxCollider>();
        reach.Size = new Vector3(0.2f, 0.2f, 1f);
        reach.IsTrigger = true;
        var left = PhysicsScene.StaticBox(world, "left", new Vector3(-3, 0, 0), new Vector3(1, 20, 1), trigger: true).SceneObject.AddComponent<TriggerLog>();
        var right = PhysicsScene.StaticBox(world, "right", new Vector3(3, 0, 0), new Vector3(1, 20, 1), trigger: true).SceneObject.AddComponent<TriggerLog>();

        // Swung from side to side while the body falls and writes its pose back every step.
        for (var frame = 0; frame < 60; frame++)
        {
            // Integer division swaps sides after 15 frames: right for 0-14 and 30-44, left for
            // 15-29 and 45-59. The last stay is on the left, hence no final exit there.
            arm.Transform.LocalPosition = new Vector3(frame / 15 % 2 == 0 ? 3 : -3, 0, 0);
            host.Step();
        }

        Assert.Equal(["enter arm", "exit arm", "enter arm", "exit arm"], right.Events);
        Assert.Equal(["enter arm", "exit arm", "enter arm"], left.Events);
    }
}
