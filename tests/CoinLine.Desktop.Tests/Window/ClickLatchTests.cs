using CoinLine.Desktop.Window;

namespace CoinLine.Desktop.Tests.Window;

public sealed class ClickLatchTests
{
    // Each frame: (down, released) as the window library reports it -> held as the game sees it.
    [Theory]
    [InlineData("a click between two frames is held for one frame then released", "_R,__,__", "1,0,0")]
    [InlineData("a click seen pressed is passed through", "D_,D_,_R,__", "1,1,0,0")]
    [InlineData("two instant clicks in a row both register", "_R,_R,__", "1,0,1")]
    [InlineData("a press right after an instant click is a second click", "_R,D_,D_,_R", "1,0,1,0")]
    [InlineData("no input is nothing", "__,__", "0,0")]
    public void A_button_is_held_as_the_game_should_see_it(string because, string frames, string expected)
    {
        var latch = new ClickLatch();
        var held = new List<string>();

        foreach (var frame in frames.Split(','))
        {
            held.Add(latch.Held(frame[0] == 'D', frame[1] == 'R') ? "1" : "0");
        }

        Assert.True(string.Join(",", held) == expected, because);
    }
}
