/*
 * Follows a knife that falls at a steady speed and checks the trail it leaves: its length in time,
 * its taper, and how it ends. Knife builds the host, mover and trail with a half-second trail
 * time, and the tests then run the world and read points by index, oldest first. Frames are a
 * sixtieth of a second, so trail time converts directly into an expected number of points.
 */
using System.Numerics;
using CoinLine.Platform.Core;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Tests.Rendering;

public sealed class TrailRendererTests
{
    private sealed class Mover : Component
    {
        public Vector3 Velocity { get; set; } = new(0f, -1f, 0f);

        /// <summary>
        /// Scaled by the world's delta time, so a time scale of zero stops the movement too.
        /// </summary>
        protected internal override void LateUpdate() => Transform.Position += Velocity * Time.DeltaTime;
    }

    private static (HeadlessHost Host, TrailRenderer Trail, Mover Mover) Knife()
    {
        var host = new HeadlessHost();
        var knife = host.World.CreateObject("knife");
        var mover = knife.AddComponent<Mover>();
        var trail = knife.AddComponent<TrailRenderer>();
        trail.TrailTime = 0.5f;
        trail.StartWidth = 0.2f;
        trail.EndWidth = 0f;
        trail.StartColor = Color.White;
        trail.EndColor = Color.White.WithAlpha(0f);
        // The knife falls about 0.017 units a frame, far above this distance, so no frame's point
        // is skipped while it moves.
        trail.MinVertexDistance = 0.001f;
        return (host, trail, mover);
    }

    [Fact]
    public void Trail_keeps_only_the_last_trail_time_of_motion_and_tapers_from_head_to_tail()
    {
        var (host, trail, _) = Knife();
        using var _host = host;
        host.RunSeconds(2f);

        // One point per frame, none older than half a second.
        Assert.InRange(trail.PointCount, 29, 31);
        var oldest = trail.GetPoint(0);
        var newest = trail.GetPoint(trail.PointCount - 1);
        Assert.InRange(oldest.Age, 0.45f, 0.5f);
        Assert.Equal(0f, newest.Age, 4);
        Assert.Equal(trail.Transform.Position, newest.Position);
        Assert.True(oldest.Position.Y > newest.Position.Y, "the tail lies where the knife was");

        Assert.Equal(0.2f, newest.Width, 4);
        Assert.Equal(1f, newest.Color.A, 4);
        // An age of at least 0.45 out of 0.5 is nine tenths of the way to the end values, leaving
        // about a tenth of the 0.2 width and of the full alpha.
        Assert.True(oldest.Width < 0.02f && oldest.Color.A < 0.1f, "the tail fades to the end width and colour");
        for (var i = 1; i < trail.PointCount; i++)
        {
            Assert.True(trail.GetPoint(i).Width >= trail.GetPoint(i - 1).Width);
        }
    }

    [Fact]
    public void Shorter_trail_time_cuts_the_tail_and_stopped_emitting_lets_it_run_out()
    {
        var (host, trail, _) = Knife();
        using var _host = host;
        host.RunSeconds(1f);
        var full = trail.PointCount;

        trail.TrailTime = 0.1f;
        host.Step();
        // 0.1 s at 60 frames a second is 6 frames, with one point of slack at the boundary.
        Assert.InRange(trail.PointCount, 6, 7);
        Assert.True(trail.PointCount < full);

        trail.Emitting = false;
        // Slightly longer than the 0.1 s trail time, so even the point laid last has aged out.
        host.RunSeconds(0.12f);
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void Trail_stands_still_at_time_scale_zero_and_clears_on_request()
    {
        var (host, trail, _) = Knife();
        using var _host = host;
        host.RunSeconds(1f);
        var count = trail.PointCount;
        var oldest = trail.GetPoint(0);

        host.World.Time.TimeScale = 0f;
        // Frames still run here, but point ages must not grow, so both the count and the oldest
        // point stay the same.
        host.RunSeconds(1f);
        Assert.Equal(count, trail.PointCount);
        Assert.Equal(oldest, trail.GetPoint(0));

        trail.Clear();
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void Resting_object_keeps_no_stale_tail()
    {
        var (host, trail, mover) = Knife();
        using var _host = host;
        host.RunSeconds(1f);
        mover.Velocity = Vector3.Zero;
        host.RunSeconds(0.6f);
        // After 0.6 s at rest the points laid in motion are past the 0.5 s limit. One point at the
        // resting place is allowed.
        Assert.InRange(trail.PointCount, 0, 1);
        Assert.True(trail.PointCount == 0 || trail.GetPoint(0).Age < 0.5f);
    }
}
