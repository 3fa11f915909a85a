using System.Numerics;
using CoinLine.CoinLineArea;
using CoinLine.SceneContent;

namespace CoinLine.Game.Tests.CoinLineArea;

public sealed class CoinsRestingInTheNetTests
{
    private const float Gap = 0.03f;

    /// <summary>
    /// Coins that come to rest in the net ride it as sleeping kinematic bodies: each lies on the net (coins pass
    /// through each other), keeps its height above the net as the net sags under the next coin, and falls into the
    /// collector when the net is cut, as a dynamic body again.
    /// </summary>
    [Fact]
    public void Coins_lying_still_in_the_net_ride_it_as_it_sags_and_fall_to_the_collector_when_it_is_cut()
    {
        using var rig = new CoinLineRig();
        var nets = rig.Nets!;
        var cutAt = RopeController.CoinsBeforeCut(0);
        var random = new Random(3);
        var half = CoinLineLayout.NetWidth(0) * 0.5f - 0.25f;
        var coins = new List<CoinWrapper>();
        for (var n = 0; n < cutAt - 2; n++)
        {
            var x = CoinLineLayout.NetCentreX(0) + (float)(random.NextDouble() * 2.0 - 1.0) * half;
            coins.Add(rig.DropCoin(0, new Vector3(x, CoinLineRig.BoardY, 0.1f)));
            rig.Host.RunSeconds(0.3f);
        }

        rig.Host.RunSeconds(2f);
        Assert.All(coins, c => Assert.True(c.isDowned && c.IsRidingNet, $"coin at {c.Transform.Position} does not ride the net"));
        Assert.All(coins, c => Assert.True(c.rigidBody!.IsKinematic && c.rigidBody.IsSleeping));
        AssertEachLiesOnTheNet(nets, coins);

        // One more coin lands among them and sinks the net; the riding coins sink with it.
        var heights = coins.Select(c => c.Transform.Position.Y - nets.NetHeightAt(c.Transform.Position.X)).ToArray();
        var netBefore = nets.NetHeightAt(CoinLineLayout.NetCentreX(0));
        var last = rig.DropCoin(0, new Vector3(coins[0].Transform.Position.X, CoinLineRig.BoardY, 0.1f));
        coins.Add(last);
        rig.Host.RunSeconds(2f);
        Assert.True(nets.NetHeightAt(CoinLineLayout.NetCentreX(0)) < netBefore - 0.005f, "the net did not sag");
        for (var i = 0; i < heights.Length; i++)
        {
            var p = coins[i].Transform.Position;
            Assert.Equal(heights[i], p.Y - nets.NetHeightAt(p.X), 3);
        }

        Assert.True(last.IsRidingNet);
        AssertEachLiesOnTheNet(nets, coins);
        Assert.Equal(cutAt - 1, nets.Step);

        // The coin that fills the net starts its cut: every coin falls to the collector and is counted there.
        coins.Add(rig.DropCoin(0, new Vector3(CoinLineLayout.NetCentreX(0), CoinLineRig.BoardY, 0.1f)));
        var taken = new HashSet<CoinWrapper>();
        for (var f = 0; f < 8 * 60; f++)
        {
            rig.Host.Step();
            foreach (var c in coins.Where(c => c.isTakeDown))
            {
                Assert.False(c.IsRidingNet);
                Assert.True(c.rigidBody!.IsKinematic, "a taken coin follows the collector's path");
                taken.Add(c);
            }
        }

        Assert.Equal(cutAt, taken.Count);
        Assert.Equal(cutAt, rig.Payments.Count);
        Assert.Equal(cutAt, rig.Shop!.Stock(0) + rig.Collector!.DownedCoinIndexDictionary[0]);
        Assert.True(nets.CanCalculate);
        Assert.Equal(0, nets.Step);
    }

    /// <summary>Each coin rests on the net's line: not sunk into it, not floating above it.</summary>
    private static void AssertEachLiesOnTheNet(RopeController nets, List<CoinWrapper> coins)
    {
        foreach (var coin in coins)
        {
            var p = coin.Transform.Position;
            var r = Radius(coin);
            var above = p.Y - nets.NetHeightAt(p.X);
            Assert.True(above > r - Gap, $"coin at {p} sinks {r - above} into the net");
            Assert.True(above < r * 1.1f + Gap, $"coin at {p} floats {above - r} above the net");
        }
    }

    private static float Radius(CoinWrapper coin) => coin.bodyCollider!.Radius * coin.Transform.LossyScale.X;
}
