using CoinLine.Persistence;

namespace CoinLine.Shop;

/// <summary>The shop's denominations and their face values. Money in the shop is counted in whole cents.</summary>
public static class CurrencyValues
{
    public const int CurrencyCount = 14;

    public const long CentsPerDollar = 100;

    private static readonly long[] FaceCents =
    [
        1, 5, 20, 100, 500, 2_000, 10_000, 50_000, 200_000, 1_000_000, 5_000_000, 20_000_000, 100_000_000, 500_000_000,
    ];

    /// <summary>Face value of a denomination in cents; 0 outside the table.</summary>
    public static long Cents(int currency) => (uint)currency < CurrencyCount ? FaceCents[currency] : 0;

    public static long Cents(CurrencyType currency) => Cents((int)currency);
}
