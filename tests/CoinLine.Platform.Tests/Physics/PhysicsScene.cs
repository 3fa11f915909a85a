/*
 * Builds named objects with a collider, and a body where one is needed, so that tests can state a
 * scene in a line each. The names matter: trigger logs report them.
 */
using System.Numerics;
using CoinLine.Platform.Physics;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Tests.Physics;

/// <summary>Small builders for physics test scenes.</summary>
internal static class PhysicsScene
{
    /// <summary>
    /// No Rigidbody is added, which is what makes the box static. The collider is returned, so
    /// callers reach the object through it.
    /// </summary>
    public static BoxCollider StaticBox(World world, string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var obj = world.CreateObject(name);
        obj.Transform.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public static Rigidbody Ball(World world, string name, Vector3 position, float radius = 0.25f)
    {
        var obj = world.CreateObject(name);
        obj.Transform.Position = position;
        obj.AddComponent<CircleCollider>().Radius = radius;
        return obj.AddComponent<Rigidbody>();
    }

    /// <summary>A kinematic box that follows its transform.</summary>
    public static Rigidbody KinematicBox(World world, string name, Vector3 position, Vector3 size)
    {
        var obj = world.CreateObject(name);
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>().Size = size;
        // Added after the collider is sized; being kinematic, it is not pulled down by gravity.
        var rb = obj.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        return rb;
    }
}
