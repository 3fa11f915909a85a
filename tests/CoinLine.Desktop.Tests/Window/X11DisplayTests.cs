using CoinLine.Desktop.Window;

namespace CoinLine.Desktop.Tests.Window;

public sealed class X11DisplayTests
{
    [Theory]
    [InlineData(":0", "", 0)]
    [InlineData(":1.0", "", 1)]
    [InlineData("unix:2", "", 2)]
    [InlineData("localhost:10.0", "localhost", 10)]
    [InlineData("[::1]:3", "[::1]", 3)]
    public void Parses_display_names(string display, string host, int number)
    {
        Assert.Equal((host, number), X11Display.Parse(display));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("0")]
    [InlineData(":x")]
    [InlineData(":-1")]
    public void Unusable_display_names_are_unreachable(string? display)
    {
        Assert.Null(X11Display.Parse(display));
        Assert.False(X11Display.IsReachable(display));
    }

    [Fact]
    public void A_display_nobody_listens_on_is_unreachable()
    {
        Assert.False(X11Display.IsReachable(":4093"));
    }
}
