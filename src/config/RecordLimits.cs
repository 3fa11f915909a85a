using CoinLine.Foundation;

namespace CoinLine.Config;

/// <summary>
/// What the readers of each configuration record rely on. A remote record that breaks these would crash or
/// stall the game later, so it is replaced by the built-in record with a log line naming its key.
/// </summary>
internal static class RecordLimits
{
    private const int CurrencyCount = 14;
    private const int HighestReachableCoinLevel = 14;

    private static readonly MonetizationType[] TimedOffers =
        [MonetizationType.AutoTap, MonetizationType.DoubleIncome, MonetizationType.KnifeSpeed, MonetizationType.Lottery, MonetizationType.Slot];

    public static string? PopUpOffer(PopUpOffer r)
    {
        foreach (var type in TimedOffers)
        {
            var offer = Array.Find(r.offers, o => o is not null && o.monetizationType == type);
            if (offer is null)
            {
                return $"the {type} offer is missing";
            }

            if (offer.periodTimes is not { Length: > 0 } || offer.waitingDurations is not { Length: > 0 })
            {
                return $"the {type} offer has an empty list";
            }
        }

        return null;
    }

    public static string? Period(Period r) =>
        r.durations is { Length: > 0 } ? null : "durations is empty";

    public static string? Probability(Probability r)
    {
        if (r.coinMineStones is not { Length: >= HighestReachableCoinLevel })
        {
            return $"coinMineStones needs {HighestReachableCoinLevel} entries or more";
        }

        return Array.Exists(r.coinMineStones, m => m is null || m.possibilities is not { Length: > 0 })
            ? "a coinMineStones entry has no possibilities"
            : null;
    }

    public static string? Currency(DefaultCurrencyCount r) =>
        r.currency is { Length: CurrencyCount } ? null : $"currency needs {CurrencyCount} entries";

    public static string? CoinButton(CoinButton r) =>
        r.coinButtonCosts is { Length: CurrencyCount } && Array.TrueForAll(r.coinButtonCosts, c => c is not null)
            ? null
            : $"coinButtonCosts needs {CurrencyCount} entries";

    public static string? Vip(VipCustomerProbability r) =>
        r.probability is { Length: 2 } ? null : "probability needs one entry per customer type";

    public static string? Economy(LevelEconomy r)
    {
        foreach (var type in Enum.GetValues<IncrementalType>())
        {
            if (!Array.Exists(r.increments, i => i is not null && i.incrementalType == type))
            {
                return $"the {type} ladder is missing";
            }
        }

        return null;
    }

    public static string? Points(PointDataHolder r) =>
        r.PointDataList is { Count: > 0 } ? null : "PointDataList is empty";

    public static string? Any<T>(T record) => null;
}
