using System.Text.Json;
using CoinLine.Foundation.Telemetry;
using CoinLine.Platform.Core;

namespace CoinLine.Game.Tests.Foundation.Telemetry;

public sealed class JsonLinesTelemetrySinkTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "coinline-telemetry-" + Guid.NewGuid().ToString("N"));

    private sealed class FixedClock : IClock
    {
        public DateTime Now { get; } = new(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc);
    }

    public void Dispose()
    {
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
        var pairs = root.GetProperty("params").EnumerateArray().Select(p => (p[0].GetString(), p[1].GetString())).ToList();
        Assert.Equal([("DoubleIncome", "1"), ("AddCoinCount", "0")], pairs);

        using var app = JsonDocument.Parse(lines[1]);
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
            host.World.Services.Register(new CoinLine.Platform.Persistence.DataFolder(_folder));
            CoinLine.Foundation.AnalyticsManager.Instance.SendEvent("journey_started", null);
        }

        var line = Assert.Single(File.ReadAllLines(Path.Combine(_folder, TelemetryServices.EventsFileName)));
        Assert.Contains("\"journey_started\"", line, StringComparison.Ordinal);
    }
}
