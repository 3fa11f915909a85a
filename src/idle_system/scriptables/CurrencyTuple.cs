using System.Globalization;

namespace CoinLine.IdleSystem;

/// <summary>An amount of one currency (a price, a yield).</summary>
public record struct CurrencyTuple(Currency? currency, float amount)
{
    /// <summary>"5 Woods": the amount and the currency's title.</summary>
    public override readonly string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "{0} {1}s", amount, currency?.title);
}

/// <summary>A producer and a count (the count is not checked by requirements).</summary>
public record struct ProducerTuple(Producer? producer, int amount);
