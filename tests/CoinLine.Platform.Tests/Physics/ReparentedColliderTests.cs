/*
 * Checks that a static collider nested two levels down joins a falling body when its topmost
 * ancestor is moved under it, and leaves it when moved out.
 */
using System.Numerics;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Physics;

namespace CoinLine.Platform.Tests.Physics;

/// <summary>A move under another parent reaches the colliders deep inside what moved, and only those.</summary>
public sealed class ReparentedColliderTests
{
    [Fact]
    public void A_collider_two_levels_down_rides_the_body_its_branch_was_moved_under_and_falls_free_when_moved_out()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        var body = PhysicsScene.Ball(world, "body", new Vector3(0, 10, 0));
        var branch = world.CreateObject("branch");
        // Starts at y = 0, so any height below zero later can come from riding the body.
        var leaf = PhysicsScene.StaticBox(world, "leaf", new Vector3(3, 0, 0), new Vector3(0.2f, 0.2f, 1f));
        var middle = world.CreateObject("middle");
        middle.Transform.SetParent(branch.Transform);
        leaf.Transform.SetParent(middle.Transform);
        var bystander = PhysicsScene.StaticBox(world, "bystander", new Vector3(-3, 0, 0), new Vector3(0.2f, 0.2f, 1f));
        host.Step(2);
        Assert.Null(leaf.AttachedRigidbody);

        branch.Transform.SetParent(body.Transform);
        host.Step(30);
        Assert.Same(body, leaf.AttachedRigidbody);
        // The bystander stayed outside the moved branch and must not be attached along with it.
        Assert.Null(bystander.AttachedRigidbody);
        Assert.True(leaf.Transform.Position.Y < 0f, "the leaf fell with the body");

        var fallen = leaf.Transform.Position;
        branch.Transform.SetParent(null);
        host.Step(30);
        Assert.Null(leaf.AttachedRigidbody);
        // Thirty more steps at an unchanged height show two things: leaving the parent kept the
        // world position, and the leaf no longer follows the body, which is still falling.
        Assert.Equal(fallen.Y, leaf.Transform.Position.Y, 3);
    }
}
