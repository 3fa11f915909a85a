/*
 * Checks how bodies move: falling, resting, sleeping, switching to kinematic and back, taking
 * impulses, and pushing others. Each test builds a small scene, steps the host for a set time and
 * compares positions and velocities with simple arithmetic. Tolerances are loose where contacts
 * settle and exact where the simulation must leave a value alone.
 */
using System.Numerics;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Physics;

namespace CoinLine.Platform.Tests.Physics;

public sealed class RigidbodyTests
{
    [Fact]
    public void Dynamic_circle_falls_and_rests_on_a_static_box_keeping_its_depth()
    {
        using var host = new HeadlessHost();
        var floor = PhysicsScene.StaticBox(host.World, "floor", new Vector3(0, -0.5f, 0), Vector3.One);
        // Unit size scaled by 10 reaches x = -5 to 5, so the ball at x = 3 lands only if the scale
        // counts.
        floor.Transform.LocalScale = new Vector3(10, 1, 1);
        var ball = PhysicsScene.Ball(host.World, "ball", new Vector3(3f, 3, 0.7f), radius: 0.25f);

        host.Step(10);
        Assert.True(ball.Transform.Position.Y < 2.95f, "it falls");
        Assert.True(ball.Velocity.Y < 0f);

        host.RunSeconds(3);
        var p = ball.Transform.Position;
        Assert.InRange(p.Y, 0.22f, 0.27f);
        // Compared exactly: neither falling nor contact may disturb the depth the ball was given.
        Assert.Equal(0.7f, p.Z);
        Assert.True(MathF.Abs(ball.Velocity.Y) < 0.05f);
        Assert.True(floor.Bounds.Max.Y <= p.Y - 0.2f);
        Assert.Equal(10f, floor.Bounds.Size.X, 4);

        // Shrinking the floor's scale takes the ground from under the ball.
        floor.Transform.LocalScale = Vector3.One;
        host.RunSeconds(1);
        Assert.True(ball.Transform.Position.Y < -1f);
    }

    [Fact]
    public void Kinematic_switch_stops_gravity_and_switching_back_lets_it_fall()
    {
        using var host = new HeadlessHost();
        var ball = PhysicsScene.Ball(host.World, "ball", new Vector3(0, 5, 0));
        host.Step(6);
        ball.IsKinematic = true;
        host.Step(2);
        // Read after two steps, so the switch has taken effect; from then on the position must
        // stay exactly the same.
        var held = ball.Transform.Position;
        host.RunSeconds(1);
        Assert.Equal(held, ball.Transform.Position);

        // A kinematic body follows its transform, so the physics must not write the old pose back
        // over this one.
        ball.Transform.Position = new Vector3(2, 4, 0);
        host.Step(3);
        Assert.Equal(new Vector3(2, 4, 0), ball.Transform.Position);

        ball.IsKinematic = false;
        ball.Velocity = new Vector3(3, 0, 0);
        host.RunSeconds(0.5f);
        Assert.True(ball.Transform.Position.Y < 3.5f);
        // Half a second at speed 3 from x = 2 gives 3.5, while the ball falls from 4 to below 3.5.
        Assert.Equal(3.5f, ball.Transform.Position.X, 1);
    }

    [Fact]
    public void Frozen_rotation_keeps_a_box_upright_where_a_free_one_tips_off_a_ledge()
    {
        using var host = new HeadlessHost();
        PhysicsScene.StaticBox(host.World, "ledge", new Vector3(-2, -0.5f, 0), new Vector3(4, 1, 1));

        // Runs one box for two seconds in the world shared by both calls and returns its tilt in
        // degrees, without sign so that either direction counts. The ledge ends at x = 0, so a
        // unit box centred at 0.3 has its centre of mass past the edge.
        float TiltAfterFalling(bool freeze, float x)
        {
            var obj = host.World.CreateObject(freeze ? "frozen" : "free");
            obj.Transform.Position = new Vector3(x, 0.5f, 0);
            obj.AddComponent<BoxCollider>();
            var rb = obj.AddComponent<Rigidbody>();
            rb.FreezeRotation = freeze;
            host.RunSeconds(2);
            return MathF.Abs(obj.Transform.EulerAngles.Z);
        }

        // Hanging 0.3 over the edge: the free box tips over it, the frozen one slides off flat or stays.
        Assert.True(TiltAfterFalling(false, 0.3f) > 10f);
        Assert.Equal(0f, TiltAfterFalling(true, 0.3f), 3);
    }

