/*
 * Checks how a fixed virtual screen of 540 by 960 is fitted into windows of other shapes, and how
 * points are converted between the two. The same table of windows feeds the test of the fit and
 * the test of the mapping.
 */
using System.Numerics;
using CoinLine.Desktop.Window;

namespace CoinLine.Desktop.Tests.Window;

public sealed class LetterboxTests
{
    /// <summary>
    /// The scale is the smaller of w / 540 and h / 960, and the offset is half of what is left
    /// over. For 1366 by 768 that is 0.8, a picture 432 wide and an offset of (1366 - 432) / 2 =
    /// 467. For 301 by 480 half the rest is 15.5, and 15 is expected, so offsets are whole pixels
    /// rounded down.
    /// </summary>
    public static TheoryData<string, float, float, float, float, float> Windows => new()
    {
        // name, window w, h, expected scale, offset x, offset y
        { "exact size", 540, 960, 1f, 0, 0 },
        { "double size", 1080, 1920, 2f, 0, 0 },
        { "wide window: bars left and right", 1920, 960, 1f, 690, 0 },
        { "tall window: bars top and bottom", 540, 1200, 1f, 0, 120 },
        { "landscape laptop", 1366, 768, 0.8f, 467, 0 },
        { "small and odd", 301, 480, 0.5f, 15, 0 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Fits_the_virtual_screen_centred_at_the_largest_scale(string name, float w, float h, float scale, float x, float y)
    {
        var box = Letterbox.Fit(w, h, 540, 960);

        Assert.True(MathF.Abs(box.Scale - scale) < 1e-4f, $"{name}: scale {box.Scale}");
        Assert.Equal(new Vector2(x, y), box.Offset);
        Assert.True(box.Size.X <= w + 1e-3f && box.Size.Y <= h + 1e-3f, name);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Window_and_virtual_points_map_both_ways(string name, float w, float h, float scale, float x, float y)
    {
        // The shared table supplies these values, which this test does not need.
        _ = (scale, x, y);
        var box = Letterbox.Fit(w, h, 540, 960);

        Assert.Equal(Vector2.Zero, box.WindowToVirtual(box.Offset));
        var bottomRight = box.WindowToVirtual(box.Offset + box.Size);
        Assert.True(Vector2.Distance(new Vector2(540, 960), bottomRight) < 1e-3f, name);
        var p = new Vector2(123.5f, 777.25f);
        Assert.True(Vector2.Distance(p, box.WindowToVirtual(box.VirtualToWindow(p))) < 1e-3f, name);
    }

    [Fact]
    public void Bars_are_outside_the_picture()
    {
        // The picture spans x from 690 to 1230, so 100 and 1900 lie in the bars. A point in the
        // left bar maps to a negative x (100 - 690 = -590) and is not clamped to the edge.
        var box = Letterbox.Fit(1920, 960, 540, 960);

        Assert.False(box.Contains(new Vector2(100, 480)));
        Assert.True(box.Contains(new Vector2(960, 480)));
        Assert.False(box.Contains(new Vector2(1900, 480)));
        Assert.True(box.WindowToVirtual(new Vector2(100, 480)).X < 0);
    }

    [Fact]
    public void A_minimised_window_keeps_the_mapping_finite()
    {
        // A window of size zero would give a scale of zero, and dividing by it would yield
        // infinity or NaN for the pointer position.
        var box = Letterbox.Fit(0, 0, 540, 960);

        var v = box.WindowToVirtual(new Vector2(10, 10));
        Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y));
    }
}
