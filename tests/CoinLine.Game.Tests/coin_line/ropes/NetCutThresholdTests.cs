using CoinLine.CoinLineArea;

namespace CoinLine.Game.Tests.CoinLineArea;

/// <summary>Every net is cut after its own number of coins, also when the platform grows midway.</summary>
public sealed class NetCutThresholdTests
{
    public static TheoryData<int, int, int> Thresholds => new()
    {
        // start net, expand at coin (0: never), coins until the cut
        { 0, 0, 15 },
        { 1, 0, 30 },
        { 2, 0, 45 },
        { 8, 0, 135 },
        { 2, 40, 60 },
        { 9, 0, 75 },
    };

    [Theory]
    [MemberData(nameof(Thresholds))]
    public void EachNetIsCutAfterItsOwnNumberOfCoins(int startIndex, int expandAt, int cutAt)
    {
        using var rig = new CoinLineRig();
        var nets = rig.Nets!;
        for (var i = 0; i < startIndex; i++)
        {
            nets.SetNextRope();
        }

        for (var n = 1; n < cutAt; n++)
        {
            if (n == expandAt)
            {
                nets.SetNextRope();
            }

            nets.Catch(rig.LooseCoin(0));
            Assert.True(nets.CanCalculate, $"no cut at coin {n}");
        }

        nets.Catch(rig.LooseCoin(0));
        Assert.False(nets.CanCalculate);
        Assert.Equal(cutAt, nets.Step);
        Assert.True(nets.ropesList[nets.RopeIndex].parentItem!.ActiveSelf);
        Assert.Single(nets.ropesList, r => r.parentItem!.ActiveSelf);
    }
}
