namespace CoinLine.Platform.Ads;

/// <summary>How the simulated network serves its adverts.</summary>
public enum AdNetworkMode
{
    /// <summary>Full-screen adverts stay on screen until the player (through the game's overlay) skips or closes them.</summary>
    Watch,

    /// <summary>Every advert opens and finishes at once; for tests and fast-forward runs.</summary>
    Instant,

    /// <summary>The network starts but never has an advert to show.</summary>
    None,
}
