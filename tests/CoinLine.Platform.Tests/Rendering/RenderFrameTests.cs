/*
 * Guards the rule that building render data allocates nothing on the managed heap, both in steady
 * play and in the frame where a large idle pool first shows. FrameBuilder stands in as the host's
 * renderer and refills one RenderFrame on each render, so the tests can read the result from it.
 * Each test sets up and steps its world first, then compares the thread's allocation counter
 * around further steps. The counts checked afterwards prove that the measured frames really held
 * the objects.
 */
using System.Numerics;
using CoinLine.Platform.Core;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Tests.Rendering;

/// <summary>
/// xUnit doesn't run tests of one collection in parallel with each other, which keeps the
/// allocation-measuring classes apart.
/// </summary>
[Collection(nameof(AllocationMeasurements))]
public sealed class RenderFrameTests
{
    private sealed class FrameBuilder : IRenderer
    {
        public RenderFrame Frame { get; } = new();

        public void Render(World world) => world.Rendering.BuildFrame(Frame);
    }

    private sealed class Sweep : Component
    {
        /// <summary>
        /// Keeps the knife moving in each frame, so its trail and the rope tied to it have new data
        /// to process during the measurement.
        /// </summary>
        protected internal override void LateUpdate() =>
            Transform.Position = new Vector3(0f, 2f + MathF.Sin(Time.Time * 3f), 0.5f);
    }

    [Fact]
    public void Steady_frames_of_render_data_and_cameras_allocate_nothing()
    {
        using var host = new HeadlessHost();
        var builder = new FrameBuilder();
        host.Host.Renderer = builder;
        var world = host.World;
        world.CreateObject("main").AddComponent<Camera>();
        var line = world.CreateObject("line cam").AddComponent<VirtualCamera>();
        line.Transform.Position = new Vector3(0f, 2f, 10f);
        line.Transform.LookAt(new Vector3(0f, 2f, 0f));
        line.NoiseAmplitude = 0.05f;
        var shop = world.CreateObject("shop cam").AddComponent<VirtualCamera>();
        shop.Priority = 1;
        shop.Transform.Position = new Vector3(0f, 0f, 12f);
        shop.Transform.LookAt(new Vector3(0f, 0f, 0f));

        for (var i = 0; i < 6; i++)
        {
            var coin = world.CreateObject("coin" + i).AddComponent<MeshRenderer>();
            coin.Primitive = Primitive.Cylinder;
            coin.Transform.Position = new Vector3(i * 0.5f - 1.5f, 2f, i % 2 == 0 ? 0f : -0.5f);
            // Even coins are opaque and odd ones translucent, giving the three of each counted at
            // the end.
            coin.Alpha = i % 2 == 0 ? 1f : 0.5f;
        }

        var knife = world.CreateObject("knife");
        knife.AddComponent<Sweep>();
        knife.AddComponent<TrailRenderer>().TrailTime = 0.4f;
        var rope = world.CreateObject("rope").AddComponent<RopeStrip>();
        for (var i = 0; i < 4; i++)
        {
            var knot = world.CreateObject("knot" + i).Transform;
            // The knots keep local offsets from the knife, so the whole rope swings with it.
            knot.SetParent(knife.Transform, worldPositionStays: false);
            knot.LocalPosition = new Vector3(i - 1.5f, -1f, 0f);
            rope.Anchors.Add(knot);
        }

        var glow = world.CreateObject("glow").AddComponent<ParticleSystem>();
        glow.Looping = true;
        glow.RateOverTime = 40f;
        world.CreateObject("label").AddComponent<WorldLabel>().Text = "$1";

        // Two seconds is well past the 0.4 s trail time, so the trail has reached its full length
        // and buffers have grown before anything is measured.
        host.RunSeconds(2f);
        world.Cameras.Shake(0.2f, 5f);
        // Starts a camera blend just before the measurement. IsBlending is asserted after the loop
        // to show that the measured frames included it.
        shop.Priority = 50;
        host.Step(5);

        // Allocated before measuring starts, so the array itself isn't counted. Assertions also
        // wait until after the loop because they may allocate.
        var perFrame = new long[60];
        AllocationMeasurements.Start();
        for (var i = 0; i < 60; i++)
        {
            var b = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            perFrame[i] = GC.GetAllocatedBytesForCurrentThread() - b;
        }

        Assert.All(perFrame, bytes => Assert.Equal(0, bytes));
        Assert.True(world.Cameras.IsBlending);
        var frame = builder.Frame;
        Assert.NotNull(frame.Camera);
        Assert.Equal(3, frame.Opaque.Length);
        Assert.Equal(3, frame.Translucent.Length);
        Assert.Equal(1, frame.Trails.Length);
        Assert.Equal(1, frame.Lines.Length);
        Assert.Equal(1, frame.Particles.Length);
        Assert.Equal(1, frame.Labels.Length);
    }

    [Fact]
    public void A_frame_that_first_shows_a_whole_pool_of_idle_objects_allocates_nothing()
    {
        using var host = new HeadlessHost();
        var builder = new FrameBuilder();
        host.Host.Renderer = builder;
        var world = host.World;
        var camera = world.CreateObject("main").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, 10f);
        camera.Transform.LookAt(Vector3.Zero);
        var pool = world.CreateObject("pool");
        pool.SetActive(false);
        for (var i = 0; i < 300; i++)
        {
            var coin = world.CreateObject("coin" + i, pool.Transform);
            coin.AddComponent<MeshRenderer>().Alpha = i % 2 == 0 ? 1f : 0.5f;
            coin.AddComponent<WorldLabel>().Text = "1¢";
            // Lays the pool out as 20 columns by 15 rows, with x from -2 to 1.8 and y from -1.5 to
            // 1.3, all in front of the camera. i / 20 is integer division and gives the row.
            coin.Transform.LocalPosition = new Vector3(i % 20 * 0.2f - 2f, i / 20 * 0.2f - 1.5f, 0f);
        }

        host.Step(5);
        Assert.Equal(0, builder.Frame.Opaque.Length);
        pool.SetActive(true);
        // The baseline is taken after SetActive, so only the frame is measured here and not the
        // switch-on.
        var before = AllocationMeasurements.Start();
        host.Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(150, builder.Frame.Opaque.Length);
        Assert.Equal(150, builder.Frame.Translucent.Length);
        Assert.Equal(300, builder.Frame.Labels.Length);
    }
}
