using System.Numerics;
using CoinLine.Shop;
using CoinLine.Simulation;

namespace CoinLine.Desktop.Benchmarks;

/// <summary>
/// A busy shop: the shop shown with a full row of stacks, three customers waiting (the second a VIP whose
/// patience runs), and a player holding the one-cent button so coins keep paying into the active register; the
/// coin line's hand-overs keep the stacks topped up, and sales come and go as sums are met.
/// </summary>
public static class BusyShop
{
    /// <summary>A hand-over from the coin line every two seconds.</summary>
    public const int DeliveryPeriodFrames = 120;

    /// <summary>Frames for the shop to fill, the camera to arrive and a first sale to come and go.</summary>
    public const int SettleFrames = 30 * 60;

    private static readonly List<int> Delivery = [.. Enumerable.Repeat(12, CurrencyValues.CurrencyCount)];

    public static SimulationWorld Prepare(SimulationWorld simulation)
    {
        ArgumentNullException.ThrowIfNull(simulation);
        var host = simulation.Host;
        simulation.World.MakeCurrent();
        // The switch starts on the coin line in its first frame; the shop is opened after that.
        host.Step();
        SceneChanger.Instance.OnGetBottom();
        var customers = CustomerManager.Instance;
        if (!host.Until(() => customers.customers.Count == 3 && customers.customers.TrueForAll(c => c.IsWaiting), 600))
        {
            throw new InvalidOperationException("The customers did not arrive.");
        }

        var counters = CurrencyCounterManager.Instance;
        foreach (var button in counters.currencyButtons)
        {
            button.AddCurrencyToList(button.MaxCapacity);
        }

        var vip = customers.customers[1];
        vip.Initiation(CustomerType.Vip, vip.RequireCurrency, vip.diamondCurrency, 1);
        vip.GoPoint(customers.wayMaps[1], 1, 0.2f);
        host.Step(30);
        Press(simulation);
        return simulation;
    }

    /// <summary>Keeps the one-cent button held (pressing again after a sale or a swipe lets go) and delivers coins now and then.</summary>
    public static void BeforeFrame(SimulationWorld simulation, long frame)
    {
        ArgumentNullException.ThrowIfNull(simulation);
        if (frame % DeliveryPeriodFrames == 0)
        {
            CurrencyCounterManager.Instance.AddNewCoinToCurrencies(Delivery);
        }

        // A hold that ended is lifted for a frame and pressed again.
        if (!CurrencyCounterManager.Instance.currencyButtons[0].IsSelected)
        {
            if (frame % 2 == 0)
            {
                simulation.Host.Input.ReleaseMouse();
            }
            else
            {
                Press(simulation);
            }
        }
    }

    private static void Press(SimulationWorld simulation)
    {
        var cap = CurrencyCounterManager.Instance.currencyButtons[0].activeButtonTransform!.Position;
        var p = simulation.World.Cameras.Main!.WorldToScreenPoint(cap);
        simulation.Host.Input.PointerPosition = new Vector2(p.X, p.Y);
        simulation.Host.Input.PressMouse();
    }
}
