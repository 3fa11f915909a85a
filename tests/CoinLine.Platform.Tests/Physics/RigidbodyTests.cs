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
        var floor = PhysicsScene.StaticBox(host.World, "floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 1));
        var ball = PhysicsScene.Ball(host.World, "ball", new Vector3(0.3f, 3, 0.7f), radius: 0.25f);

        host.Step(10);
        Assert.True(ball.Transform.Position.Y < 2.95f, "it falls");
        Assert.True(ball.Velocity.Y < 0f);

        host.RunSeconds(3);
        var p = ball.Transform.Position;
        Assert.InRange(p.Y, 0.22f, 0.27f);
        Assert.Equal(0.7f, p.Z);
        Assert.True(MathF.Abs(ball.Velocity.Y) < 0.05f);
        Assert.True(floor.Bounds.Max.Y <= p.Y - 0.2f);
    }

    [Fact]
    public void Kinematic_switch_stops_gravity_and_switching_back_lets_it_fall()
    {
        using var host = new HeadlessHost();
        var ball = PhysicsScene.Ball(host.World, "ball", new Vector3(0, 5, 0));
        host.Step(6);
        ball.IsKinematic = true;
        host.Step(2);
        var held = ball.Transform.Position;
        host.RunSeconds(1);
        Assert.Equal(held, ball.Transform.Position);

        ball.Transform.Position = new Vector3(2, 4, 0);
        host.Step(3);
        Assert.Equal(new Vector3(2, 4, 0), ball.Transform.Position);

        ball.IsKinematic = false;
        host.RunSeconds(0.5f);
        Assert.True(ball.Transform.Position.Y < 3.5f);
        Assert.Equal(2f, ball.Transform.Position.X, 3);
    }

    [Fact]
    public void Frozen_rotation_keeps_a_box_upright_where_a_free_one_tips_off_a_ledge()
    {
        using var host = new HeadlessHost();
        PhysicsScene.StaticBox(host.World, "ledge", new Vector3(-2, -0.5f, 0), new Vector3(4, 1, 1));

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
        host.World.Physics.Gravity = Vector2.Zero;
        var ball = PhysicsScene.Ball(host.World, "ball", Vector3.Zero);
        ball.Mass = 2f;
        ball.AddImpulse(new Vector3(4, 0, 0));
        host.Step(2);
        Assert.Equal(2f, ball.Velocity.X, 2);

        ball.Velocity = Vector3.Zero;
        host.RunSeconds(1.5f);
        Assert.True(ball.IsSleeping);
        ball.WakeUp();
        Assert.False(ball.IsSleeping);
    }
}
