namespace CoinLine.MergeBoard;

/// <summary>The board's requests to the advert and offer gateways in the current world.</summary>
internal sealed class BoardOffers
{
    /// <summary>Shows a rewarded advert for a placement and reports whether it was watched.</summary>
    public Action<string, Action<bool>>? RewardedAds;

    public string? LastPlacement;

    public int RewardedSuccesses;

    public int CoinOffersShown;

    public int CoinOfferTimerStops;

    public int SlotOffersShown;
}
