using CoinLine.Foundation.Telemetry;

namespace CoinLine.Foundation;

/// <summary>
/// The app-analytics gateway. On creation it switches collection on and starts the service's dependency check;
/// when the check completes (on a worker) collection is switched on again from the main thread. Events sent
/// before that are left to the service.
/// </summary>
public sealed class AppAnalyticsController : Singleton<AppAnalyticsController>
{
    private Task? _dependencyCheck;

    /// <summary>True once the dependency check has completed and its continuation ran on the main thread.</summary>
    public bool IsReady { get; private set; }

    public void CreateAppAnalyticsEvent(string eventName, string eventTopicType, int value) =>
        TelemetryServices.App(World).LogEvent(eventName, eventTopicType, value);

    public void CreateAppAnalyticsEvent(string eventName, string eventTopicType, string value) =>
        TelemetryServices.App(World).LogEvent(eventName, eventTopicType, value);

    protected override void Awake()
    {
        base.Awake();
        if (IsDestroyed)
        {
            return;
        }

        var app = TelemetryServices.App(World);
        app.SetCollectionEnabled(true);
        _dependencyCheck = app.CheckDependenciesAsync();
    }

    /// <summary>The main-thread continuation of the dependency check; its result is not inspected.</summary>
    protected override void Update()
    {
        if (_dependencyCheck is not { IsCompleted: true })
        {
            return;
        }

        _dependencyCheck = null;
        TelemetryServices.App(World).SetCollectionEnabled(true);
        IsReady = true;
    }
}
