/*
 * Checks when trigger enter, stay and exit calls are delivered, to which components, and in what
 * order. Most scenes place a static trigger and move a kinematic body by its transform, then step
 * the host so that physics notices the overlap. Components such as TriggerLog record the calls,
 * and the tests compare those records. Frames and physics steps run at different rates, so tests
 * step several frames before reading a log and give stay counts as ranges or compare them between
 * listeners.
 */
using System.Numerics;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Physics;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Tests.Physics;

public sealed class TriggerTests
{
    /// <summary>A static trigger and a kinematic "knife" 3 units to its left; the knife moves by script.</summary>
    private sealed class Fixture : IDisposable
    {
        /// <summary>
        /// The host comes first because World is read from it, and the logs are attached before any
        /// step so that they hear the first enter.
        /// </summary>
        public Fixture()
        {
            Host = new HeadlessHost();
            Zone = PhysicsScene.StaticBox(World, "zone", Vector3.Zero, new Vector3(1, 1, 1), trigger: true);
            ZoneLog = Zone.SceneObject.AddComponent<TriggerLog>();
            Knife = PhysicsScene.KinematicBox(World, "knife", new Vector3(-3, 0, 0), new Vector3(0.2f, 0.2f, 1));
            KnifeLog = Knife.SceneObject.AddComponent<TriggerLog>();
        }

        public HeadlessHost Host { get; }

        public World World => Host.World;

        public BoxCollider Zone { get; }

        public TriggerLog ZoneLog { get; }

        public Rigidbody Knife { get; }

        public TriggerLog KnifeLog { get; }

        /// <summary>Moves the knife by its transform at <paramref name="speed"/> units/s along x.</summary>
        public void Sweep(float speed, float seconds)
        {
            // The cast drops a partial frame, so the knife may stop up to one frame's travel short
            // of speed × seconds.
            for (var i = 0; i < (int)(seconds / HeadlessHost.FrameTime); i++)
            {
                Knife.Transform.Position += new Vector3(speed * HeadlessHost.FrameTime, 0, 0);
                Host.Step();
            }
        }

