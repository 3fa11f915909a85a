namespace CoinLine.Config;

/// <summary>The special points of the merge board.</summary>
public sealed class PointDataHolder
{
    public List<PointDataStruct> PointDataList = [];
}
