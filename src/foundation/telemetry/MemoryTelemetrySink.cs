using CoinLine.Platform.Core;

namespace CoinLine.Foundation.Telemetry;

/// <summary>Keeps every event in memory: the sink of tests and of worlds that run without a data folder.</summary>
public sealed class MemoryTelemetrySink(IClock clock) : TelemetrySink(clock)
{
    private readonly List<TelemetryEvent> _events = [];

    public IReadOnlyList<TelemetryEvent> Events => _events;

    public void Clear() => _events.Clear();

    protected override void Record(TelemetryRecord record) => _events.Add(record.ToEvent());
}
