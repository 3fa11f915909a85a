using CoinLine.Foundation.Telemetry;

namespace CoinLine.Foundation;

/// <summary>The product-analytics gateway: named events with ordered string parameters, and the level lifecycle.</summary>
public sealed class AnalyticsManager : Singleton<AnalyticsManager>
{
    private static readonly KeyValuePair<string, string>[] NoParameters = [];

    /// <summary>Sends <paramref name="key"/> with every pair of <paramref name="dictionary"/> in its enumeration order (none when null), at the current level.</summary>
    public void SendEvent(string key, IEnumerable<KeyValuePair<string, string>>? dictionary)
    {
        IReadOnlyList<KeyValuePair<string, string>> parameters = dictionary switch
        {
            null => NoParameters,
            IReadOnlyList<KeyValuePair<string, string>> list => list,
            _ => [.. dictionary],
        };
        TelemetryServices.Product(World).CustomEvent(key, TelemetryServices.Levels(World).CurrentLevelIdx, parameters);
    }

    public void OnLevelLoad() => TelemetryServices.Product(World).LevelStarted(TelemetryServices.Levels(World).DisplayingLevelIdx);

    public void OnLevelSuccess() => TelemetryServices.Product(World).LevelCompleted(TelemetryServices.Levels(World).DisplayingLevelIdx);

    public void OnLevelFail() => TelemetryServices.Product(World).LevelFailed(TelemetryServices.Levels(World).DisplayingLevelIdx);
}
