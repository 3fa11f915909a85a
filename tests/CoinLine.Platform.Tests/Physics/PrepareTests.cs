/*
 * Checks that a box readied by Prepare under an inactive root takes the size it has when
 * activated, both as a static collider and on a kinematic body.
 */
using System.Numerics;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Physics;

namespace CoinLine.Platform.Tests.Physics;

public sealed class PrepareTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_box_prepared_at_one_size_and_first_used_at_another_holds_by_its_new_size(bool onKinematicBody)
    {
        using var host = new HeadlessHost();
        var world = host.World;
        var root = world.CreateObject("net");
        root.SetActive(false);
        var at = new Vector3(0, -0.5f, 0);
        var box = onKinematicBody
            ? PhysicsScene.KinematicBox(world, "stretch", at, Vector3.One).SceneObject.GetComponent<BoxCollider>()!
            : PhysicsScene.StaticBox(world, "stretch", at, Vector3.One);
        box.Transform.SetParent(root.Transform, worldPositionStays: true);

        world.Physics.Prepare(root);
        // The order is the point: prepared at width 1, resized while still inactive, then
        // activated. The ball at x = 2.5 is held by the new half width of 3 and would miss the old
        // 0.5.
        box.Size = new Vector3(6, 1, 1);
        root.SetActive(true);
        var ball = PhysicsScene.Ball(world, "ball", new Vector3(2.5f, 3, 0));
        host.RunSeconds(2);

        Assert.InRange(ball.Transform.Position.Y, 0.2f, 0.3f);
    }
}
