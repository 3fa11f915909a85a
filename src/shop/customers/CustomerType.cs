/*
 * Splits customers into two kinds; an unset field reads as Default.
 */
namespace CoinLine.Shop;

public enum CustomerType
{
    Default = 0,
    Vip = 1,
}
