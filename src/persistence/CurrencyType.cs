namespace CoinLine.Persistence;

/// <summary>The shop's coin denominations, smallest first; the member names are save keys.</summary>
public enum CurrencyType
{
    OneCent,
    FiveCent,
    TwentyCent,
    OneDollar,
    FiveDollar,
    TwentyDollar,
    OneHundredDollar,
    FiveHundredDollar,
    TwoThousandDollar,
    TenThousandDollar,
    FiftyThousandDollar,
    TwoHundredThousandDollar,
    OneMillionDollars,
    FiveMillionDollars,
}
