/*
 * Builds a parent and child with uneven scales, rotations and offsets, and compares the platform's
 * point mapping with the same mapping worked out by hand. It then checks the way back and a later
 * move of the parent.
 */
using System.Numerics;
using CoinLine.Platform.Hosting;

namespace CoinLine.Platform.Tests.Scene;

public sealed class TransformTests
{
    [Fact]
    public void A_nested_transform_places_points_as_scale_then_rotation_then_translation_of_each_level()
    {
        using var host = new HeadlessHost();
        var parent = host.World.CreateObject("Parent").Transform;
        parent.LocalPosition = new Vector3(3, -2, 1);
        parent.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.4f, -0.3f, 1.1f);
        parent.LocalScale = new Vector3(2, 0.5f, 3);
        var child = host.World.CreateObject("Child", parent).Transform;
        child.LocalPosition = new Vector3(-1, 4, 0.5f);
        child.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.7f);
        child.LocalScale = new Vector3(1.5f, -1, 0.25f);

        // Order matters: scaling after rotating would stretch along the wrong axes.
        static Vector3 Place(Vector3 p, Vector3 scale, Quaternion rotation, Vector3 position) =>
            Vector3.Transform(p * scale, rotation) + position;

        var point = new Vector3(0.3f, -0.8f, 2f);
        // The inner call takes the point from child space to parent space, and the outer one takes
        // that result to the world.
        var expected = Place(Place(point, child.LocalScale, child.LocalRotation, child.LocalPosition),
            parent.LocalScale, parent.LocalRotation, parent.LocalPosition);
        var placed = child.TransformPoint(point);
        Assert.True(Vector3.Distance(expected, placed) < 1e-4f, $"{placed} is not {expected}");
        Assert.True(Vector3.Distance(parent.TransformPoint(child.LocalPosition), child.Position) < 1e-4f);
        Assert.True(Vector3.Distance(point, child.InverseTransformPoint(placed)) < 1e-4f);

        // A change above is seen below.
        parent.LocalPosition += new Vector3(1, 0, 0);
        // The parent's translation is added last, so moving it by 1 on X shifts the result by
        // exactly that, unscaled and unrotated.
        Assert.True(Vector3.Distance(expected + new Vector3(1, 0, 0), child.TransformPoint(point)) < 1e-4f);
    }
}
