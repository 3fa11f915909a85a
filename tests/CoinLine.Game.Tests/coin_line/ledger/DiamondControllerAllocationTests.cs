/*
 * Checks that 600 frames of earning, each a balance change followed by a host step, allocate no
 * managed memory on the calling thread once a warm-up has run.
 */
namespace CoinLine.Game.Tests.CoinLineArea;

[Collection(nameof(AllocationMeasurements))]
public sealed class DiamondControllerAllocationTests
{
    [Fact]
    public void Earning_every_frame_while_the_label_counts_up_allocates_nothing()
    {
        using var rig = new LedgerRig();

        // Warm-up shows both number forms once (the runtime caches each format on first use).
        rig.Ledger.ChangeDiamondAmount(2000f, false);
        rig.Settle();
        rig.Ledger.ChangeDiamondAmount(-2000f, false);
        for (var i = 0; i < 200; i++)
        {
            rig.Ledger.ChangeDiamondAmount(1.5f, false);
            rig.Host.Step();
        }

        var before = AllocationMeasurements.Start();
        for (var i = 0; i < 600; i++)
        {
            rig.Ledger.ChangeDiamondAmount(1.5f, false);
            rig.Host.Step();
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        rig.Settle();
        // The first two changes cancel, so the balance is 200 * 1.5 + 600 * 1.5 = 1200.
        Assert.Equal(" 1.2K", rig.Label.Text);
    }
}
