using System.Numerics;
using CoinLine.Foundation.Utilities.Extensions;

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
        Assert.Equal(new Vector3(1, 2, 5), w.WithZ(5));
        Assert.Equal(new Vector2(2, 2), w.WithAddX(1));
        Assert.Equal(new Vector2(1, 4), w.WithAddY(2));
    }

    [Fact]
    public void Nearest_points_project_onto_the_axis_or_line()
    {
        Assert.Equal(new Vector3(0, 4, 0), new Vector3(0, 10, 0).NearestPointOnAxis(new Vector3(3, 4, 5)));
        Assert.Equal(Vector3.Zero, new Vector3(0, 0.000001f, 0).NearestPointOnAxis(new Vector3(3, 4, 5)));
        Assert.Equal(new Vector3(3, 1, 0), Vector3.UnitX.NearestPointOnLine(new Vector3(3, 7, 2), new Vector3(0, 1, 0), isNormalized: true));
    }

    [Theory]
    [InlineData(0f, 0f, 0f, false)]
    [InlineData(float.NaN, 0f, 0f, true)]
    [InlineData(0f, float.PositiveInfinity, 0f, true)]
    [InlineData(0f, 0f, float.NegativeInfinity, true)]
    public void IsNaNOrInfinity_checks_every_component(float x, float y, float z, bool expected) =>
        Assert.Equal(expected, new Vector3(x, y, z).IsNaNOrInfinity());
}
