/*
 * Checks the fixed-size log ring and its use by MemoryLog. Lines are added one at a time and
 * copied into a caller's array, oldest first; CopyRecent returns how many slots it filled, so the
 * tests look no further than that.
 */
using CoinLine.Platform.Core;

namespace CoinLine.Platform.Tests.Logging;

public sealed class LogRingTests
{
    /// <summary>
    /// Five lines, 0 to 4, fit in the ring of eight. Skipping one leaves 0 to 3, and room for three
    /// takes the newest of those: 1, 2, 3. Skipping all five copies nothing.
    /// </summary>
    [Theory]
    [InlineData(3, 0, "2,3,4")]
    [InlineData(3, 1, "1,2,3")]
    [InlineData(10, 0, "0,1,2,3,4")]
    [InlineData(3, 4, "0")]
    [InlineData(3, 5, "")]
    public void the_ring_keeps_the_newest_lines_oldest_first(int room, int skipNewest, string expected)
    {
        var ring = new LogRing(capacity: 8);
        for (var i = 0; i < 5; i++)
        {
            ring.Add(LogLevel.Info, i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        var lines = new LogLine[room];
        var n = ring.CopyRecent(lines, skipNewest);

        Assert.Equal(expected, string.Join(",", lines.Take(n).Select(l => l.Message)));
    }

    [Fact]
    public void a_full_ring_forgets_the_oldest_and_its_version_counts_every_line()
    {
        var ring = new LogRing(capacity: 4);
        for (var i = 0; i < 10; i++)
        {
            ring.Add(i % 2 == 0 ? LogLevel.Info : LogLevel.Warning, "line " + i);
        }

        // Room for six exceeds the four lines held, so the ring's content sets the result. Version
        // still counts all ten.
        var lines = new LogLine[6];
        var n = ring.CopyRecent(lines);

        Assert.Equal(4, n);
        Assert.Equal(["line 6", "line 7", "line 8", "line 9"], lines.Take(n).Select(l => l.Message));
        Assert.Equal(LogLevel.Warning, lines[3].Level);
        Assert.Equal(10, ring.Version);
        Assert.Equal(4, ring.Count);
    }

    [Fact]
    public void the_memory_log_keeps_its_newest_lines_for_a_console()
    {
        var log = new MemoryLog();
        log.Write(LogLevel.Error, "broken");

        var lines = new LogLine[1];
        Assert.Equal(1, ((ILog)log).Recent!.CopyRecent(lines));
        Assert.Equal(new LogLine(LogLevel.Error, "broken"), lines[0]);
    }
}
