/*
 * Checks that a JSON-lines telemetry sink turns each event into one line of text, in order,
 * without allocating on the calling thread or making it wait for the disk. Tests write either to a
 * file in a folder of their own, which Dispose deletes, or to a StalledStream, whose gate decides
 * when writes go through. Fixed clocks let timestamps be compared as exact text. Output is read
 * only after the sink, or the host that holds it, has been disposed, because disposal is what
 * flushes the events still queued.
 */
using System.Text.Json;
using CoinLine.Foundation.Telemetry;
using CoinLine.Platform.Core;

namespace CoinLine.Game.Tests.Foundation.Telemetry;

/// <summary>
/// xUnit runs the classes of one collection one after another, so the allocation measurements here
/// do not overlap with those of other classes in it.
/// </summary>
[Collection(nameof(AllocationMeasurements))]
public sealed class JsonLinesTelemetrySinkTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the Guid gives each test its own folder.
    /// Nothing here creates the directory; tests that write files rely on that happening on the way
    /// to the first line.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "coinline-telemetry-" + Guid.NewGuid().ToString("N"));

    private sealed class FixedClock : IClock
    {
        public DateTime Now { get; } = new(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc);
    }

    public void Dispose()
    {
        // Tests that write to a stream never create the folder, and Directory.Delete throws on a
        // missing one.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void EveryEventBecomesOneLineAndReopeningAppends()
    {
        var path = Path.Combine(_folder, "events.jsonl");
        using (var sink = new JsonLinesTelemetrySink(path, new FixedClock()))
        {
            sink.CustomEvent("offer_claimed_event", 1, [new("DoubleIncome", "1"), new("AddCoinCount", "0")]);
            sink.LogEvent("offer_claimed_event", "DoubleIncome", 1);
            sink.LogAppEvent("content_view", 3f, [new("full_screen", "3")]);
            sink.TrackEvent("expand_2");
        }

        // A second sink on the same path must append: had it truncated the file, one line would be
        // left instead of five.
        using (var again = new JsonLinesTelemetrySink(path, new FixedClock()))
        {
            again.LevelStarted(2);
        }

        var lines = File.ReadAllLines(path);
        Assert.Equal(5, lines.Length);
        using var product = JsonDocument.Parse(lines[0]);
        var root = product.RootElement;
        Assert.Equal("2026-03-04T05:06:07.0000000Z", root.GetProperty("t").GetString());
        Assert.Equal("product", root.GetProperty("sdk").GetString());
        Assert.Equal("offer_claimed_event", root.GetProperty("event").GetString());
        Assert.Equal(1, root.GetProperty("level").GetInt32());
        // Parameters are stored as an array of [name, value] pairs, not as an object, so the order
        // in which they were passed is part of the format and is compared here.
        var pairs = root.GetProperty("params").EnumerateArray().Select(p => (p[0].GetString(), p[1].GetString())).ToList();
        Assert.Equal([("DoubleIncome", "1"), ("AddCoinCount", "0")], pairs);

        using var app = JsonDocument.Parse(lines[1]);
        // An int given to LogEvent stays a JSON number, and app events leave "level" out
        // altogether rather than writing a null or zero.
        Assert.Equal(1, app.RootElement.GetProperty("params")[0][1].GetInt32());
        Assert.False(app.RootElement.TryGetProperty("level", out _));

        using var social = JsonDocument.Parse(lines[2]);
        Assert.Equal(3f, social.RootElement.GetProperty("value").GetSingle());
        Assert.Contains("\"attribution\"", lines[3], StringComparison.Ordinal);
        Assert.Contains("\"level_started\"", lines[4], StringComparison.Ordinal);
    }

    [Fact]
    public void AWorldWithADataFolderAndNoSinkWritesEventsThere()
    {
        using (var host = new CoinLine.Platform.Hosting.HeadlessHost())
        {
            // Only a data folder is registered, no sink, so the event has to reach the events file
            // through a default one. Leaving the using block disposes the host before the file is
            // read.
            host.World.Services.Register(new CoinLine.Platform.Persistence.DataFolder(_folder));
            CoinLine.Foundation.AnalyticsManager.Instance.SendEvent("journey_started", null);
        }

        var line = Assert.Single(File.ReadAllLines(Path.Combine(_folder, TelemetryServices.EventsFileName)));
        Assert.Contains("\"journey_started\"", line, StringComparison.Ordinal);
    }

    private sealed class TicksClock : IClock
    {
        /// <summary>
        /// 1234567 ticks of 100 ns are 0.1234567 s, which fills all seven fractional digits of the
        /// timestamp.
        /// </summary>
        public DateTime Now { get; } = new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc).AddTicks(1234567);
    }

    /// <summary>A stream whose writes wait at a gate, standing in for a disk that stalls.</summary>
    private sealed class StalledStream : MemoryStream
    {
        /// <summary>
        /// Set when a write begins, so a test can tell that the writer has taken an event and is
        /// now held at the gate.
        /// </summary>
        public ManualResetEventSlim Entered { get; } = new();

        /// <summary>
        /// Starts closed. Once set it stays open, so a single Set lets all later writes through as
        /// well.
        /// </summary>
        public ManualResetEventSlim Gate { get; } = new();

        /// <summary>
        /// Stays empty until the stream is disposed, which the sink does to a stream it was given
        /// when it is disposed itself.
        /// </summary>
        public string[] Lines { get; private set; } = [];

        /// <summary>
        /// Only this overload waits; MemoryStream's array overload would pass the gate. Entered is
        /// set before the wait, since a test opens the gate only after seeing it.
        /// </summary>
        public override void Write(ReadOnlySpan<byte> buffer)
        {
            Entered.Set();
            Gate.Wait();
            base.Write(buffer);
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                Lines = System.Text.Encoding.UTF8.GetString(ToArray()).Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
            }

            base.Dispose(disposing);
        }
    }

    [Fact]
    public void LinesKeepTheirFormatForTextIntAndFloatParameters()
    {
        var path = Path.Combine(_folder, "events.jsonl");
        using (var sink = new JsonLinesTelemetrySink(path, new TicksClock()))
        {
            sink.CustomEvent("play_transaction", 3,
            [
                new("Minute", 1.5f),
                new("Current Money", 1e20f),
                new("TotalEarn", -900),
                new("Name \"q\" é", "lottery_event<>&'+"),
                new("small", 0.1f + 0.2f),
                new("nan", float.NaN),
            ]);
            // LogEvent keeps the type of its value: the int 7 is written bare, while the string in
            // the next call is quoted.
            sink.LogEvent("offer_claimed_event", "DoubleIncome", 7);
            sink.LogEvent("rw_tapped", "rw_tapped", "knife_speed_event");
            // Unlike LogEvent, LogAppEvent writes the int parameter 3 as the text "3"; only its
            // own value, 2.5, stays a number.
            sink.LogAppEvent("content_view", 2.5f, [new("full_screen", 3)]);
            sink.TrackEvent("expand_2");
            sink.LevelFailed(4);
        }

        // The lines as the sink wrote them when it formatted strings on the caller's thread.
        Assert.Equal(
        [
            """{"t":"2026-03-04T05:06:07.1234567Z","sdk":"product","event":"play_transaction","level":3,"params":[["Minute","1.5"],["Current Money","1E\u002B20"],["TotalEarn","-900"],["Name \u0022q\u0022 \u00E9","lottery_event\u003C\u003E\u0026\u0027\u002B"],["small","0.3"],["nan","NaN"]]}""",
            """{"t":"2026-03-04T05:06:07.1234567Z","sdk":"app","event":"offer_claimed_event","params":[["DoubleIncome",7]]}""",
            """{"t":"2026-03-04T05:06:07.1234567Z","sdk":"app","event":"rw_tapped","params":[["rw_tapped","knife_speed_event"]]}""",
            """{"t":"2026-03-04T05:06:07.1234567Z","sdk":"social","event":"content_view","value":2.5,"params":[["full_screen","3"]]}""",
            """{"t":"2026-03-04T05:06:07.1234567Z","sdk":"attribution","event":"expand_2","params":[]}""",
            """{"t":"2026-03-04T05:06:07.1234567Z","sdk":"product","event":"level_failed","level":4,"params":[]}""",
        ], File.ReadAllLines(path));
    }

    private sealed class KindClock(DateTimeKind kind) : IClock
    {
        /// <summary>
        /// AddTicks keeps the kind. 42 ticks give the fraction .0000042, so a format that lost
        /// leading zeros would show up.
        /// </summary>
        public DateTime Now { get; } = new DateTime(2026, 7, 8, 9, 10, 11, kind).AddTicks(42);
    }

    /// <summary>
    /// The round-trip format ends differently for each kind: Z for Utc, an offset such as +02:00
    /// for Local, and nothing for Unspecified.
    /// </summary>
    [Theory]
    [InlineData(DateTimeKind.Utc)]
    [InlineData(DateTimeKind.Local)]
    [InlineData(DateTimeKind.Unspecified)]
    public void TheTimeIsTheRoundTripTextOfTheClock(DateTimeKind kind)
    {
        var clock = new KindClock(kind);
        var stream = new StalledStream();
        // This test does not need the stall, so the gate is opened before the sink can write.
        stream.Gate.Set();
        using (var sink = new JsonLinesTelemetrySink(stream, clock))
        {
            sink.TrackEvent("expand_2");
        }

        using var line = JsonDocument.Parse(Assert.Single(stream.Lines));
        Assert.Equal(clock.Now.ToString("o", System.Globalization.CultureInfo.InvariantCulture), line.RootElement.GetProperty("t").GetString());
    }

    [Fact]
    public void WhenTheRingIsFullNewEventsAreDroppedAndTheGameDoesNotWait()
    {
        const int capacity = 4;
        var stream = new StalledStream();
        var sink = new JsonLinesTelemetrySink(stream, new FixedClock(), capacity);
        sink.TrackEvent("first");
        // Waits until the writer has taken "first" out of the ring and is stuck writing it.
        // Otherwise "first" could still fill a slot, and the number of dropped events would depend
        // on timing.
        Assert.True(stream.Entered.Wait(TimeSpan.FromSeconds(30)));

        // Six events meet four free slots: queued_0 to queued_3 fit, and queued_4 and queued_5 are
        // dropped. The newest events are lost, not the oldest. The loop finishes with the gate
        // still closed, which shows that the caller is not blocked.
        for (var i = 0; i < capacity + 2; i++)
        {
            sink.TrackEvent("queued_" + i);
        }

        Assert.Equal(2, sink.Dropped);
        // The gate has to open before Dispose, which waits for the queued events to be written.
        stream.Gate.Set();
        sink.Dispose();

        string[] expected = ["first", "queued_0", "queued_1", "queued_2", "queued_3"];
        Assert.Equal(expected, stream.Lines.Select(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()));
    }

    [Fact]
    public void DisposeWritesEveryQueuedEventAndLaterEventsAreIgnored()
    {
        const int events = 1000;
        var stream = new StalledStream();
        stream.Gate.Set();
        // The capacity equals the number of events, so none can be dropped even if the writer does
        // not run until Dispose.
        var sink = new JsonLinesTelemetrySink(stream, new FixedClock(), events);
        for (var i = 0; i < events; i++)
        {
            sink.CustomEvent("e", i, [new("i", i)]);
        }

        sink.Dispose();
        // An event sent after disposal neither throws nor counts as dropped, as the zero below
        // shows.
        sink.TrackEvent("after");

        Assert.Equal(0, sink.Dropped);
        Assert.Equal(Enumerable.Range(0, events), stream.Lines.Select(l => JsonDocument.Parse(l).RootElement.GetProperty("level").GetInt32()));
    }

    [Fact]
    public void RecordingAnEventAllocatesNothingOnTheCallersThread()
    {
        using var sink = new JsonLinesTelemetrySink(Path.Combine(_folder, "events.jsonl"), new FixedClock());
        // One round covers text, int and float values and each of the four calls, as any of them
        // could box a value or build a string.
        void Send(int i)
        {
            sink.CustomEvent("play_transaction", 1, [new("Minute", 1.5f), new("Current Money", i), new("TotalEarn", "x")]);
            sink.LogEvent("rw_tapped", "rw_tapped", "lottery_event");
            sink.LogEvent("offer_claimed_event", "DoubleIncome", i);
            sink.LogAppEvent("content_view", 3f, [new("full_screen", 3)]);
            sink.TrackEvent("expand_2");
        }

        // The first round takes the one-time costs, such as JIT compilation and first-use setup,
        // outside the measured window.
        Send(0);
        var before = AllocationMeasurements.Start();
        for (var i = 1; i < 100; i++)
        {
            Send(i);
        }

        // The counter covers this thread alone, so what the sink's writer allocates while
        // formatting does not count.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