        /// <summary>
        /// Jumps straight to the zone's centre; three frames are enough for a physics step to
        /// deliver the enter.
        /// </summary>
        public void PlaceKnifeInside()
        {
            Knife.Transform.Position = Vector3.Zero;
            Host.Step(3);
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Kinematic_body_passing_a_static_trigger_gets_enter_stays_and_one_exit_on_both_sides()
    {
        using var f = new Fixture();
        // With the knife still 3 units away, these frames show that mere existence causes no
        // calls.
        f.Host.Step(3);
        Assert.Empty(f.ZoneLog.Events);

        // From x −3 to +3 at 3 u/s; the shapes overlap while |x| < 0.6, for 0.4 s or 20 physics steps.
        f.Sweep(3f, 2f);

        Assert.Equal(["enter knife", "exit knife"], f.ZoneLog.Events);
        Assert.Equal(["enter zone", "exit zone"], f.KnifeLog.Events);
        // The range leaves room for where the physics steps fall against the edges of the overlap,
        // and for the arriving step, which brings an enter instead of a stay.
        Assert.InRange(f.ZoneLog.Stays, 18, 21);
        Assert.Equal(f.ZoneLog.Stays, f.KnifeLog.Stays);
    }

    /// <summary>
    /// Declares no hook of its own, so calls arrive only if overrides are found on the base class
    /// too.
    /// </summary>
    private sealed class InheritedTriggerLog : TriggerLog;

    private sealed class StayOnly : Component
    {
        public int Stays { get; private set; }

        protected internal override void OnTriggerStay(Collider other) => Stays++;
    }

    [Fact]
    public void Trigger_calls_reach_overrides_a_component_inherits_and_those_of_a_type_with_only_one_hook()
    {
        using var f = new Fixture();
        var inherited = f.Zone.SceneObject.AddComponent<InheritedTriggerLog>();
        var stayOnly = f.Knife.SceneObject.AddComponent<StayOnly>();

        f.Sweep(3f, 2f);

        Assert.Equal(["enter knife", "exit knife"], inherited.Events);
        Assert.Equal(f.ZoneLog.Stays, inherited.Stays);
        Assert.Equal(f.KnifeLog.Stays, stayOnly.Stays);
        Assert.True(stayOnly.Stays > 0);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(12, false)]
    [InlineData(3, true)]
    [InlineData(12, true)]
    public void A_sweep_along_a_row_meets_each_of_few_or_many_volumes_once(int count, bool sweeperIsTrigger)
    {
        using var host = new HeadlessHost();
        var logs = new List<TriggerLog>();
        for (var i = 0; i < count; i++)
        {
            // Volume i covers i - 0.25 to i + 0.25, which leaves gaps of 0.5 that the boxes on
            // layer 5 fill exactly. The sweeper is therefore touching one kind or the other nearly
            // all the way along the row.
            var volume = PhysicsScene.StaticBox(host.World, $"v{i}", new Vector3(i, 0, 0), new Vector3(0.5f, 1, 1), trigger: !sweeperIsTrigger);
            logs.Add(volume.SceneObject.AddComponent<TriggerLog>());
        }

        // Others on a layer the sweeper does not meet, in its way too.
        host.World.Physics.Layers.SetLayerCollision(0, 5, false);
        for (var i = 0; i < count; i++)
        {
            var other = PhysicsScene.StaticBox(host.World, $"o{i}", new Vector3(i + 0.5f, 0, 0), new Vector3(0.5f, 1, 1), trigger: !sweeperIsTrigger);
            // The layer is set before the first step, so no pair is formed under the default
            // layer.
            other.SceneObject.Layer = 5;
            logs.Add(other.SceneObject.AddComponent<TriggerLog>());
        }

        var sweeper = PhysicsScene.KinematicBox(host.World, "sweeper", new Vector3(-2, 0, 0), new Vector3(0.2f, 0.2f, 1));
        sweeper.GetComponent<BoxCollider>()!.IsTrigger = sweeperIsTrigger;
        // The last box ends at count - 0.25, so going on to count + 1 leaves room for its exit to
        // be delivered.
        while (sweeper.Transform.Position.X < count + 1)
        {
            sweeper.Transform.Position += new Vector3(2f * HeadlessHost.FrameTime, 0, 0);
            host.Step();
        }

        // The logs hold the count reachable volumes first and the count filtered ones after them,
        // hence the offset in the second check.
        for (var i = 0; i < count; i++)
        {
            Assert.Equal(["enter sweeper", "exit sweeper"], logs[i].Events);
            Assert.Empty(logs[count + i].Events);
        }
    }

    private sealed class OrderLog : Component
    {
        /// <summary>
        /// One list is shared by all the zones, so it shows the order of calls across objects;
        /// enters and stays both add the rank because only the order matters.
        /// </summary>
        public required List<int> Calls { get; init; }

        public int Rank { get; init; }

        protected internal override void OnTriggerEnter(Collider other) => Calls.Add(Rank);

        protected internal override void OnTriggerStay(Collider other) => Calls.Add(Rank);
    }

    [Fact]
    public void Calls_of_a_step_go_out_in_the_order_the_colliders_came_whatever_the_order_they_lie_in()
    {
        using var host = new HeadlessHost();
        var calls = new List<int>();
        const int count = 40;
        for (var k = 0; k < count; k++)
        {
            // Laid out of order, so that neither the index nor a search meets them in the order they came.
            var x = k * 17 % count;
            var zone = PhysicsScene.StaticBox(host.World, $"z{k}", new Vector3(x, 0, 0), new Vector3(0.5f, 0.5f, 1), trigger: true);
            zone.SceneObject.AddComponent(new OrderLog { Calls = calls, Rank = k });
        }

        // One still body over the first half, whose pairs carry over, and one that moves onto the second.
        PhysicsScene.KinematicBox(host.World, "still", new Vector3(9.5f, 0, 0), new Vector3(20, 0.2f, 1));
        var moving = PhysicsScene.KinematicBox(host.World, "moving", new Vector3(29.5f, 5, 0), new Vector3(20, 0.2f, 1));
        // The still body's pairs must already exist here, so that they give stays rather than
        // enters in the step under test.
        host.Step(3);
        moving.Transform.Position = new Vector3(29.5f, 0, 0);
        calls.Clear();

        // The frame of the step in which the moving body arrives: stays of the first half, enters of the second.
        for (var frame = 0; frame < 5 && calls.Count < count; frame++)
        {
            // Clearing before each frame keeps calls of different steps apart. A frame can pass
            // without a physics step, and a step before the arrival would give just 20 stays, so
            // the loop goes on until one frame yields all 40.
            calls.Clear();
            host.Step();
        }

        // Ranks must rise from 0 to 39 although the kinds alternate: ranks 0 and 1 at x 0 and 17
        // are stays, while rank 2 at x 34 is an enter.
        Assert.Equal(Enumerable.Range(0, count), calls);
    }

    /// <summary>
    /// Has no trigger hooks; it merely takes up a component slot that a listener later fills.
    /// </summary>
    private sealed class Quiet : Component;

    [Fact]
    public void A_listener_added_mid_overlap_or_in_place_of_a_removed_one_hears_the_stays_from_then_on()
    {
        using var host = new HeadlessHost();
        var zone = PhysicsScene.StaticBox(host.World, "zone", Vector3.Zero, new Vector3(1, 1, 1), trigger: true);
        var knife = PhysicsScene.KinematicBox(host.World, "knife", Vector3.Zero, new Vector3(0.2f, 0.2f, 1));
        var quiet = knife.SceneObject.AddComponent<Quiet>();
        host.Step(3);

        // The enter has already gone out by now, so this listener can join only through the stays.
        var onZone = zone.SceneObject.AddComponent<StayOnly>();
        host.Step(3);
        Assert.True(onZone.Stays > 0);

        // As many components as before, the newest last.
        host.World.DestroyImmediate(quiet);
        // The component count is the same as before the removal, so a listener list refreshed only
        // on a changed count would miss this one.
        var onKnife = knife.SceneObject.AddComponent<StayOnly>();
        // Taken as a baseline so that both listeners are compared over the same three frames.
        var before = onZone.Stays;
        host.Step(3);
        Assert.True(onKnife.Stays > 0);
        Assert.Equal(onZone.Stays - before, onKnife.Stays);
    }

    [Fact]
    public void Colliders_on_a_child_report_to_their_own_object_and_to_the_rigid_body_object()
    {
        using var f = new Fixture();
        var blade = f.World.CreateObject("blade", f.Knife.Transform);
        blade.Transform.LocalPosition = new Vector3(0, 2, 0);
        blade.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.2f, 1);
        var bladeLog = blade.AddComponent<TriggerLog>();

        // Puts the blade at the zone's centre, -2 + 2 = 0, while the knife's own box stays at y
        // -2, clear of the zone. The knife's log can then hear of the zone only through its
        // child's collider.
        f.Knife.Transform.Position = new Vector3(0, -2, 0);
        f.Host.Step(3);

        // The zone is told the name of the collider that touched it, not that of the body it
        // belongs to.
        Assert.Equal(["enter blade"], f.ZoneLog.Events);
        Assert.Equal(["enter zone"], bladeLog.Events);
        Assert.Equal(["enter zone"], f.KnifeLog.Events);
        Assert.Same(f.Knife, blade.GetComponent<BoxCollider>()!.AttachedRigidbody);
    }

