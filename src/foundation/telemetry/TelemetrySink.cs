using CoinLine.Platform.Core;

namespace CoinLine.Foundation.Telemetry;

/// <summary>
/// The game's own telemetry services: every product, app, social and attribution call becomes one
/// <see cref="TelemetryRecord"/> handed to <see cref="Record"/>, built on the stack so that sending an event
/// allocates nothing here. Register one sink for all four interfaces.
/// </summary>
public abstract class TelemetrySink(IClock clock) : IProductAnalytics, IAppAnalytics, ISocialEvents, IAttribution
{
    private volatile bool _appCollection = true;

    /// <summary>Whether app-analytics collection is on.</summary>
    public bool AppCollectionEnabled => _appCollection;

    public void CustomEvent(string eventName, int level, ReadOnlySpan<TelemetryParameter> parameters) =>
        Record(new TelemetryRecord(clock.Now, TelemetryEvent.ProductSdk, eventName, level, parameters));

    public void LevelStarted(int level) => Record(new TelemetryRecord(clock.Now, TelemetryEvent.ProductSdk, "level_started", level, default));

    public void LevelCompleted(int level) => Record(new TelemetryRecord(clock.Now, TelemetryEvent.ProductSdk, "level_completed", level, default));

    public void LevelFailed(int level) => Record(new TelemetryRecord(clock.Now, TelemetryEvent.ProductSdk, "level_failed", level, default));

    /// <summary>A local sink depends on nothing: the check is complete at once.</summary>
    public Task CheckDependenciesAsync() => Task.CompletedTask;

    public void SetCollectionEnabled(bool enabled) => _appCollection = enabled;

    public void LogEvent(string eventName, string parameterName, int value) =>
        LogApp(eventName, new TelemetryParameter(parameterName, TelemetryValue.Number(value)));

    public void LogEvent(string eventName, string parameterName, string value) =>
        LogApp(eventName, new TelemetryParameter(parameterName, value));

    public void Initialize()
    {
    }

    public void LogAppEvent(string eventName, float valueToSum, ReadOnlySpan<TelemetryParameter> parameters) =>
        Record(new TelemetryRecord(clock.Now, TelemetryEvent.SocialSdk, eventName, null, parameters, valueToSum));

    public void TrackEvent(string eventToken) =>
        Record(new TelemetryRecord(clock.Now, TelemetryEvent.AttributionSdk, eventToken, null, default));

    /// <summary>Keeps, counts or queues one event; called on the main thread. The record's span is valid only during the call.</summary>
    protected abstract void Record(TelemetryRecord record);

    private void LogApp(string eventName, TelemetryParameter parameter)
    {
        if (_appCollection)
        {
            Record(new TelemetryRecord(clock.Now, TelemetryEvent.AppSdk, eventName, null, new ReadOnlySpan<TelemetryParameter>(in parameter)));
        }
    }
}
