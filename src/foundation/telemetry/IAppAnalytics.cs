namespace CoinLine.Foundation.Telemetry;

/// <summary>The app-analytics service: a dependency check, a collection switch and events with one parameter.</summary>
public interface IAppAnalytics
{
    /// <summary>Checks what the service needs; completes on a worker thread.</summary>
    Task CheckDependenciesAsync();

    /// <summary>Switches collection on or off; events logged while it is off are dropped.</summary>
    void SetCollectionEnabled(bool enabled);

    void LogEvent(string eventName, string parameterName, int value);

    void LogEvent(string eventName, string parameterName, string value);
}
