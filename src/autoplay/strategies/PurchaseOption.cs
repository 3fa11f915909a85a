namespace CoinLine.Autoplay.Strategies;

/// <summary>What a purchase is.</summary>
public enum PurchaseKind
{
    Merge,
    AddCoin,
    Speed,
    Expand,
    MoneyPoint,
    ShopCapacity,
}

/// <summary>
/// One thing the player could buy now or save up for: its price and the income per second it is expected to
/// add. A board point's gain is that of the coin it makes room for, whose price is <see cref="CoinPrice"/>.
/// </summary>
public readonly record struct PurchaseOption(PurchaseKind Kind, double Price, double Gain, double CoinPrice = 0);
