using System.Runtime.InteropServices;
using CoinLine.Foundation.Telemetry;
using CoinLine.Platform.Core;

namespace CoinLine.Simulation;

/// <summary>
/// A telemetry sink that counts events by name and keeps none, so a run of many hours stays small; counting
/// an event it has seen before allocates nothing.
/// </summary>
public sealed class CountingTelemetrySink(IClock clock) : TelemetrySink(clock)
{
    private readonly Dictionary<string, int> _counts = new(64, StringComparer.Ordinal);

    /// <summary>Events recorded so far, by name.</summary>
    public IReadOnlyDictionary<string, int> Counts => _counts;

    public int Total { get; private set; }

    protected override void Record(TelemetryRecord record)
    {
        Total++;
        CollectionsMarshal.GetValueRefOrAddDefault(_counts, record.Event, out _)++;
    }
}
