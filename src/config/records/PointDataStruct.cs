using System.Numerics;

namespace CoinLine.Config;

/// <summary>A special point of the merge board: its grid position and whether an advert opens it.</summary>
public struct PointDataStruct
{
    public Vector2 PointPos;
    public bool IsRw;
}
