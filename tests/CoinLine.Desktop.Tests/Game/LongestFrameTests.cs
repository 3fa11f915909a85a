/*
 * Feeds made-up timestamps to the frame timer and checks the sentence it reports, so no real time
 * passes.
 */
using System.Diagnostics;
using CoinLine.Desktop.Game;

namespace CoinLine.Desktop.Tests.Game;

public sealed class LongestFrameTests
{
    /// <summary>
    /// Timestamps are in Stopwatch ticks, whose rate depends on the machine; at 10,000,000 ticks a
    /// second, 70 ms is 700,000.
    /// </summary>
    private static long Ms(double milliseconds) => (long)(milliseconds * Stopwatch.Frequency / 1000);

    [Fact]
    public void The_report_names_the_longest_frame_and_counts_the_stalls_but_not_the_first_frame_or_a_paused_wait()
    {
        var frames = new LongestFrame();
        // Gaps are 16, 70, 16, 55, then 5000 after the pause, then 16. Only 70 and 55 exceed 50,
        // giving two stalls with the last at frame 5; the 5000 is dropped because Pause came
        // before it.
        var now = Ms(1000);
        frames.FrameShown(1, now);
        frames.FrameShown(2, now += Ms(16));
        frames.FrameShown(3, now += Ms(70));
        frames.FrameShown(4, now += Ms(16));
        frames.FrameShown(5, now += Ms(55));
        frames.Pause();
        frames.FrameShown(6, now += Ms(5000));
        frames.FrameShown(7, now += Ms(16));

        Assert.Equal("longest frame 70.0 ms (frame 3); 2 frame(s) over 50 ms, the last at frame 5", frames.Report());
    }

    [Fact]
    public void A_run_without_stalls_says_so()
    {
        var frames = new LongestFrame();
        frames.FrameShown(1, Ms(0));
        frames.FrameShown(2, Ms(20));

        Assert.Equal("longest frame 20.0 ms (frame 2); no frame over 50 ms", frames.Report());
        Assert.Equal("no frame after the first", new LongestFrame().Report());
    }
}
