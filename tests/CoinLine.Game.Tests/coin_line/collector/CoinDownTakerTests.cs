/*
 * Covers the collector between the net and the shop: it counts landed coins per level, hands the
 * counts over two seconds after SendObjects, and moves each coin through the tube back to the
 * pool. Tests feed it loose coins through Take and advance the host to just before or after a
 * deadline. The counts are cleared by a handover, so later coins wait for the next SendObjects.
 */
using System.Numerics;
using CoinLine.CoinLineArea;

namespace CoinLine.Game.Tests.CoinLineArea;

public sealed class CoinDownTakerTests
{
    /// <summary>
    /// Turns the last delivery into one count per level, so a test can compare all levels at once
    /// and catch a coin booked to the wrong one.
    /// </summary>
    private static int[] Delivered(CoinLineRig rig) =>
        Enumerable.Range(0, CoinDownTaker.LevelCount).Select(rig.Shop!.LastDelivered).ToArray();

    [Fact]
    public void ACutHandsTheCountsPerLevelToTheShopTwoSecondsLater()
    {
        using var rig = new CoinLineRig();
        var collector = rig.Collector!;
        // The hand-over is started before any coin is taken, so coins arriving during the two
        // seconds are still included.
        collector.SendObjects();
        for (var i = 0; i < 4; i++)
        {
            collector.Take(rig.LooseCoin(0, downed: true));
        }

        collector.Take(rig.LooseCoin(3, downed: true));
        // Neither the superior nor the advert coin is counted. That leaves four at level 0 and one
        // at level 3, and level 1 stays at 0.
        collector.Take(rig.LooseCoin(CoinWrapper.SuperiorLevel, CoinType.Superior, downed: true));
        collector.Take(rig.LooseCoin(1, CoinType.AdsCoin, downed: true));

        // 1.95 s and then 2.05 s bracket the two-second delay.
        rig.Host.RunSeconds(1.95f);
        Assert.Equal(0, rig.Shop!.Deliveries);
        rig.Host.RunSeconds(0.1f);

        Assert.Equal(1, rig.Shop.Deliveries);
        Assert.Equal([4, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], Delivered(rig));
        Assert.All(collector.DownedCoinIndexDictionary.Values, count => Assert.Equal(0, count));
    }

    [Fact]
    public void ACoinIsCountedOnceAndOnlyWhenItHasLanded()
    {
        using var rig = new CoinLineRig();
        var collector = rig.Collector!;
        var landed = rig.LooseCoin(2, downed: true);
        var notLanded = rig.LooseCoin(2);

        collector.Take(landed);
        // The first call marks the coin as taken, so the repeat adds nothing; the coin that has
        // not landed is refused as well.
        collector.Take(landed);
        collector.Take(notLanded);

        Assert.Equal(1, collector.DownedCoinIndexDictionary[2]);
        Assert.True(landed.isTakeDown);
        Assert.True(landed.rigidBody!.IsKinematic);
        Assert.False(notLanded.isTakeDown);
    }

    [Fact]
    public void ACoinCaughtAfterAHandOverGoesWithTheNextOne()
    {
        using var rig = new CoinLineRig();
        var collector = rig.Collector!;
        collector.SendObjects();
        collector.Take(rig.LooseCoin(0, downed: true));
        rig.Host.RunSeconds(2.1f);
        Assert.Equal(1, rig.Shop!.LastDelivered(0));

        collector.Take(rig.LooseCoin(0, downed: true));
        collector.Take(rig.LooseCoin(5, downed: true));
        rig.Host.RunSeconds(1f);
        // Without a new SendObjects the coin stays counted here, however long the wait.
        Assert.Equal(1, collector.DownedCoinIndexDictionary[0]);

        collector.SendObjects();
        rig.Host.RunSeconds(2.1f);
        Assert.Equal(2, rig.Shop.Deliveries);
        Assert.Equal(1, rig.Shop.LastDelivered(0));
        Assert.Equal(1, rig.Shop.LastDelivered(5));
        // LastDelivered covers one delivery, while Stock adds up: 1 + 1 = 2.
        Assert.Equal(2, rig.Shop.Stock(0));
    }

    [Fact]
    public void ATakenCoinTravelsIntoTheTubeWhichPulsesAndReturnsToThePool()
    {
        using var rig = new CoinLineRig();
        var collector = rig.Collector!;
        var coin = rig.LooseCoin(4, downed: true);
        // Detached first, then placed to the side, so the coin has a visible distance to travel to
        // the tube.
        coin.Transform.SetParent(null, worldPositionStays: true);
        coin.Transform.Position = new Vector3(1f, 0.3f, 0.1f);
        var segments = collector.pipeRigControl!.rigList;

        collector.Take(coin);
        // The coin is over the tube by 0.52 s, the first segment swells by 0.58 s, and downObject
        // is on by 1.08 s. By 1.88 s the coin is inactive in the pool and the segments are back at
        // scale one.
        rig.Host.RunSeconds(0.52f);
        Assert.Equal(collector.coinMoveTransform!.Position.X, coin.Transform.Position.X, 3);
        rig.Host.RunSeconds(0.06f);
        Assert.True(segments[0].LocalScale.X > 1.01f);
        rig.Host.RunSeconds(0.5f);
        Assert.True(coin.downObject!.ActiveSelf);

        rig.Host.RunSeconds(0.8f);
        Assert.False(coin.SceneObject.ActiveSelf);
        Assert.True(CoinPool.Of(rig.World).IdleCount > 0);
        Assert.All(segments, s => Assert.Equal(Vector3.One, s.LocalScale));
    }
}
