/*
 * Runs whole-row scenarios on a CoinLineRig, with the net, collector and shop working together.
 * The first scenario moves a knife by hand, steps the host frame by frame, and then reconciles
 * payments with the coins found further down the line. The second fills the net until it is cut
 * and follows one rope through falling, reset and restored. Both depend on simulated time, so the
 * order and length of the runs matter.
 */
using System.Numerics;
using CoinLine.CoinLineArea;
using CoinLine.Platform.Hosting;
using CoinLine.SceneContent;

namespace CoinLine.Game.Tests.CoinLineArea;

public sealed class CoinLineSceneTests
{
    private const float Top = 3.4f;
    private const float Bottom = 2.7f;

    /// <summary>A knife sweeping the row without end cuts the front coins; they are paid in the net, every 15th cuts it, and the shop receives them.</summary>
    [Fact]
    public void TheKnifeCutsFrontCoinsIntoTheNetWhichIsCutAndSendsThemDownTheTube()
    {
        using var rig = new CoinLineRig();
        var pipes = new[] { rig.AddPipe(0, x: 0.2f), rig.AddPipe(1, x: -0.2f) };
        var knife = rig.Knife(new Vector3(0f, Top, 0.35f));
        var down = true;
        var cutSeen = false;
        // One simulated minute at 60 frames a second. A stroke of 0.7 at speed 0.5 takes about 1.4
        // s, which leaves room for some twenty full strokes each way.
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            var p = knife.Transform.Position;
            p.Y += (down ? -1f : 1f) * 0.5f * HeadlessHost.FrameTime;
            // Keeps the direction until an end is reached: at or below Bottom it turns to up, and
            // it stays up until Y is back at Top.
            down = p.Y > Bottom && (down || p.Y >= Top);
            knife.Transform.Position = p;
            rig.Host.Step();
            // Sampled in each frame because the net counts again after a while, so a check at the
            // end could miss the cut.
            cutSeen |= !rig.Nets!.CanCalculate;
        }

        rig.Host.RunSeconds(5f);

        Assert.True(rig.Payments.Count >= 30, $"{rig.Payments.Count} coins paid");
        Assert.All(rig.Payments, p => Assert.True(p == CoinLooks.Values[0] || p == CoinLooks.Values[1]));
        Assert.Equal(rig.Payments.Sum(), rig.Ledger.DiamondAmount);
        Assert.True(cutSeen);
        var shop = rig.Shop!;
        Assert.True(shop.Deliveries >= 1);
        Assert.True(shop.Stock(0) > 0 && shop.Stock(1) > 0, $"stock {shop.Stock(0)} and {shop.Stock(1)}");
        Assert.All(pipes, pipe => Assert.Equal(2, pipe.coinsQue.Count));
        // Coins are conserved: each paid coin is in stock, resting in the net, or taken by the
        // collector but not yet handed over.
        Assert.Equal(rig.Payments.Count, shop.Stock(0) + shop.Stock(1) + RestingCoins(rig) + rig.Collector!.DownedCoinIndexDictionary.Values.Sum());
    }

    [Fact]
    public void ACutBreaksTheNetIntoFallingPiecesAndRestoresItAfterFourPointFourSeconds()
    {
        using var rig = new CoinLineRig();
        var rope = rig.Nets!.ropesList[0];
        var restY = rope.deathRopeMesh.Select(p => p.Transform.Position.Y).ToArray();
        Assert.All(rope.deathRopeMesh, p => Assert.False(p.skinnedMesh!.Visible));

        rig.CatchUntilCut();
        rig.Host.Step();
        Assert.All(rope.deathRopeMesh, p => Assert.True(p.skinnedMesh!.Visible && p.IsHolding));
        Assert.False(rope.ropeBody!.IsSolid);

        // The pieces must have dropped by more than 0.5 after one second. Half a second later the
        // rope itself is solid and back at its first positions, while the net still waits for the
        // end of the 4.4 s.
        rig.Host.RunSeconds(1.0f);
        Assert.All(rope.deathRopeMesh.Select((p, i) => (p, i)), x => Assert.True(x.p.Transform.Position.Y < restY[x.i] - 0.5f));
        rig.Host.RunSeconds(0.5f);
        Assert.True(rope.ropeBody.IsSolid);
        for (var i = 0; i < rope.allRopePoints.Count; i++)
        {
            Assert.Equal(rope.firstPositionsList[i].X, rope.allRopePoints[i].Position.X, 3);
        }

        rig.Host.RunSeconds(3.0f);
        Assert.True(rig.Nets.CanCalculate);
        Assert.All(rope.deathRopeMesh.Select((p, i) => (p, i)), x =>
        {
            Assert.False(x.p.skinnedMesh!.Visible);
            Assert.Equal(restY[x.i], x.p.Transform.Position.Y, 3);
        });
    }

    private static int RestingCoins(CoinLineRig rig) => rig.All<CoinWrapper>().Count(c => c.isDowned && !c.isTakeDown);
}