    [Fact]
    public void Disabling_a_collider_delivers_exit_and_enabling_it_again_delivers_enter()
    {
        using var f = new Fixture();
        f.PlaceKnifeInside();
        Assert.Equal(["enter knife"], f.ZoneLog.Events);

        var knifeCollider = f.Knife.GetComponent<BoxCollider>()!;
        knifeCollider.Enabled = false;
        // Read before the next step, so the later equality shows that no stay follows the
        // disabling.
        var stays = f.ZoneLog.Stays;
        f.Host.Step(6);
        Assert.Equal(["enter knife", "exit knife"], f.ZoneLog.Events);
        Assert.Equal(["enter zone", "exit zone"], f.KnifeLog.Events);
        Assert.Equal(stays, f.ZoneLog.Stays);

        knifeCollider.Enabled = true;
        f.Host.Step(3);
        Assert.Equal(["enter knife", "exit knife", "enter knife"], f.ZoneLog.Events);
    }

    [Fact]
    public void Destroying_an_object_mid_overlap_delivers_exit_to_the_other_side_only()
    {
        using var f = new Fixture();
        f.PlaceKnifeInside();

        f.World.Destroy(f.Knife.SceneObject);
        f.Host.Step(6);

        Assert.Equal(["enter knife", "exit knife"], f.ZoneLog.Events);
        // The destroyed side keeps its enter but gets no exit; its log object can still be read
        // after the destruction.
        Assert.Equal(["enter zone"], f.KnifeLog.Events);
        Assert.Equal(0, f.World.Physics.BodyCount);
        // Just the zone's collider is left, so the knife's box went with its object.
        Assert.Equal(1, f.World.Physics.ColliderCount);

        // A new body in the same place must get an enter of its own, not be taken for a
        // continuation of the destroyed pair.
        var second = PhysicsScene.KinematicBox(f.World, "second", Vector3.Zero, new Vector3(0.2f, 0.2f, 1));
        f.Host.Step(3);
        Assert.Equal(["enter knife", "exit knife", "enter second"], f.ZoneLog.Events);
        _ = second;
    }

