using System.Numerics;

namespace CoinLine.MergeBoard;

/// <summary>One point of the current grid. Built anew with every grid; its column and the board share it.</summary>
public sealed class PutPoint(Vector3 pos, PointType putPointType, bool isFilled, bool isOpen, Vector2 order)
{
    /// <summary>World position at which a pipe stands.</summary>
    public Vector3 Pos = pos;

    /// <summary>The kind the point had when the grid was built (Default once the first-entry pass opened it).</summary>
    public PointType PutPointType = putPointType;

    public bool IsFilled = isFilled;

    public bool IsOpen = isOpen;

    /// <summary>Grid coordinates: x the column index, y the row index.</summary>
    public Vector2 Order = order;

    public override string ToString() => $"({Order.X}, {Order.Y}) {PutPointType}{(IsOpen ? " open" : "")}{(IsFilled ? " filled" : "")}";
}
