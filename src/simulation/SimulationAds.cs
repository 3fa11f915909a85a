namespace CoinLine.Simulation;

/// <summary>How adverts behave in a simulated run.</summary>
public enum SimulationAds
{
    /// <summary>Every advert completes at once and the auto-player takes rewarded offers.</summary>
    Instant,

    /// <summary>No advert ever fills; the auto-player ignores rewarded offers.</summary>
    None,
}
