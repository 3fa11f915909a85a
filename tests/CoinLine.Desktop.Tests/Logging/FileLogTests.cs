/*
 * Checks the file log by writing through it and reading back the file, with a StringWriter or a
 * null writer standing in for the error stream. Each test gets its own temp folder, because xUnit
 * builds a new instance of the class for each test and disposes it afterwards. The log is disposed
 * before its file is read, so that the lines are on disk and the file is free.
 */
using CoinLine.Desktop.Logging;
using CoinLine.Platform.Core;

namespace CoinLine.Desktop.Tests.Logging;

public sealed class FileLogTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("coinline-log-").FullName;

    [Fact]
    public void Every_line_reaches_the_file_and_only_warnings_and_worse_the_error_stream()
    {
        var console = new StringWriter();
        using (var log = FileLog.Open(_folder, console))
        {
            log.Write(LogLevel.Info, "started");
            log.Write(LogLevel.Warning, "font missing");
            log.Write(LogLevel.Exception, "boom");
        }

        var file = File.ReadAllLines(Path.Combine(_folder, FileLog.FileName));
        Assert.Equal(3, file.Length);
        Assert.EndsWith("INFO started", file[0], StringComparison.Ordinal);
        Assert.EndsWith("WARNING font missing", file[1], StringComparison.Ordinal);
        // The error stream carries a program prefix and the level in lower case, with no time
        // stamp, unlike the file's upper-case level after the stamp.
        Assert.Equal(["coinline: warning: font missing", "coinline: exception: boom"], console.ToString().TrimEnd().Split(Environment.NewLine));
    }

    [Fact]
    public void A_clock_given_to_the_log_stamps_its_lines_in_place_of_the_wall_clock()
    {
        using (var log = FileLog.Open(_folder, TextWriter.Null))
        {
            // The clock is set after opening and before the first write, so the one line in the
            // file must carry this time, with milliseconds padded to three digits (90 becomes
            // 090).
            log.Clock = new FixedClock(new DateTime(2031, 4, 5, 6, 7, 8, 90));
            log.Write(LogLevel.Info, "offer shown");
        }

        Assert.Equal(["2031-04-05 06:07:08.090 INFO offer shown"], File.ReadAllLines(Path.Combine(_folder, FileLog.FileName)));
    }

    private sealed class FixedClock(DateTime now) : IClock
    {
        public DateTime Now => now;
    }

    [Fact]
    public void A_big_log_is_moved_aside_at_open_and_a_new_one_started()
    {
        var path = Path.Combine(_folder, FileLog.FileName);
        File.WriteAllText(path, new string('x', 3 * 1024 * 1024));

        using (var log = FileLog.Open(_folder, TextWriter.Null))
        {
            log.Write(LogLevel.Info, "fresh");
        }

        // The old content must survive whole under the ".1" name, and the new file must hold just
        // the fresh line.
        Assert.True(new FileInfo(path + ".1").Length >= 3 * 1024 * 1024);
        Assert.Single(File.ReadAllLines(path));
    }

    [Fact]
    public void Lines_written_after_dispose_are_dropped_quietly()
    {
        var log = FileLog.Open(_folder, TextWriter.Null);
        log.Dispose();

        // Must not throw, since code that shuts down late may still log.
        log.Write(LogLevel.Error, "late");

        Assert.Empty(File.ReadAllText(Path.Combine(_folder, FileLog.FileName)));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
