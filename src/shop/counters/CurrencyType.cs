namespace CoinLine.Shop;

/// <summary>The shop's coin denominations; coin level k of the coin line is denomination k.</summary>
public enum CurrencyType
{
    OneCent = 0,
    FiveCent = 1,
    TwentyCent = 2,
    OneDollar = 3,
    FiveDollar = 4,
    TwentyDollar = 5,
    OneHundredDollar = 6,
    FiveHundredDollar = 7,
    TwoThousandDollar = 8,
    TenThousandDollar = 9,
    FiftyThousandDollar = 10,
    TwoHundredThousandDollar = 11,
    OneMillionDollars = 12,
    FiveMillionDollars = 13,
}
