using System.Numerics;
using CoinLine.CoinLineArea;
using CoinLine.MergeBoard;
using CoinLine.Platform.Rendering;

namespace CoinLine.Autoplay;

public sealed partial class AutoPlayer
{
    // Room for every column of the largest board, so rescans do not grow the list as the board does.
    private readonly List<CylinderObject> _columns = new(128);
    private int _columnsGrid;
    private CylinderObject? _moneyPoint;
    private Vector2 _moneyPointScreen;

    private void RescanColumns()
    {
        _columns.Clear();
        World.FindObjectsOfType(_columns);
        _columnsGrid = ColumnsGrid();
    }

    // The board reuses its columns for the next grid: the columns seen before a rebuild stand elsewhere now.
    private static int ColumnsGrid() => CylinderSetter.HasInstance ? CylinderSetter.Instance.Rebuilds : 0;

    /// <summary>The cheapest money point showing on screen, affordable or not; remembered for <see cref="OpenMoneyPoint"/>.</summary>
    private CylinderObject? FindMoneyPoint()
    {
        _moneyPoint = null;
        var camera = World.Cameras.Main;
        if (camera is null || _columnsGrid != ColumnsGrid())
        {
            return null;
        }

        for (var i = 0; i < _columns.Count; i++)
        {
            var column = _columns[i];
            if (column.IsDestroyed || !column.IsActiveAndEnabled || column.pointType != PointType.Money ||
                (_moneyPoint is not null && column.amount >= _moneyPoint.amount))
            {
                continue;
            }

            var screen = camera.WorldToScreenPoint(column.Transform.Position);
            if (screen.Z <= 0f || screen.X < 0f || screen.X > Screen.Width || screen.Y < 0f || screen.Y > Screen.Height ||
                World.Ui.IsPointOverElement(new Vector2(screen.X, screen.Y)))
            {
                continue;
            }

            _moneyPoint = column;
            _moneyPointScreen = new Vector2(screen.X, screen.Y);
        }

        return _moneyPoint;
    }

    /// <summary>
    /// Opens the money point found last: the hand taps the lock where it shows on screen and the lock's tap
    /// handler runs, as a tap on it does.
    /// </summary>
    private void OpenMoneyPoint()
    {
        PressAt(_moneyPointScreen);
        _moneyPoint!.OpenArea();
        Presses++;
        Remember("money point");
    }
}
