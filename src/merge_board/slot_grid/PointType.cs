namespace CoinLine.MergeBoard;

/// <summary>A board point's or column's kind: free, bought with money, or opened by a rewarded advert.</summary>
public enum PointType
{
    Default = 0,
    Money = 1,
    Rw = 2,
}
