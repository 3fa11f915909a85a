namespace CoinLine.Foundation.Telemetry;

/// <summary>The social service: app events with a value to sum and named parameters.</summary>
public interface ISocialEvents
{
    void Initialize();

    void LogAppEvent(string eventName, float valueToSum, ReadOnlySpan<TelemetryParameter> parameters);
}
