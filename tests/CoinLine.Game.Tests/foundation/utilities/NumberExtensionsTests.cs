/*
 * Pins the linear Remap of a value from one range to another for float, double and int, including
 * clamping and source ranges that have no width.
 */
using CoinLine.Foundation.Utilities.Extensions;

namespace CoinLine.Game.Tests.Foundation.Utilities;

public sealed class NumberExtensionsTests
{
    /// <summary>
    /// The first case is (5 - 3) / (10 - 3) = 2/7. When xMax is not above xMin, x comes back
    /// unchanged, so 42 stays 42. The target range may fall.
    /// </summary>
    [Theory]
    [InlineData("inside", 5f, 3f, 10f, 0f, 1f, false, 2f / 7f)]
    [InlineData("beyond, unclamped", 12f, 3f, 10f, 0f, 1f, false, 9f / 7f)]
    [InlineData("beyond, clamped", 12f, 3f, 10f, 0f, 1f, true, 1f)]
    [InlineData("below, clamped", -4f, 3f, 10f, 0f, 1f, true, 0f)]
    [InlineData("empty source range", 42f, 5f, 5f, 0f, 1f, false, 42f)]
    [InlineData("inverted source range", 42f, 6f, 5f, 0f, 1f, false, 42f)]
    [InlineData("onto a falling range", 7.5f, 5f, 10f, 10f, 0f, false, 5f)]
    public void Remaps_floats(string _, float x, float xMin, float xMax, float yMin, float yMax, bool clamp, float expected) =>
        Assert.Equal(expected, x.Remap(xMin, xMax, yMin, yMax, clamp), 5);

    /// <summary>
    /// The comparison has no tolerance: 2f / 7f widened to double differs from 2d / 7d, so
    /// computing in double would fail.
    /// </summary>
    [Fact]
    public void Remaps_doubles_in_single_precision() =>
        Assert.Equal((double)(2f / 7f), 5d.Remap(3d, 10d, 0d, 1d));

    /// <summary>
    /// 5 maps to 1.5 and gives 1; -5 maps to -1.5 and gives -1, where rounding down would give -2.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 10, 0, 3, false, 1)]
    [InlineData(-5, 0, 10, 0, 3, false, -1)]
    [InlineData(30, 0, 10, 0, 3, false, 9)]
    [InlineData(30, 0, 10, 0, 3, true, 3)]
    [InlineData(-30, 0, 10, 0, 3, true, 0)]
    [InlineData(7, 4, 4, 0, 3, false, 7)]
    public void Remaps_ints_truncating_toward_zero(int x, int xMin, int xMax, int yMin, int yMax, bool clamp, int expected) =>
        Assert.Equal(expected, x.Remap(xMin, xMax, yMin, yMax, clamp));
}
