/*
 * Tests how the camera director picks a virtual camera and moves the real one to match it. Rig
 * builds a world with one real camera and two virtual ones, Line at priority 10 and Shop at 3.
 * Tests change priorities, enabled states or effects, step the host, and read the result from the
 * main camera's transform and field of view. Changes show only after a step, so each test steps
 * once to make Line live before it switches.
 */
using System.Numerics;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Tests.Rendering;

public sealed class CameraDirectorTests
{
    private sealed class Rig : IDisposable
    {
        public Rig(int seed = 1)
        {
            Host = new HeadlessHost(new WorldOptions { Seed = seed });
            Main = World.CreateObject("main").AddComponent<Camera>();
            Line = Virtual("line", 10, new Vector3(0f, 0f, 10f), 40f);
            Shop = Virtual("shop", 3, new Vector3(0f, -20f, 10f), 60f);
        }

        public HeadlessHost Host { get; }

        public World World => Host.World;

        public Camera Main { get; }

        public VirtualCamera Line { get; }

        public VirtualCamera Shop { get; }

        public CameraDirector Director => World.Cameras;

        /// <summary>
        /// The camera looks straight along -Z from wherever it stands. Cameras built this way share
        /// one orientation, so a blend between them changes just position and field of view.
        /// </summary>
        public VirtualCamera Virtual(string name, int priority, Vector3 position, float fov)
        {
            var camera = World.CreateObject(name).AddComponent<VirtualCamera>();
            camera.Priority = priority;
            camera.FieldOfView = fov;
            camera.Transform.Position = position;
            camera.Transform.LookAt(position - Vector3.UnitZ * 10f);
            return camera;
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Higher_priority_takes_over_with_a_two_second_ease_in_out_blend()
    {
        using var rig = new Rig();
        var changes = new List<(VirtualCamera?, VirtualCamera?)>();
        rig.Director.ActiveCameraChanged += (from, to) => changes.Add((from, to));
        // The first camera is taken without a blend, because there is no earlier view to leave.
        rig.Host.Step();
        Assert.Same(rig.Line, rig.Director.ActiveCamera);
        Assert.False(rig.Director.IsBlending);
        Assert.Equal(new Vector3(0f, 0f, 10f), rig.Main.Transform.Position);

        rig.Shop.Priority = 100;
        rig.Host.Step();
        Assert.Same(rig.Shop, rig.Director.ActiveCamera);
        Assert.True(rig.Director.IsBlending);
        // The frame that starts the blend still shows the old view, so the frames counted from
        // here measure blend time exactly.
        Assert.Equal(0f, rig.Main.Transform.Position.Y, 3);

        // 30 frames are 0.5 s of the 2 s. A linear blend would stand at -5, while an ease of 3t² -
        // 2t³ gives 0.156 of the way, about -3.1.
        rig.Host.Step(30);
        // A quarter of the time is less than a quarter of the way: the blend eases in.
        Assert.InRange(rig.Main.Transform.Position.Y, -3.5f, -2.8f);

        rig.Host.Step(30);
        // Halfway in time is halfway in value for a symmetric ease: -10 between 0 and -20, and 50
        // between 40 and 60.
        Assert.Equal(-10f, rig.Main.Transform.Position.Y, 2);
        Assert.Equal(50f, rig.Main.FieldOfView, 2);
        Assert.True(rig.Director.IsBlending);

        rig.Host.Step(60);
        Assert.False(rig.Director.IsBlending);
        Assert.Equal(-20f, rig.Main.Transform.Position.Y, 4);
        Assert.Equal(60f, rig.Main.FieldOfView, 4);
        // One call per switch, the first with null as the camera left behind; blending frames
        // raise none.
        Assert.Equal([(null, rig.Line), (rig.Line, rig.Shop)], changes);
    }

    [Fact]
    public void Blends_run_on_real_time_so_they_finish_while_the_game_is_paused()
    {
        using var rig = new Rig();
        rig.Host.Step();
        rig.World.Time.TimeScale = 0f;
        rig.Shop.Priority = 100;
        // Game time stands still at scale 0, so the 2 s blend can end within these 2.1 s only on
        // unscaled time.
        rig.Host.RunSeconds(2.1f);
        Assert.False(rig.Director.IsBlending);
        Assert.Equal(-20f, rig.Main.Transform.Position.Y, 4);
    }

    [Fact]
    public void Cut_blend_and_complete_blend_jump_at_once()
    {
        using var rig = new Rig();
        rig.Host.Step();
        rig.Director.SetBlend(rig.Line, rig.Shop, CameraBlend.Cut);
        rig.Shop.Priority = 100;
        rig.Host.Step();
        Assert.False(rig.Director.IsBlending);
        Assert.Equal(-20f, rig.Main.Transform.Position.Y, 4);

        // The pair's cut does not apply the other way round.
        rig.Shop.Priority = 3;
        rig.Host.Step(10);
        Assert.True(rig.Director.IsBlending);
        // Ending the blend is followed by a step, which brings the main camera to Line's position.
        rig.Director.CompleteBlend();
        rig.Host.Step();
        Assert.Equal(0f, rig.Main.Transform.Position.Y, 4);
    }

    [Fact]
    public void Switch_in_mid_blend_starts_from_the_view_as_it_stands()
    {
        using var rig = new Rig();
        rig.Host.Step();
        rig.Shop.Priority = 100;
        // One frame starts the blend and 60 more bring it to its middle, near y -10.
        rig.Host.Step(61);
        var midway = rig.Main.Transform.Position;

        rig.Shop.Priority = 3;
        rig.Host.Step();
        // A new blend from either camera's own position would jump about 10 units here.
        Assert.True(Vector3.Distance(midway, rig.Main.Transform.Position) < 0.5f, "no jump back to either camera");
        rig.Host.RunSeconds(2.1f);
        Assert.Equal(0f, rig.Main.Transform.Position.Y, 4);
    }

    [Fact]
    public void Latest_enabled_wins_a_tie_and_disabling_the_live_camera_hands_back()
    {
        using var rig = new Rig();
        rig.Director.DefaultBlend = CameraBlend.Cut;
        // Ties with Line at priority 10 but was enabled later, so it goes live first.
        var second = rig.Virtual("second", 10, new Vector3(5f, 0f, 10f), 40f);
        rig.Host.Step();
        Assert.Same(second, rig.Director.ActiveCamera);

        // Switching off and on with no step between makes Line the latest enabled, which turns the
        // tie round.
        rig.Line.Enabled = false;
        rig.Line.Enabled = true;
        rig.Host.Step();
        Assert.Same(rig.Line, rig.Director.ActiveCamera);

        rig.World.Destroy(rig.Line.SceneObject);
        rig.Host.Step(2);
        Assert.Same(second, rig.Director.ActiveCamera);
        Assert.Equal(5f, rig.Main.Transform.Position.X, 4);
    }

    [Fact]
    public void Follow_offset_and_look_at_frame_a_moving_target()
    {
        using var rig = new Rig();
        var target = rig.World.CreateObject("board").Transform;
        target.Position = new Vector3(0f, 3f, 0f);
        var follow = rig.Virtual("follow", 50, Vector3.Zero, 40f);
        follow.Follow = target;
        follow.FollowOffset = new Vector3(0f, 1f, 12f);
        follow.LookAt = target;
        rig.Host.Step();
        // The target at (0, 3, 0) plus the offset (0, 1, 12) gives (0, 4, 12); the camera's own
        // start position plays no part. From there the target lies along (0, -1, -12).
        Assert.Equal(new Vector3(0f, 4f, 12f), rig.Main.Transform.Position);
        var forward = rig.Main.Transform.Forward;
        Assert.True(Vector3.Distance(forward, Vector3.Normalize(new Vector3(0f, -1f, -12f))) < 1e-4f);
    }

    /// <summary>
    /// Records the main camera's distance from Line's resting place over 300 frames in a fresh
    /// world, so that runs differ by nothing but the seed.
    /// </summary>
    private static List<Vector3> NoiseRun(int seed)
    {
        using var rig = new Rig(seed);
        rig.Line.NoiseAmplitude = 0.3f;
        rig.Line.NoiseFrequency = 2f;
        var offsets = new List<Vector3>();
        for (var i = 0; i < 300; i++)
        {
            rig.Host.Step();
            offsets.Add(rig.Main.Transform.Position - new Vector3(0f, 0f, 10f));
        }

        return offsets;
    }

    [Fact]
    public void Noise_is_deterministic_for_a_seed_bounded_by_its_amplitude_and_not_still()
    {
        var a = NoiseRun(3);
        var b = NoiseRun(3);
        Assert.Equal(a, b);
        Assert.NotEqual(a, NoiseRun(4));
        foreach (var offset in a)
        {
            // The amplitude limits each axis by itself, and the noise stays out of the depth axis.
            Assert.True(MathF.Abs(offset.X) <= 0.3f + 1e-5f && MathF.Abs(offset.Y) <= 0.3f + 1e-5f);
            Assert.Equal(0f, offset.Z, 4);
        }

        // Distance from the first sample shows that the noise moves at all, while the limit
        // between neighbouring samples rules out jumps.
        var spread = 0f;
        for (var i = 1; i < a.Count; i++)
        {
            spread = MathF.Max(spread, Vector3.Distance(a[i], a[0]));
            Assert.True(Vector3.Distance(a[i], a[i - 1]) < 0.1f, "noise is smooth");
        }

        Assert.True(spread > 0.05f);
    }

    [Fact]
    public void Shake_wobbles_within_its_amplitude_and_decays_to_nothing()
    {
        using var rig = new Rig();
        rig.Host.Step();
        rig.Director.Shake(0.4f, 1f, 12f);
        var largest = 0f;
        var early = 0f;
        var late = 0f;
        for (var i = 0; i < 60; i++)
        {
            rig.Host.Step();
            var offset = rig.Director.ShakeOffset.Length();
            largest = MathF.Max(largest, offset);
            // The peaks of the first 20 and the last 15 of the 60 frames are compared, since
            // single samples may fall near a zero crossing of the wobble.
            if (i < 20)
            {
                early = MathF.Max(early, offset);
            }
            else if (i >= 45)
            {
                late = MathF.Max(late, offset);
            }
        }

        // Two axes may each reach 0.4, so the offset's length can be up to 0.4 × √2, about 0.57.
        Assert.True(largest > 0.02f && largest <= 0.4f * MathF.Sqrt(2f));
        Assert.True(late < early, "the shake fades");

        // Two more frames carry the clock past the 1 s duration, after which the offset must be
        // exactly zero.
        rig.Host.Step(2);
        Assert.Equal(Vector3.Zero, rig.Director.ShakeOffset);
        Assert.Equal(new Vector3(0f, 0f, 10f), rig.Main.Transform.Position);
    }

    [Fact]
    public void Shake_without_a_virtual_camera_returns_the_camera_to_where_it_stood()
    {
        using var host = new HeadlessHost();
        var main = host.World.CreateObject("main").AddComponent<Camera>();
        main.Transform.Position = new Vector3(1f, 2f, 10f);
        host.World.Cameras.Shake(0.5f, 0.5f);
        // 10 frames are about 0.17 s, well inside the 0.5 s shake.
        host.Step(10);
        Assert.NotEqual(new Vector3(1f, 2f, 10f), main.Transform.Position);
        host.RunSeconds(0.6f);
        // No virtual camera resets the position each frame here, so offsets that piled up would
        // leave the camera displaced.
        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 10f), main.Transform.Position) < 1e-5f);
    }
}