    [Fact]
    public void Destroying_from_inside_an_enter_call_is_safe()
    {
        using var f = new Fixture();
        f.Zone.SceneObject.AddComponent<DestroyOtherOnEnter>();
        f.PlaceKnifeInside();
        f.Host.Step(3);

        Assert.True(f.Knife.SceneObject.IsDestroyed);
        // The exit still arrives, with the name intact, although the knife was destroyed while its
        // enter was being delivered.
        Assert.Equal(["enter knife", "exit knife"], f.ZoneLog.Events);
        Assert.Empty(((Core.MemoryLog)f.World.Log).Lines);
    }

    [Fact]
    public void Two_static_colliders_never_report_and_a_dynamic_body_falling_through_a_trigger_does()
    {
        using var f = new Fixture();
        // The wall spans x 0.4 to 0.5, inside the zone, so this static pair really overlaps. The
        // ball's right edge is at -0.1, so it falls past without touching the wall.
        var wall = PhysicsScene.StaticBox(f.World, "wall", new Vector3(0.45f, 0, 0), new Vector3(0.1f, 1, 1));
        var ball = PhysicsScene.Ball(f.World, "ball", new Vector3(-0.2f, 3, 0), radius: 0.1f);
        f.Host.RunSeconds(1.5f);

        Assert.DoesNotContain("enter wall", f.ZoneLog.Events);
        Assert.Equal(["enter ball", "exit ball"], f.ZoneLog.Events);
        Assert.True(ball.Transform.Position.Y < -1f, "a trigger does not hold the ball");
        _ = wall;
    }

    private sealed class DestroyOtherOnEnter : Component
    {
        /// <summary>
        /// Destroys at once rather than queueing, so the other object disappears while the trigger
        /// calls are still going out.
        /// </summary>
        protected internal override void OnTriggerEnter(Collider other) => World.DestroyImmediate(other.SceneObject);
    }
}
