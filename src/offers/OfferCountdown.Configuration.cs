/*
 * Turns the remote configuration into the interstitial wait cycle and the four offer delays. Init
 * runs it before it starts any wait or clock, since those read the list and fields filled here. A
 * delay that no valid entry sets keeps its -1, and StartClock then starts nothing.
 */
using CoinLine.Config;
using CoinLine.Foundation;
using CoinLine.Platform.Core;

namespace CoinLine.Offers;

public sealed partial class OfferCountdown
{
    // Entries that would break the schedule are left out with a warning; the rest of the offers go on.
    private void ReadConfiguration()
    {
        var remote = RemoteVariableManager.Instance;
        // Init is public; without the clear, a second run would append the same waits again.
        _interDurations.Clear();
        foreach (var wait in remote.interDurations.durations)
        {
            // Dropped waits close up: 30, 0, 60 cycles as 30, 60, 30.
            if (wait > 0)
            {
                _interDurations.Add(wait);
            }
            else
            {
                World.Log.Write(LogLevel.Warning, $"OfferCountdown: an interstitial wait of {wait} s is left out of the cycle.");
            }
        }

        foreach (var offer in remote.rewardedPopUpPeriodAndWaitingDuration.offers)
        {
            if (offer is null || !offer.monetizationType.IsDeclared())
            {
                World.Log.Write(LogLevel.Warning, $"OfferCountdown: an offer of unknown type {(int?)offer?.monetizationType} is skipped.");
                continue;
            }

            // Other declared types have no clock here, so they pass without a warning.
            if (offer.monetizationType is not (MonetizationType.AutoTap or MonetizationType.DoubleIncome or MonetizationType.KnifeSpeed or MonetizationType.Lottery))
            {
                continue;
            }

            if (offer.periodTimes is not { Length: > 0 } || offer.periodTimes[0] <= 0)
            {
                World.Log.Write(LogLevel.Warning, $"OfferCountdown: the {offer.monetizationType} offer has no positive delay and is skipped.");
                continue;
            }

            // Only the first period counts, and a later entry of the same type overwrites an
            // earlier one.
            var delay = offer.periodTimes[0];
            switch (offer.monetizationType)
            {
                case MonetizationType.AutoTap:
                    _autoTapDelay = delay;
                    break;
                case MonetizationType.DoubleIncome:
                    _doubleIncomeDelay = delay;
                    break;
                case MonetizationType.KnifeSpeed:
                    _speedUpDelay = delay;
                    break;
                // Only Lottery gets here, thanks to the type filter above; a type added there
                // needs its own case.
                default:
                    _lotteryDelay = delay;
                    break;
            }
        }
    }
}
