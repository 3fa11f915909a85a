namespace CoinLine.Config;

/// <summary>The timings of every rewarded offer.</summary>
public sealed class PopUpOffer
{
    public Offer[] offers = [];
}
