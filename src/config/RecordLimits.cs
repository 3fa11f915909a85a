using CoinLine.Foundation;

namespace CoinLine.Config;

/// <summary>
/// What the readers of each configuration record rely on: the entries they look up and the range of every
/// number (see <see cref="ValueRange"/>). A remote record that breaks these would crash, stall or skew the game
/// later, so it is replaced by the built-in record with a log line naming its key.
/// </summary>
internal static class RecordLimits
{
    private const int CurrencyCount = 14;
    private const int HighestReachableCoinLevel = 14;

    // Entries are judged one by one where they are scheduled: a bad one is skipped with a warning and the
    // others go on, so only a record without its list falls back whole.
    public static string? PopUpOffer(PopUpOffer r) => r.offers is null ? "offers is missing" : null;

    public static string? Period(Period r) =>
        r.durations is { Length: > 0 } ? Each("durations", r.durations, ValueRange.Seconds) : "durations is empty";

    public static string? Probability(Probability r)
    {
        if (r.coinMineStones is not { Length: >= HighestReachableCoinLevel })
        {
            return $"coinMineStones needs {HighestReachableCoinLevel} entries or more";
        }

        for (var i = 0; i < r.coinMineStones.Length; i++)
        {
            var row = r.coinMineStones[i];
            if (row is null || row.possibilities is not { Length: > 0 })
            {
                return "a coinMineStones entry has no possibilities";
            }

            if (Each($"coinMineStones[{i}].possibilities", row.possibilities, ValueRange.Probability) is { } problem)
            {
                return problem;
            }
        }

        return null;
    }

    public static string? DoubleKnife(DoubleKnifeTime r) =>
        ValueRange.Seconds.Check("durationWithoutAd", r.durationWithoutAd) ?? ValueRange.Seconds.Check("durationWithAd", r.durationWithAd);

    public static string? Currency(DefaultCurrencyCount r) =>
        r.currency is { Length: CurrencyCount }
            ? Each("currency", r.currency, ValueRange.NotNegative)
            : $"currency needs {CurrencyCount} entries";

    public static string? CoinButton(CoinButton r)
    {
        if (r.coinButtonCosts is not { Length: CurrencyCount } || !Array.TrueForAll(r.coinButtonCosts, c => c is not null))
        {
            return $"coinButtonCosts needs {CurrencyCount} entries";
        }

        for (var i = 0; i < r.coinButtonCosts.Length; i++)
        {
            var c = r.coinButtonCosts[i];
            if (Ladder($"coinButtonCosts[{i}]", c.baseValue, c.expoRatio, c.incrementValue) is { } problem)
            {
                return problem;
            }
        }

        return null;
    }

    public static string? Vip(VipCustomerProbability r) =>
        r.probability is { Length: 2 }
            ? Each("probability", r.probability, ValueRange.Probability)
            : "probability needs one entry per customer type";

    public static string? Economy(LevelEconomy r)
    {
        foreach (var type in Enum.GetValues<IncrementalType>())
        {
            if (!Array.Exists(r.increments, i => i is not null && i.incrementalType == type))
            {
                return $"the {type} ladder is missing";
            }
        }

        foreach (var i in r.increments)
        {
            if (i is not null && Ladder($"the {i.incrementalType} ladder", i.baseValue, i.incrementRatio, i.incrementValue) is { } problem)
            {
                return problem;
            }
        }

        return null;
    }

    public static string? Merge(Merge r) => Ladder("the merge ladder", r.baseValue, r.incrementRatio, r.incrementValue);

    public static string? CoinBorder(RewardedCoinBorder r) =>
        ValueRange.NotNegative.Check("valueToSubtract", r.valueToSubtract) ?? ValueRange.NotNegative.Check("valueToAdd", r.valueToAdd);

    public static string? Points(PointDataHolder r) =>
        r.PointDataList is { Count: > 0 } ? null : "PointDataList is empty";

    // A price ladder with a negative step would make later purchases pay the player.
    private static string? Ladder(string what, int baseValue, float ratio, float increment) =>
        ValueRange.NotNegative.Check($"{what}'s baseValue", baseValue)
        ?? ValueRange.NotNegative.Check($"{what}'s ratio", ratio)
        ?? ValueRange.NotNegative.Check($"{what}'s incrementValue", increment);

    private static string? Each<T>(string what, T[] values, ValueRange range) where T : IConvertible, IFormattable
    {
        for (var i = 0; i < values.Length; i++)
        {
            if (range.Check($"{what}[{i}]", values[i]) is { } problem)
            {
                return problem;
            }
        }

        return null;
    }
}
