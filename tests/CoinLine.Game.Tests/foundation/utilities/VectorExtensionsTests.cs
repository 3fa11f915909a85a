/*
 * Covers the vector helpers: replacing components, projecting onto an axis or line, detecting
 * values that are not finite, and computing a launch velocity. The launch tests create a
 * HeadlessHost first, since the calculation takes no gravity argument and is checked against the
 * gravity of that host's world. They verify the flight by its physics instead of comparing with
 * stored velocities.
 */
using System.Numerics;
using CoinLine.Foundation.Utilities.Extensions;
using CoinLine.Platform.Core;
using CoinLine.Platform.Hosting;

namespace CoinLine.Game.Tests.Foundation.Utilities;

public sealed class VectorExtensionsTests
{
    [Fact]
    public void With_family_replaces_or_adds_one_component()
    {
        var v = new Vector3(1, 2, 3);
        Assert.Equal(new Vector3(9, 2, 3), v.WithX(9));
        Assert.Equal(new Vector3(1, 9, 3), v.WithY(9));
        Assert.Equal(new Vector3(1, 2, 9), v.WithZ(9));
        Assert.Equal(new Vector3(1.5f, 2, 3), v.WithAddX(0.5f));
        Assert.Equal(new Vector3(1, 1, 3), v.WithAddY(-1));
        Assert.Equal(new Vector3(1, 2, 4), v.WithAddZ(1));
        Assert.Equal(new Vector2(1, 2), v.XY());
        var w = new Vector2(1, 2);
        Assert.Equal(new Vector2(5, 2), w.WithX(5));
        Assert.Equal(new Vector2(1, 5), w.WithY(5));
        // On a Vector2, WithZ widens the value to a Vector3.
        Assert.Equal(new Vector3(1, 2, 5), w.WithZ(5));
        Assert.Equal(new Vector2(2, 2), w.WithAddX(1));
        Assert.Equal(new Vector2(1, 4), w.WithAddY(2));
    }

    [Fact]
    public void Nearest_points_project_onto_the_axis_or_line()
    {
        // The axis has length 10, so it must be normalized first: the dot product with the unit
        // axis is 4, whereas the raw axis would give (0, 400, 0).
        Assert.Equal(new Vector3(0, 4, 0), new Vector3(0, 10, 0).NearestPointOnAxis(new Vector3(3, 4, 5)));
        // An axis this short counts as having no direction, and the result is zero.
        Assert.Equal(Vector3.Zero, new Vector3(0, 0.000001f, 0).NearestPointOnAxis(new Vector3(3, 4, 5)));
        // The receiver is the line's direction, followed by the point and then a point on the
        // line. The offset (3, 6, 2) has 3 along X, which added to (0, 1, 0) gives (3, 1, 0).
        Assert.Equal(new Vector3(3, 1, 0), Vector3.UnitX.NearestPointOnLine(new Vector3(3, 7, 2), new Vector3(0, 1, 0), isNormalized: true));
    }

    [Theory]
    [InlineData(0f, 0f, 0f, false)]
    [InlineData(float.NaN, 0f, 0f, true)]
    [InlineData(0f, float.PositiveInfinity, 0f, true)]
    [InlineData(0f, 0f, float.NegativeInfinity, true)]
    public void IsNaNOrInfinity_checks_every_component(float x, float y, float z, bool expected) =>
        Assert.Equal(expected, new Vector3(x, y, z).IsNaNOrInfinity());

    /// <summary>
    /// The rows vary heading, height difference and angle; the first value merely labels the row.
    /// </summary>
    [Theory]
    [InlineData("ahead, level", 0f, 0f, 0f, 0f, 0f, 10f, 45f)]
    [InlineData("to the right, downhill", 1f, 3f, 0f, 6f, 0f, 2f, 30f)]
    [InlineData("to the left, uphill", 0f, 0f, 0f, -4f, 1f, -3f, 60f)]
    [InlineData("straight behind", 0f, 0f, 5f, 0f, 0f, -5f, 45f)]
    public void Shoot_velocity_carries_the_body_through_the_target(string _, float ox, float oy, float oz, float tx, float ty, float tz, float angle)
    {
        using var host = new HeadlessHost();
        var g = host.World.Physics.Gravity.Length();
        var from = new Vector3(ox, oy, oz);
        var to = new Vector3(tx, ty, tz);

        var v = from.CalculateShootPhysics(to, angle);

        var horizontal = new Vector2(v.X, v.Z);
        var planar = new Vector2(tx - ox, tz - oz);
        Assert.True(Vector2.Distance(Vector2.Normalize(planar), Vector2.Normalize(horizontal)) < 1e-4f, $"heading {v}");
        Assert.Equal(angle, MathF.Atan2(v.Y, horizontal.Length()) * 180f / MathF.PI, 3);
        // Time to cover the ground distance at constant horizontal speed; the height reached after
        // that time must equal the target's height.
        var t = planar.Length() / horizontal.Length();
        Assert.Equal(ty, oy + v.Y * t - 0.5f * g * t * t, 3);
    }

    [Fact]
    public void Shoot_velocity_is_zero_for_a_flat_angle_or_an_unreachable_target()
    {
        using var host = new HeadlessHost();
        var log = (MemoryLog)host.World.Log;
        // A flat throw gives zero quietly, while the unreachable target below also logs an error.
        Assert.Equal(Vector3.Zero, Vector3.Zero.CalculateShootPhysics(new Vector3(0, 0, 5), 0f));
        Assert.Empty(log.Lines);

        // 10 up over 1 across is steeper than a 30 degree throw can climb.
        Assert.Equal(Vector3.Zero, Vector3.Zero.CalculateShootPhysics(new Vector3(0, 10, 1), 30f));
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error);
    }
}
