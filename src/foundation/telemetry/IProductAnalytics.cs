namespace CoinLine.Foundation.Telemetry;

/// <summary>The product-analytics service: custom events with a level number and ordered text parameters, and the level lifecycle.</summary>
public interface IProductAnalytics
{
    void CustomEvent(string eventName, int level, ReadOnlySpan<TelemetryParameter> parameters);

    void LevelStarted(int level);

    void LevelCompleted(int level);

    void LevelFailed(int level);
}