    [Fact]
    public void Impulse_and_velocity_move_a_body_and_the_body_goes_to_sleep_at_rest()
    {
        using var host = new HeadlessHost();
        // With no gravity, the impulse and the velocity set below are all that moves the ball.
        host.World.Physics.Gravity = Vector2.Zero;
        var ball = PhysicsScene.Ball(host.World, "ball", Vector3.Zero);
        ball.Mass = 2f;
        ball.AddImpulse(new Vector3(4, 0, 0));
        host.Step(2);
        // Impulse over mass: 4 / 2 = 2.
        Assert.Equal(2f, ball.Velocity.X, 2);

        ball.Velocity = Vector3.Zero;
        host.RunSeconds(1.5f);
        // Sleep needs a spell of rest, hence the 1.5 seconds after the velocity is cleared.
        Assert.True(ball.IsSleeping);
        ball.WakeUp();
        Assert.False(ball.IsSleeping);
    }

    [Fact]
    public void Colliders_on_children_form_one_compound_body_that_lands_on_its_lowest_part()
    {
        using var host = new HeadlessHost();
        PhysicsScene.StaticBox(host.World, "floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 1));
        var root = host.World.CreateObject("root");
        root.Transform.Position = new Vector3(0, 5, 0);
        // The root has no collider of its own, so its body gets its shape entirely from the child.
        var rb = root.AddComponent<Rigidbody>();
        rb.FreezeRotation = true;
        var foot = host.World.CreateObject("foot", root.Transform);
        foot.Transform.LocalPosition = new Vector3(0, -1, 0);
        foot.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 1);

        host.RunSeconds(3);

        // The foot is 1 high and centred 1 below the root, so its underside is 1.5 below it. On a
        // floor at y = 0 the root stops at 1.5 and the foot at 0.5.
        Assert.Equal(1.5f, root.Transform.Position.Y, 1);
        Assert.Equal(0.5f, foot.Transform.Position.Y, 1);
        Assert.Same(rb, foot.GetComponent<BoxCollider>()!.AttachedRigidbody);
    }

    /// <summary>
    /// Far from anything it could push, a moving kinematic body is placed and sleeps; near the ball it sweeps
    /// again, and pushes the ball whether that was awake or asleep.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kinematic_body_moved_by_its_transform_sweeps_and_pushes_a_dynamic_one(bool ballAsleep)
    {
        using var host = new HeadlessHost();
        host.World.Physics.Gravity = Vector2.Zero;
        var ball = PhysicsScene.Ball(host.World, "ball", new Vector3(1, 0, 0));
        var paddle = PhysicsScene.KinematicBox(host.World, "paddle", new Vector3(-1, 0, 0), new Vector3(0.5f, 2, 1));
        host.Step(2);
        if (ballAsleep)
        {
            ball.Sleep();
        }

        for (var i = 0; i < 60; i++)
        {
            // Sixty steps at speed 2 carry the paddle from x = -1 to 1. Its right face is 0.25
            // ahead and the ball's left side is at 0.75, so they touch once the paddle reaches
            // 0.5, after about 45 steps.
            paddle.Transform.Position += new Vector3(2f * HeadlessHost.FrameTime, 0, 0);
            host.Step();
            // Six moves in, the paddle is at about -0.8, still far from the ball, so it should be
            // asleep and the ball undisturbed.
            if (i == 5)
            {
                Assert.True(paddle.IsSleeping, "the paddle far from the ball is still swept");
                Assert.Equal(ballAsleep, ball.IsSleeping);
            }
        }

        Assert.Equal(1f, paddle.Transform.Position.X, 3);
        // The paddle's face ends at 1.25, so a ball of radius 0.25 pushed ahead of it must be at
        // 1.5 or beyond, less a little contact overlap.
        Assert.True(ball.Transform.Position.X > 1.45f, $"ball at {ball.Transform.Position}");
        Assert.True(ball.Velocity.X > 1f);
    }
}
