namespace CoinLine.MergeBoard;

/// <summary>The board's requests to the offer pop-ups in the current world.</summary>
internal sealed class BoardOffers
{
    public int CoinOffersShown;

    public int CoinOfferTimerStops;

    public int SlotOffersShown;
}
