using CoinLine.Platform.Core;

namespace CoinLine.Foundation.Telemetry;

/// <summary>
/// The game's own telemetry services: every product, app, social and attribution call becomes one
/// <see cref="TelemetryEvent"/> handed to <see cref="Record"/>. Register one sink for all four interfaces.
/// </summary>
public abstract class TelemetrySink(IClock clock) : IProductAnalytics, IAppAnalytics, ISocialEvents, IAttribution
{
    private static readonly KeyValuePair<string, object>[] NoParameters = [];
    private volatile bool _appCollection = true;

    /// <summary>Whether app-analytics collection is on.</summary>
    public bool AppCollectionEnabled => _appCollection;

    public void CustomEvent(string eventName, int level, IReadOnlyList<KeyValuePair<string, string>> parameters)
    {
        var copy = new KeyValuePair<string, object>[parameters.Count];
        for (var i = 0; i < copy.Length; i++)
        {
            copy[i] = new KeyValuePair<string, object>(parameters[i].Key, parameters[i].Value);
        }

        Record(new TelemetryEvent(clock.Now, TelemetryEvent.ProductSdk, eventName, level, copy));
    }

    public void LevelStarted(int level) => Record(new TelemetryEvent(clock.Now, TelemetryEvent.ProductSdk, "level_started", level, NoParameters));

    public void LevelCompleted(int level) => Record(new TelemetryEvent(clock.Now, TelemetryEvent.ProductSdk, "level_completed", level, NoParameters));

    public void LevelFailed(int level) => Record(new TelemetryEvent(clock.Now, TelemetryEvent.ProductSdk, "level_failed", level, NoParameters));

    /// <summary>A local sink depends on nothing: the check is complete at once.</summary>
    public Task CheckDependenciesAsync() => Task.CompletedTask;

    public void SetCollectionEnabled(bool enabled) => _appCollection = enabled;

    public void LogEvent(string eventName, string parameterName, int value) =>
        LogApp(eventName, new KeyValuePair<string, object>(parameterName, value));

    public void LogEvent(string eventName, string parameterName, string value) =>
        LogApp(eventName, new KeyValuePair<string, object>(parameterName, value));

    public void Initialize()
    {
    }

    public void LogAppEvent(string eventName, float valueToSum, IReadOnlyList<KeyValuePair<string, string>> parameters)
    {
        var copy = new KeyValuePair<string, object>[parameters.Count];
        for (var i = 0; i < copy.Length; i++)
        {
            copy[i] = new KeyValuePair<string, object>(parameters[i].Key, parameters[i].Value);
        }

        Record(new TelemetryEvent(clock.Now, TelemetryEvent.SocialSdk, eventName, null, copy, valueToSum));
    }

    public void TrackEvent(string eventToken) =>
        Record(new TelemetryEvent(clock.Now, TelemetryEvent.AttributionSdk, eventToken, null, NoParameters));

    /// <summary>Keeps or writes one event; called on the main thread.</summary>
    protected abstract void Record(TelemetryEvent telemetryEvent);

    private void LogApp(string eventName, KeyValuePair<string, object> parameter)
    {
        if (_appCollection)
        {
            Record(new TelemetryEvent(clock.Now, TelemetryEvent.AppSdk, eventName, null, [parameter]));
        }
    }
}
