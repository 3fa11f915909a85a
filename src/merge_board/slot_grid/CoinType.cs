namespace CoinLine.MergeBoard;

/// <summary>Kind of a coin pipe.</summary>
public enum CoinType
{
    Normal = 0,
    Superior = 1,
    AdsCoin = 2,
}
