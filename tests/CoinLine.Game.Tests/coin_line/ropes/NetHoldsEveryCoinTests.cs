/*
 * Drops 2000 coins at random places over the nets, a few frames apart, and checks that each is
 * paid once and ends either resting in a net or collected. Every step is watched for coins that
 * reach the collector while the net is whole. The nets keep filling and being cut meanwhile, and
 * every 500 coins the next net takes over.
 */
using System.Numerics;
using CoinLine.CoinLineArea;
using CoinLine.Foundation;
using CoinLine.SceneContent;

namespace CoinLine.Game.Tests.CoinLineArea;

public sealed class NetHoldsEveryCoinTests
{
    private const int Coins = 2000;
    private const int FramesPerCoin = 3;
    private const int CoinsPerNet = 500;

    /// <summary>Between cuts no coin reaches the collector: none falls through a whole net.</summary>
    [Fact]
    public void TwoThousandCoinsAcrossManyCutsArePaidOnceAndEitherRestInTheNetOrReachTheCollector()
    {
        using var rig = new CoinLineRig();
        var nets = rig.Nets!;
        // A fixed seed repeats the same drop positions in each run.
        var random = new Random(7);
        var live = new List<CoinWrapper>();
        var leaks = 0;

        for (var n = 0; n < Coins; n++)
        {
            // Switches at coins 500, 1000 and 1500, so four nets are used in turn.
            if (n > 0 && n % CoinsPerNet == 0)
            {
                nets.SetNextRope();
            }

            // The margin of 0.2 at either end keeps the drops inside the current net's width.
            var half = CoinLineLayout.NetWidth(nets.RopeIndex) * 0.5f - 0.2f;
            var x = CoinLineLayout.NetCentreX(nets.RopeIndex) + (float)(random.NextDouble() * 2.0 - 1.0) * half;
            rig.DropCoin(0, new Vector3(x, CoinLineRig.BoardY, 0.1f));
            for (var f = 0; f < FramesPerCoin; f++)
            {
                var whole = nets.CanCalculate;
                var before = Collected(rig);
                rig.Host.Step();
                // CanCalculate is false during a cut. It is read before and after the step, so a
                // frame in which a cut starts or ends is not taken for a leak.
                if (whole && nets.CanCalculate && Collected(rig) != before)
                {
                    leaks++;
                }
            }
        }

        // Gives the last coins time to land and a running cut time to finish before the count.
        rig.Host.RunSeconds(8f);

        live.Clear();
        rig.World.FindObjectsOfType(live);
        var resting = live.Count(c => c.isDowned && !c.isTakeDown);
        var falling = live.Count(c => !c.isDowned);
        var collected = Collected(rig);

        Assert.Equal(Coins, rig.Payments.Count);
        Assert.Equal(0, falling);
        Assert.Equal(0, leaks);
        // Together with no coin still falling, this sum shows that none was lost or counted twice.
        Assert.Equal(Coins, collected + resting);
        Assert.True(rig.Shop!.Deliveries > 10, $"{rig.Shop.Deliveries} hand-overs");
        foreach (var coin in live.Where(c => c.isDowned && !c.isTakeDown))
        {
            var p = coin.Transform.Position;
            Assert.InRange(p.Y, CoinLineLayout.CollectorY + 0.5f, CoinLineLayout.NetTopY + 0.3f);
            Assert.InRange(p.X, GameSettings.Current.clampPoses.X, GameSettings.Current.clampPosesMax.X);
            Assert.True(coin.rigidBody!.Velocity.Length() < 0.2f, $"coin at {p} still moves at {coin.rigidBody.Velocity}");
        }
    }

    /// <summary>Coins that reached the collector: handed over to the shop or waiting for the next hand-over.</summary>
    private static int Collected(CoinLineRig rig) => rig.Shop!.Stock(0) + rig.Collector!.DownedCoinIndexDictionary[0];
}
