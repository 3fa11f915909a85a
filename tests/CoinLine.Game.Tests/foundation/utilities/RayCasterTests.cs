/*
 * Checks how RayCaster turns successive hits into enter, stay and exit callbacks, and how far its
 * rays and lines reach. BuildCaster logs each callback with the collider's name, so a test
 * compares the whole sequence, including callbacks that must not occur. Each cast is compared with
 * the collider hit before it, so the order of the calls decides which events appear.
 */
using System.Numerics;
using CoinLine.Foundation.Utilities;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Physics;
using CoinLine.Platform.Scene;

namespace CoinLine.Game.Tests.Foundation.Utilities;

public sealed class RayCasterTests
{
    private static RayCaster BuildCaster(World world, List<string> events)
    {
        var caster = world.CreateObject("eye").AddComponent<RayCaster>();
        caster.onRayEnter = c => events.Add("enter " + c.Name);
        caster.onRayStay = c => events.Add("stay " + c.Name);
        caster.onRayExit = c => events.Add("exit " + c.Name);
        return caster;
    }

    /// <summary>
    /// The box has sides of one unit, so its faces lie 0.5 from the given position; the distances
    /// in the tests depend on this.
    /// </summary>
    private static BoxCollider Box(World world, string name, Vector3 position)
    {
        var obj = world.CreateObject(name);
        obj.Transform.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = Vector3.One;
        return box;
    }

    [Fact]
    public void Hits_in_sequence_raise_enter_stay_and_exit()
    {
        using var host = new HeadlessHost();
        var events = new List<string>();
        var caster = BuildCaster(host.World, events);
        var a = Box(host.World, "A", new Vector3(0, 5, 0));
        var b = Box(host.World, "B", new Vector3(0, 9, 0));

        caster.ProcessCollision(a);
        caster.ProcessCollision(a);
        // Going straight from A to B raises the exit of A before the enter of B.
        caster.ProcessCollision(b);
        caster.ProcessCollision(null);
        // With nothing hit before, a second miss raises no further exit.
        caster.ProcessCollision(null);

        Assert.Equal(["enter A", "stay A", "exit A", "enter B", "exit B"], events);
    }

    [Fact]
    public void Casting_a_ray_reports_the_collider_it_reaches()
    {
        using var host = new HeadlessHost();
        var events = new List<string>();
        var caster = BuildCaster(host.World, events);
        caster.direction = RayCaster.Direction.Up;
        caster.rayLength = 10f;
        caster.offset = new Vector3(0, 0.5f, 0);
        Box(host.World, "A", new Vector3(0, 5, 0));
        host.Step();

        // The ray starts at y = 0.5 with length 10 and meets the lower face of the box at y = 4.5.
        Assert.True(caster.CastRay());
        Assert.True(caster.CastRay());
        caster.direction = RayCaster.Direction.Down;
        Assert.False(caster.CastRay());
        caster.direction = RayCaster.Direction.Up;
        // With length 3 the ray ends at y = 3.5, short of the box. The downward miss has already
        // raised the exit, so this one adds no event.
        caster.rayLength = 3f;
        Assert.False(caster.CastRay());

        Assert.Equal(["enter A", "stay A", "exit A"], events);
    }

    [Fact]
    public void Casting_a_line_stops_at_its_end()
    {
        using var host = new HeadlessHost();
        var events = new List<string>();
        var caster = BuildCaster(host.World, events);
        var end = host.World.CreateObject("end").Transform;
        caster.endTransform = end;
        Box(host.World, "A", new Vector3(4, 0, 0));
        host.Step();

        // The near face of the box is at x = 3.5, so a line ending at 2 stops short of it and one
        // ending at 6 crosses it.
        end.Position = new Vector3(2, 0, 0);
        Assert.False(caster.CastLine());
        end.Position = new Vector3(6, 0, 0);
        Assert.True(caster.CastLine());
        Assert.Equal(["enter A"], events);
    }

    [Fact]
    public void Layer_mask_adds_the_named_layer_and_an_unknown_name_sets_bit_31()
    {
        using var host = new HeadlessHost();
        host.World.Physics.Layers.SetLayerName(5, "Coins");
        // The layer's bit is added to the mask passed in: bit 0 stays set and bit 5 joins it,
        // giving 33.
        Assert.Equal(0b1 | 1 << 5, RayCaster.GetLayerMask("Coins", 0b1));
        Assert.Equal(1, RayCaster.GetLayerMask("Default", 0));
        // An unknown name is not rejected. Bit 31 is added, which is what 1 << -1 yields in C#,
        // and the bits passed in are kept.
        Assert.Equal(int.MinValue | 0b10, RayCaster.GetLayerMask("Nowhere", 0b10));
    }
}
