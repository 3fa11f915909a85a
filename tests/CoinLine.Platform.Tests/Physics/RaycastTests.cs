/*
 * Checks ray queries against boxes and a coin-shaped volume: which collider is hit, how far away,
 * and with what normal. Rays come from a camera through a screen point, from a point and
 * direction, or from a line between two points. Expected distances follow from the front faces of
 * the volumes, so a change to size, depth, scale or ray origin shows up in the numbers.
 */
using System.Numerics;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Physics;
using CoinLine.Platform.Rendering;

namespace CoinLine.Platform.Tests.Physics;

public sealed class RaycastTests
{
    [Fact]
    public void Screen_ray_hits_the_nearest_volume_and_respects_the_layer_mask_and_trigger_flag()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        var camera = world.CreateObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, 10);
        camera.LookAt(Vector3.Zero);

        var back = PhysicsScene.StaticBox(world, "back", new Vector3(0, 0, -1), new Vector3(2, 2, 1));
        var coinObject = world.CreateObject("coin");
        coinObject.Transform.Position = new Vector3(0, 0, 1);
        var coin = coinObject.AddComponent<CircleCollider>();
        coin.Radius = 0.5f;
        coin.Depth = 0.2f;
        coin.IsTrigger = true;
        coinObject.Layer = 5;
        host.Step();

        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        Assert.True(world.Physics.RaycastFromScreen(camera, centre, 1000f, LayerMask.Everything, out var hit));
        Assert.Same(coin, hit.Collider);
        // The coin's front face is at z = 1 + 0.2 / 2 = 1.1, which is 8.9 from the camera at z =
        // 10. The expected 8.8 means that distance is counted from a point 0.1 in front of the
        // camera; the box behind, with its face at -0.5, gives 10.4 likewise.
        Assert.Equal(8.8f, hit.Distance, 3);
        Assert.True(Vector3.Distance(new Vector3(0, 0, 1.1f), hit.Point) < 1e-3f);
        Assert.True(Vector3.Distance(Vector3.UnitZ, hit.Normal) < 1e-4f);

        // Inverting the mask for layer 5 removes the coin alone, so the ray goes on to the box
        // behind it.
        Assert.True(world.Physics.RaycastFromScreen(camera, centre, 1000f, ~LayerMask.Of(5), out hit));
        Assert.Same(back, hit.Collider);
        Assert.Equal(10.4f, hit.Distance, 3);
        Assert.True(world.Physics.RaycastFromScreen(camera, centre, 1000f, LayerMask.Everything, out hit, queryTriggers: false));
        Assert.Same(back, hit.Collider);
        // A reach of 5 ends before the nearest face at 8.8.
        Assert.False(world.Physics.RaycastFromScreen(camera, centre, 5f, LayerMask.Everything, out _));

        var hits = new List<RaycastHit>();
        Assert.Equal(2, world.Physics.RaycastAll(camera.ScreenPointToRay(centre), 1000f, LayerMask.Everything, hits));
        // The list has to be ordered from near to far, not by creation, as the box was made first.
        Assert.Same(coin, hits[0].Collider);
        Assert.Same(back, hits[1].Collider);

        // The edge of the screen misses both.
        Assert.False(world.Physics.RaycastFromScreen(camera, new Vector2(5, 5), 1000f, LayerMask.Everything, out _));
        // No step follows, so the query must notice the disabled collider at once.
        coin.Enabled = false;
        Assert.True(world.Physics.RaycastFromScreen(camera, centre, 1000f, LayerMask.Everything, out hit));
        Assert.Same(back, hit.Collider);
    }

    [Theory]
    [InlineData("rotated box corner, hit", 0.65f, 0f, 45f, true)]
    [InlineData("unrotated box past its side, miss", 0.65f, 0f, 0f, false)]
    [InlineData("unrotated box corner, hit", 0.45f, 0.45f, 0f, true)]
    [InlineData("unrotated box beyond corner, miss", 0.55f, 0.55f, 0f, false)]
    [InlineData("rotated box beside its rotated edge, miss", 0.55f, 0.55f, 45f, false)]
    public void Box_volume_follows_rotation_and_scale(string name, float x, float y, float degrees, bool expected)
    {
        // Labels the case in the test results; the discard marks it as deliberately unread.
        _ = name;
        using var host = new HeadlessHost();
        var box = PhysicsScene.StaticBox(host.World, "box", Vector3.Zero, new Vector3(0.5f, 0.5f, 1));
        // Size 0.5 scaled by 2 gives a unit square with half width 0.5. Turned by 45 degrees its
        // corner reaches 0.707 along x, so x = 0.65 hits, while (0.55, 0.55) lies 0.778 out along
        // a turned side's normal and misses.
        box.Transform.LocalScale = new Vector3(2, 2, 1);
        box.Transform.EulerAngles = new Vector3(0, 0, degrees);

        var hitSomething = host.World.Physics.Raycast(new Vector3(x, y, 5), -Vector3.UnitZ, 100f, LayerMask.Everything, out var hit);
        Assert.Equal(expected, hitSomething);
        if (expected)
        {
            // From z = 5 to the front face at z = 0.5.
            Assert.Equal(4.5f, hit.Distance, 3);
        }
    }

    [Fact]
    public void Linecast_stops_at_its_end_and_reports_the_side_it_entered()
    {
        using var host = new HeadlessHost();
        PhysicsScene.StaticBox(host.World, "wall", new Vector3(3, 0, 0), new Vector3(1, 4, 1));
        // The wall's near face is at x = 2.5, so a line ending at 2.4 falls short and one ending
        // at 2.6 enters it.
        Assert.False(host.World.Physics.Linecast(Vector3.Zero, new Vector3(2.4f, 0, 0), LayerMask.Everything, out _));
        Assert.True(host.World.Physics.Linecast(Vector3.Zero, new Vector3(2.6f, 0, 0), LayerMask.Everything, out var hit));
        Assert.Equal(2.5f, hit.Distance, 3);
        // The normal points back towards the start of the line.
        Assert.True(Vector3.Distance(-Vector3.UnitX, hit.Normal) < 1e-4f);
    }
}
