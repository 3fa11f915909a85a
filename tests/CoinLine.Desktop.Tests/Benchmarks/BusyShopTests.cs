/*
 * Measures the prepared shop scenario over 1800 frames and requires that customers go on being
 * served, that three are present at the end and that the measured frames allocate no bytes.
 */
using CoinLine.Desktop.Benchmarks;
using CoinLine.Shop;

namespace CoinLine.Desktop.Tests.Benchmarks;

public sealed class BusyShopTests
{
    [Fact]
    public void The_busy_shop_sells_and_keeps_a_vip_waiting_without_allocating_per_frame()
    {
        var scenario = BenchScenarios.All.Single(s => s.Name == BenchScenarios.Shop);
        using var simulation = scenario.Prepare();
        // CustomerManager.Instance is static, so this world is made current before it is read,
        // here and again after the measurement.
        simulation.World.MakeCurrent();
        var served = CustomerManager.Instance.CustomersServed;

        var measured = FrameSampler.Measure(scenario, simulation, new BenchOptions { WarmUpFrames = 600, Frames = 1800, SettleFrames = BusyShop.SettleFrames });

        simulation.World.MakeCurrent();
        Assert.True(CustomerManager.Instance.CustomersServed > served, "customers are served while measured");
        Assert.Equal(3, CustomerManager.Instance.customers.Count);
        Assert.Equal(0, measured.AllocatedBytes);
    }
}
