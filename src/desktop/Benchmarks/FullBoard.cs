using System.Numerics;
using CoinLine.CoinLineArea;
using CoinLine.Foundation;
using CoinLine.MergeBoard;
using CoinLine.Shell;
using CoinLine.Simulation;

namespace CoinLine.Desktop.Benchmarks;

/// <summary>
/// The heaviest coin line: the platform expanded to its largest 8×8 board, every point opened and holding a
/// pipe, and a player tapping without pause so the knife runs at full speed and coins keep falling into the net.
/// </summary>
public static class FullBoard
{
    public const int Side = 8;

    /// <summary>Frames from one press to the next: ten taps a second.</summary>
    public const int TapPeriodFrames = 6;

    /// <summary>Game time for the nets to fill and be cut a few times and the coin pool to hold enough idle coins (the default settling).</summary>
    public const int SettleFrames = 150 * 60;

    // Open sky above the board: nothing there answers a tap but the knife.
    private static readonly Vector2 TapPoint = new(270f, 180f);

    public static SimulationWorld Prepare(SimulationWorld simulation)
    {
        ArgumentNullException.ThrowIfNull(simulation);
        var host = simulation.Host;
        simulation.World.MakeCurrent();

        // Past the start-up steps: upgrade replays, the board's restore and the first column.
        host.RunSeconds(2f);
        var grid = SlotGridGenerator.Instance;
        for (var guard = 0; grid.step < Side && guard < 32; guard++)
        {
            IncrementalEventController.Instance.RaiseRelatedItem(IncrementalType.ExpandPlatform);
            host.Step(2);
        }

        if (grid.step != Side)
        {
            throw new InvalidOperationException($"The platform stopped growing at {grid.step}×{grid.step}.");
        }

        // Every lock opened as a player opens it, through its column, so no padlock or price stays on the board.
        var columns = new List<CylinderObject>();
        simulation.World.FindObjectsOfType(columns);
        var ledger = DiamondController.Instance;
        foreach (var column in columns)
        {
            if (column.putPoint is { IsOpen: false })
            {
                ledger.ChangeDiamondAmount(column.amount, false);
                column.OpenArea();
                // An advert point opens when its advert has finished, one advert at a time.
                host.Step(3);
            }
        }

        // Levels spread over the board as a long game leaves them; a restore-style add shows no offers.
        for (var k = 0; grid.HasFreeOpenPoint() && k < Side * Side; k++)
        {
            grid.AddCoin(k % 12, isStart: true, isMerge: false, CoinType.Normal);
        }

        if (grid.OpenPointCount() != Side * Side || grid.HasFreeOpenPoint())
        {
            throw new InvalidOperationException("The board could not be filled.");
        }

        host.Step(2);
        DeclineOpenPopUp();
        return simulation;
    }

    /// <summary>
    /// Presses and lifts over <see cref="TapPeriodFrames"/> frames, without allocating, and turns down any pop-up
    /// first: one would pause the knife and cover the board that is being measured.
    /// </summary>
    public static void Tap(SimulationWorld simulation, long frame)
    {
        ArgumentNullException.ThrowIfNull(simulation);
        var input = simulation.Host.Input;
        switch (frame % TapPeriodFrames)
        {
            case 0:
                DeclineOpenPopUp();
                input.PointerPosition = TapPoint;
                input.PressMouse();
                break;
            case 2:
                input.ReleaseMouse();
                break;
        }
    }

    private static void DeclineOpenPopUp()
    {
        if (PopUpPanel.Current is { IsOpen: true } panel)
        {
            panel.OnHidePopUp(panel.OpenType, adsDeclined: true);
        }
    }
}
