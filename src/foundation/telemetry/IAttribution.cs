namespace CoinLine.Foundation.Telemetry;

/// <summary>The attribution service: events identified by a token.</summary>
public interface IAttribution
{
    void TrackEvent(string eventToken);
}
