namespace CoinLine.Autoplay.Strategies;

/// <summary>Picks which of the offered purchases a strategy makes now.</summary>
public static class PurchaseChooser
{
    /// <summary>
    /// The index of the option to buy now, or -1 to buy nothing (none affordable, or payback saving up for a
    /// dearer one). Ties go to the earlier option, so equal situations give equal choices.
    /// </summary>
    public static int Choose(PurchaseStrategy strategy, ReadOnlySpan<PurchaseOption> options, double balance, double incomePerSecond) =>
        strategy switch
        {
            PurchaseStrategy.Cheapest => Cheapest(options, balance),
            PurchaseStrategy.MergeFirst => MergeFirst(options, balance),
            _ => Payback(options, balance, incomePerSecond),
        };

    /// <summary>
    /// Seconds from now until the option has paid for itself: the wait to afford it at the current income, then
    /// its price (with the coin a board point makes room for) over the income it adds. Infinite when it adds nothing, or when it cannot be afforded and
    /// nothing comes in.
    /// </summary>
    public static double PaybackSeconds(in PurchaseOption option, double balance, double incomePerSecond)
    {
        if (!(option.Gain > 0))
        {
            return double.PositiveInfinity;
        }

        var missing = option.Price - balance;
        var wait = missing <= 0 ? 0 : incomePerSecond > 0 ? missing / incomePerSecond : double.PositiveInfinity;
        return wait + (option.Price + option.CoinPrice) / option.Gain;
    }

    private static int Payback(ReadOnlySpan<PurchaseOption> options, double balance, double incomePerSecond)
    {
        var best = -1;
        var bestSeconds = double.PositiveInfinity;
        for (var i = 0; i < options.Length; i++)
        {
            var seconds = PaybackSeconds(options[i], balance, incomePerSecond);
            if (seconds < bestSeconds)
            {
                best = i;
                bestSeconds = seconds;
            }
        }

        // The soonest payback not yet affordable means saving for it, not buying something slower meanwhile.
        return best >= 0 && options[best].Price <= balance ? best : -1;
    }

    private static int Cheapest(ReadOnlySpan<PurchaseOption> options, double balance)
    {
        var best = -1;
        for (var i = 0; i < options.Length; i++)
        {
            if (options[i].Price <= balance && (best < 0 || options[i].Price < options[best].Price))
            {
                best = i;
            }
        }

        return best;
    }

    private static int MergeFirst(ReadOnlySpan<PurchaseOption> options, double balance)
    {
        for (var i = 0; i < options.Length; i++)
        {
            if (options[i].Kind == PurchaseKind.Merge && options[i].Price <= balance)
            {
                return i;
            }
        }

        return Cheapest(options, balance);
    }
}
