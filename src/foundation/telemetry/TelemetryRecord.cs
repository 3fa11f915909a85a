namespace CoinLine.Foundation.Telemetry;

/// <summary>
/// One event as a sink receives it, without a heap object: its parameters are the caller's span, valid only
/// during <see cref="TelemetrySink"/>'s Record call. A sink that keeps the event copies what it needs.
/// </summary>
public readonly ref struct TelemetryRecord
{
    public TelemetryRecord(DateTime time, string sdk, string eventName, int? level, ReadOnlySpan<TelemetryParameter> parameters, float? valueToSum = null)
    {
        Time = time;
        Sdk = sdk;
        Event = eventName;
        Level = level;
        Parameters = parameters;
        ValueToSum = valueToSum;
    }

    public DateTime Time { get; }

    public string Sdk { get; }

    public string Event { get; }

    public int? Level { get; }

    public ReadOnlySpan<TelemetryParameter> Parameters { get; }

    public float? ValueToSum { get; }

    /// <summary>A heap copy of the event, its values as the services received them (text, or the app count as an int).</summary>
    public TelemetryEvent ToEvent()
    {
        var parameters = new KeyValuePair<string, object>[Parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            parameters[i] = new KeyValuePair<string, object>(Parameters[i].Name, Parameters[i].Value.ToObject());
        }

        return new TelemetryEvent(Time, Sdk, Event, Level, parameters, ValueToSum);
    }
}
