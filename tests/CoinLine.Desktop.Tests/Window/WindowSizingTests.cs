/*
 * Checks the first window's size for a 540 by 960 virtual screen: only the 768-high monitor
 * shrinks it, to 676 high and, at 9:16, 380 wide (676 × 9 / 16 = 380.25).
 */
using CoinLine.Desktop.Window;

namespace CoinLine.Desktop.Tests.Window;

public sealed class WindowSizingTests
{
    [Theory]
    [InlineData("tall monitor keeps the virtual size", 1920, 1200, 540, 960)]
    [InlineData("laptop shrinks to fit its height", 1366, 768, 380, 676)]
    [InlineData("no monitor facts keep the virtual size", 0, 0, 540, 960)]
    [InlineData("portrait monitor", 1080, 1920, 540, 960)]
    public void The_first_window_fits_the_monitor(string name, int monitorWidth, int monitorHeight, int width, int height)
    {
        var size = WindowSizing.Initial(540, 960, monitorWidth, monitorHeight);

        Assert.True((width, height) == size, $"{name}: {size}");
    }
}
