namespace CoinLine.Platform.Ads;

/// <summary>How the simulated network serves its adverts.</summary>
public enum AdNetworkMode
{
    /// <summary>Full-screen adverts stay on screen until the player (through the game's overlay) skips or closes them.</summary>
    Watch,

    /// <summary>Every advert opens and finishes at once; for tests and fast-forward runs.</summary>
    Instant,

    /// <summary>No adverts in this run: the network starts, never has an advert, and says so, so nothing offers one.</summary>
    None,

    /// <summary>Adverts are offered but none ever loads: every request fails, as with a network that has no fill.</summary>
    Failing,
}
