namespace CoinLine.CoinLineArea;

/// <summary>The kind of a coin pipe and of its coins.</summary>
public enum CoinType
{
    Normal = 0,
    Superior = 1,
    AdsCoin = 2,
}
