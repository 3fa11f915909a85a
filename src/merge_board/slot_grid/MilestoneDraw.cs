namespace CoinLine.MergeBoard;

/// <summary>
/// The walk over one milestone row: shares are taken off r/100 from the lowest level up and the first level
/// that drives it below zero is drawn. A row that sums to less than the draw (or an empty one) gives level 0.
/// The walk runs in decimals of the shares as written, so a row's edges fall exactly on whole draws.
/// </summary>
public static class MilestoneDraw
{
    /// <param name="row">Share of each level, lowest first.</param>
    /// <param name="r">A uniform integer in 0 … 99.</param>
    public static int Walk(IReadOnlyList<float> row, int r)
    {
        var x = r / 100m;
        for (var i = 0; i < row.Count; i++)
        {
            x -= (decimal)row[i];
            if (x < 0m)
            {
                return i;
            }
        }

        return 0;
    }
}
