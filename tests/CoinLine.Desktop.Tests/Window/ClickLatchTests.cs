/*
 * Plays short scripts of frames into the click latch and compares the held state it returns for
 * each frame.
 */
using CoinLine.Desktop.Window;

namespace CoinLine.Desktop.Tests.Window;

public sealed class ClickLatchTests
{
    // Each frame: the window library's button ('D' down, '_' up) and the presses the server reported -> held as the game sees it.
    [Theory]
    [InlineData("a click between two frames is held for one frame then released", "_1,_0,_0,_0", "0,1,0,0")]
    [InlineData("a press reported a frame before the window shows it is one click", "_1,D0,D0,_0,_0", "0,1,1,0,0")]
    [InlineData("a press reported and shown in one frame is one click", "D1,D0,_0,_0", "1,1,0,0")]
    [InlineData("two clicks between frames in a row both register", "_1,_1,_0,_0,_0", "0,1,0,1,0")]
    [InlineData("no input is nothing", "_0,_0", "0,0")]
    public void A_button_is_held_as_the_game_should_see_it(string because, string frames, string expected)
    {
        // The latch carries state from frame to frame, so each script needs a new one. In
        // "_1,D0,D0,_0,_0" the press arrives first and shows as held only from the second frame,
        // when the window also reports the button down; the two must not count as two clicks.
        var latch = new ClickLatch();
        var held = new List<string>();

        foreach (var frame in frames.Split(','))
        {
            held.Add(latch.Held(frame[0] == 'D', frame[1] - '0') ? "1" : "0");
        }

        Assert.True(string.Join(",", held) == expected, $"{because}: {string.Join(",", held)}");
    }
}
