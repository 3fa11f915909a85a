using CoinLine.Foundation.Telemetry;

namespace CoinLine.Foundation;

/// <summary>The product-analytics gateway: named events with ordered text parameters, and the level lifecycle.</summary>
public sealed class AnalyticsManager : Singleton<AnalyticsManager>
{
    /// <summary>Sends <paramref name="key"/> with <paramref name="parameters"/> in order (none when empty or null), at the current level.</summary>
    public void SendEvent(string key, ReadOnlySpan<TelemetryParameter> parameters) =>
        TelemetryServices.Product(World).CustomEvent(key, TelemetryServices.Levels(World).CurrentLevelIdx, parameters);

    public void OnLevelLoad() => TelemetryServices.Product(World).LevelStarted(TelemetryServices.Levels(World).DisplayingLevelIdx);

    public void OnLevelSuccess() => TelemetryServices.Product(World).LevelCompleted(TelemetryServices.Levels(World).DisplayingLevelIdx);

    public void OnLevelFail() => TelemetryServices.Product(World).LevelFailed(TelemetryServices.Levels(World).DisplayingLevelIdx);
}
