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

    private void RescanColumns()
    {
        _columns.Clear();
        World.FindObjectsOfType(_columns);
        _columnsGrid = ColumnsGrid();
    }

    // The board reuses its columns for the next grid: the columns seen before a rebuild stand elsewhere now.
    private static int ColumnsGrid() => CylinderSetter.HasInstance ? CylinderSetter.Instance.Rebuilds : 0;

    /// <summary>
    /// Opens the cheapest affordable money point when it costs less than <paramref name="cheaperThan"/>: the
    /// hand taps the lock where it shows on screen and the lock's tap handler runs, as a tap on it does.
    /// </summary>
    private bool TryMoneyPoint(float cheaperThan)
    {
        var camera = World.Cameras.Main;
        if (camera is null)
        {
            return false;
        }

        if (_columnsGrid != ColumnsGrid())
        {
            return false;
        }

        var balance = DiamondController.Instance.DiamondAmount;
        CylinderObject? best = null;
        var bestScreen = Vector2.Zero;
        for (var i = 0; i < _columns.Count; i++)
        {
            var column = _columns[i];
            if (column.IsDestroyed || !column.IsActiveAndEnabled || column.pointType != PointType.Money ||
                column.amount > balance || column.amount >= cheaperThan || (best is not null && column.amount >= best.amount))
            {
                continue;
            }

            var screen = camera.WorldToScreenPoint(column.Transform.Position);
            if (screen.Z <= 0f || screen.X < 0f || screen.X > Screen.Width || screen.Y < 0f || screen.Y > Screen.Height ||
                World.Ui.IsPointOverElement(new Vector2(screen.X, screen.Y)))
            {
                continue;
            }

            best = column;
            bestScreen = new Vector2(screen.X, screen.Y);
        }

        if (best is null)
        {
            return false;
        }

        PressAt(bestScreen);
        best.OpenArea();
        Presses++;
        Remember("money point");
        return true;
    }
}
