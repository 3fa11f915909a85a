namespace CoinLine.Foundation;

/// <summary>
/// The staged start-up of the main scene. Every object runs its first-frame step in the same frame; work that
/// needs other objects ready is deferred by these delays (scaled seconds from that first frame), so the order
/// below holds whatever order the objects were built in.
/// </summary>
public static class StartupStages
{
    /// <summary>Upgrade and merge levels are loaded and replayed through the signal hubs; the tutorial sets itself up.</summary>
    public const float UpgradeLevels = 0.1f;

    /// <summary>The board is rebuilt from the save.</summary>
    public const float BoardFromSave = 0.2f;

    /// <summary>The add-coin scenery opens the mesh of its current level.</summary>
    public const float AddCoinScenery = 0.3f;

    /// <summary>The first column is set up.</summary>
    public const float FirstColumn = 0.4f;

    /// <summary>Offer buttons and masks subscribe to their events.</summary>
    public const float OfferButtons = 0.5f;

    /// <summary>The rewarded custom-coin offer is prepared.</summary>
    public const float RewardedCoinOffer = 1f;

    /// <summary>The offer scheduler starts this long after the level has started.</summary>
    public const float OfferScheduler = 4f;
}
