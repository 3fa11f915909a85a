using CoinLine.Foundation;

namespace CoinLine.Config;

/// <summary>Timing of one rewarded offer: its first pop-up delay and the running time of each claimed boost.</summary>
public sealed class Offer
{
    public MonetizationType monetizationType;
    public int[] periodTimes = [];
    public int[] waitingDurations = [];
}
