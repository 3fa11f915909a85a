/*
 * Tests the transform helpers for searching a hierarchy by name and for turning an object towards
 * or away from another. The search tests share BuildTree, whose names repeat at several depths so
 * that the visiting order decides which object is found. The rotation test compares directions
 * through AssertClose.
 */
using System.Numerics;
using CoinLine.Foundation.Utilities.Extensions;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Scene;

namespace CoinLine.Game.Tests.Foundation.Utilities;

public sealed class TransformExtensionsTests
{
    // root ─┬─ a ─┬─ x
    //       │     └─ b ── x
    //       ├─ x ── a
    //       └─ c ── d ── a
    private static Transform BuildTree(World world)
    {
        var root = world.CreateObject("root").Transform;
        var a = world.CreateObject("a", root).Transform;
        world.CreateObject("x", a);
        var b = world.CreateObject("b", a).Transform;
        // Tags tell apart objects that share a name; the ones left alone report "Untagged".
        world.CreateObject("x", b).Tag = "deep";
        var x = world.CreateObject("x", root).Transform;
        world.CreateObject("a", x).Tag = "under-x";
        var c = world.CreateObject("c", root).Transform;
        var d = world.CreateObject("d", c).Transform;
        world.CreateObject("a", d).Tag = "under-d";
        return root;
    }

    [Fact]
    public void Deep_search_is_breadth_first_from_the_parent_itself()
    {
        using var host = new HeadlessHost();
        var root = BuildTree(host.World);
        Assert.Same(root, root.FindDeepComponentInChildren("root"));
        // Objects named "a" sit at depths one, two and three, and the shallowest must win.
        Assert.Same(root.GetChild(0), root.FindDeepComponentInChildren("a"));
        // A depth-first search would return the "x" below "a" first; breadth-first reaches the
        // root's own second child before it.
        Assert.Same(root.GetChild(1), root.FindDeepComponentInChildren("x"));
        Assert.Equal("d", root.FindDeepComponentInChildren("d")?.SceneObject.Name);
        Assert.Null(root.FindDeepComponentInChildren("nobody"));
    }

    [Fact]
    public void Deep_search_of_children_gives_at_most_one_match_per_child()
    {
        using var host = new HeadlessHost();
        var root = BuildTree(host.World);
        var found = root.FindDeepComponentsInChildren("a");
        // One result for each direct child, in child order: "a" matches itself, "x" gives the "a"
        // below it, and "c" gives the one two levels down.
        Assert.Equal(["Untagged", "under-x", "under-d"], found.Select(t => t.SceneObject.Tag));
        Assert.Same(root.GetChild(0), found[0]);
        Assert.Equal(["a", "x", "c"], root.GetChildren().Select(t => t.SceneObject.Name));
    }

    [Fact]
    public void Look_at_and_away_turn_the_forward_axis()
    {
        using var host = new HeadlessHost();
        var self = host.World.CreateObject("self").Transform;
        self.Position = new Vector3(1, 0, 0);
        var target = host.World.CreateObject("target");
        target.Transform.Position = new Vector3(1, 0, -5);

        self.LookAt(target);
        AssertClose(-Vector3.UnitZ, self.Forward);
        // Rotating the unit Z axis by the returned value must give the direction to the target,
        // which lies five units back along Z.
        AssertClose(-Vector3.UnitZ, Vector3.Transform(Vector3.UnitZ, self.GetLookAtRotation(target.Transform)));

        self.LookAwayFrom(target);
        AssertClose(Vector3.UnitZ, self.Forward);
        // A point at the object's own position gives no direction, so the result is the identity
        // rotation.
        Assert.Equal(Quaternion.Identity, self.GetLookAtRotation(self.Position));
    }

    /// <summary>
    /// Rotations bring rounding errors, so vectors match when they are less than 0.0001 apart.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
