/*
 * Covers how coins in a pipe take hits, leave the queue and show their look, for normal, superior
 * and advert coins. A test builds a rig without nets, adds pipes and steps once, then hits coins
 * by a knife sweep, through a CoinPart, or directly with OnCutItem. A normal coin leaves after two
 * hits, after which the pipe needs about 0.4 s to bring up the next one. That delay is why several
 * tests run 0.45 s before looking at the new front coin.
 */
using System.Numerics;
using CoinLine.CoinLineArea;
using CoinLine.Platform.Hosting;
using CoinLine.SceneContent;

namespace CoinLine.Game.Tests.CoinLineArea;

public sealed class CoinCutTests
{
    /// <summary>
    /// The duration is distance over speed. From 0.4 above the board the path is 0.4 + 0.4 = 0.8,
    /// which at 0.6 takes about 1.33 s and ends 0.4 below the board.
    /// </summary>
    private static void SweepThroughRow(CoinLineRig rig, Vector3 start, float speed = 0.6f) =>
        rig.Sweep(rig.Knife(start), speed, (start.Y - CoinLineRig.BoardY + 0.4f) / speed);

    [Fact]
    public void OnePassThroughBothPartsCutsTheFrontCoinAndTheCoinBehindIsUntouched()
    {
        using var rig = new CoinLineRig(buildNets: false);
        var pipe = rig.AddPipe(0);
        rig.Host.Step();
        var front = pipe.ReturnFirstItem()!;
        var behind = pipe.coinsQue.ToArray()[1];

        SweepThroughRow(rig, new Vector3(0f, CoinLineRig.BoardY + 0.4f, 0.35f));

        // One hit for each of the two parts. The cut coin then leaves the queue, changes layer,
        // gets an enabled body and loses its parent, so it can fall independently of the pipe.
        Assert.Equal(2, front.TriggerCount);
        Assert.False(pipe.coinsQue.Contains(front));
        Assert.Equal(CoinWrapper.CutCoinLayer, front.SceneObject.Layer);
        Assert.True(front.rigidBody!.Enabled);
        Assert.Null(front.Transform.Parent);
        Assert.Equal(0, behind.TriggerCount);
        Assert.Same(behind, pipe.ReturnFirstItem());
    }

    [Fact]
    public void APartOfANormalCoinCountsOneHitHoweverOftenItIsTouched()
    {
        using var rig = new CoinLineRig(buildNets: false);
        var pipe = rig.AddPipe(1);
        rig.Host.Step();
        var front = pipe.ReturnFirstItem()!;
        var top = front.GetComponentInChildren<CoinPart>()!;

        // Three touches of the same part add up to one hit, and a normal coin needs two, so it
        // stays at the front.
        top.DamageCoin();
        top.DamageCoin();
        top.DamageCoin();

        Assert.Equal(1, front.TriggerCount);
        Assert.Same(front, pipe.ReturnFirstItem());
    }

    [Fact]
    public void TheCoinBehindBecomesCuttableOnceItIsTheFrontCoin()
    {
        using var rig = new CoinLineRig(buildNets: false);
        var pipe = rig.AddPipe(0);
        rig.Host.Step();
        var behind = pipe.coinsQue.ToArray()[1];
        // A coin that is not at the front refuses the hit: the call returns false and the count
        // stays at 0.
        Assert.False(behind.OnCutItem());
        Assert.Equal(0, behind.TriggerCount);

        // The first hit does not remove the coin, so the second call gets the same front coin and
        // finishes it.
        pipe.ReturnFirstItem()!.OnCutItem();
        pipe.ReturnFirstItem()!.OnCutItem();
        rig.Host.RunSeconds(0.45f);

        Assert.Same(behind, pipe.ReturnFirstItem());
        Assert.True(behind.isSelected);
        SweepThroughRow(rig, new Vector3(0f, CoinLineRig.BoardY + 0.4f, 0.35f));
        Assert.False(pipe.coinsQue.Contains(behind));
    }

    [Fact]
    public void Only_the_front_coin_of_a_pipe_prints_its_face_and_a_cut_coin_prints_its_own_once_in_the_net()
    {
        using var rig = new CoinLineRig(buildNets: false);
        var pipe = rig.AddPipe(3);
        rig.Host.Step();
        var front = pipe.ReturnFirstItem()!;
        var behind = pipe.coinsQue.ToArray()[1];
        Assert.Equal((true, false), (front.coinFace!.faceText!.Visible, behind.coinFace!.faceText!.Visible));

        front.OnCutItem();
        front.OnCutItem();
        rig.Host.RunSeconds(0.45f);

        // The queue has been refilled by now, so index 1 is a new coin behind the one that moved
        // up.
        var third = pipe.coinsQue.ToArray()[1];
        Assert.Same(behind, pipe.ReturnFirstItem());
        Assert.False(front.coinFace.faceText.Visible);
        Assert.Equal((true, false), (behind.coinFace.faceText.Visible, third.coinFace!.faceText!.Visible));
        Assert.Equal("$1", behind.coinFace.faceText.Text);

        // A cut coin hides its face while it falls; finishing the fall shows it again.
        front.OnFinishDown();
        Assert.True(front.coinFace.faceText.Visible);
    }

    /// <summary>
    /// Each row holds the label before the first hit, then the label after each hit but the last.
    /// The value is (6 * maxIndex - hits) / 2 rounded down: for maxIndex 1, one hit leaves 5 / 2,
    /// shown as 2, and five hits leave 1 / 2, shown as 0.
    /// </summary>
    public static TheoryData<int, int[]> SuperiorLabels => new()
    {
        // maxIndex 4: 24 part hits; the label counts passes (pairs of hits) still needed.
        { 4, [12, 11, 11, 10, 10, 9, 9, 8, 8, 7, 7, 6, 6, 5, 5, 4, 4, 3, 3, 2, 2, 1, 1, 0] },
        { 1, [3, 2, 2, 1, 1, 0] },
    };

    [Theory]
    [MemberData(nameof(SuperiorLabels))]
    public void ASuperiorCoinNeedsSixHitsPerLevelReachedAndShowsItsRemainingPasses(int maxIndex, int[] labels)
    {
        using var rig = new CoinLineRig(buildNets: false);
        rig.MaxIndex = maxIndex;
        var pipe = rig.AddPipe(CoinWrapper.SuperiorLevel, CoinType.Superior);
        rig.Host.Step();
        var coin = pipe.ReturnFirstItem()!;
        var parts = new List<CoinPart>();
        coin.SceneObject.GetComponentsInChildren(parts);
        Assert.Single(pipe.coinsQue);
        Assert.True(coin.superiorCoin!.ActiveSelf);
        Assert.Equal(labels[0].ToString(), coin.damageText!.Text);

        for (var hit = 1; hit < labels.Length; hit++)
        {
            // The parts take turns, and unlike on a normal coin repeated hits on one part count:
            // at maxIndex 4 each part is struck twelve times in all.
            parts[hit % 2].DamageCoin();
            Assert.Equal(labels[hit].ToString(), coin.damageText.Text);
            Assert.True(pipe.coinsQue.Contains(coin), $"still in its pipe after hit {hit}");
        }

        // This is hit number 6 * maxIndex, one past the end of the label row. It removes the coin
        // together with its pipe, and the coin is worth nothing.
        parts[0].DamageCoin();
        Assert.Equal(6 * maxIndex, coin.TriggerCount);
        Assert.Empty(rig.Spawner.addedPipes);
        Assert.Equal(1, rig.SuperiorsGone);
        Assert.Equal(0f, coin.CoinValue);

        // A late hit on the finished coin must not report its departure a second time.
        parts[1].DamageCoin();
        Assert.Equal(1, rig.SuperiorsGone);
    }

    [Fact]
    public void AnAdvertCoinCannotBeCutUntilItsAdvertIsWatchedThenItIsANormalCoin()
    {
        using var rig = new CoinLineRig(buildNets: false);
        var pipe = rig.AddPipe(2, CoinType.AdsCoin);
        rig.Host.Step();
        var front = pipe.ReturnFirstItem()!;
        var ads = front.coinAds!;
        // The cut points are switched off while the advert is pending, which is why the sweep
        // below passes without a hit. The advert's own collider is on, and its items show on the
        // front coin but not on the one behind.
        Assert.All(ads.cutPoints, c => Assert.False(c.Enabled));
        Assert.True(ads.adsCollider!.Enabled);
        Assert.True(ads.adsItems!.ActiveSelf);
        Assert.False(pipe.coinsQue.ToArray()[1].coinAds!.adsItems!.ActiveSelf);

        SweepThroughRow(rig, new Vector3(0f, CoinLineRig.BoardY + 0.4f, 0.35f));
        Assert.Equal(0, front.TriggerCount);

        // Claiming the advert converts the pipe and all its queued coins, not just the front one,
        // and enables the cut points again.
        ads.OnHitItem();
        Assert.Equal(CoinType.Normal, pipe.coinType);
        Assert.All(pipe.coinsQue, c => Assert.Equal(CoinType.Normal, c.TypeCoin));
        Assert.All(ads.cutPoints, c => Assert.True(c.Enabled));
        Assert.False(ads.adsItems.ActiveSelf);
        // As a normal pipe it is now saved: level 2 is stored as 2 + 1 = 3.
        Assert.Equal(3, rig.Slot(0));

        SweepThroughRow(rig, new Vector3(0f, CoinLineRig.BoardY + 0.4f, 0.35f));
        Assert.False(pipe.coinsQue.Contains(front));
        // Runs past the fifteen-second limit to show that claiming the advert ended the countdown.
        rig.Host.RunSeconds(16f);
        Assert.Single(rig.Spawner.addedPipes);
        Assert.Equal(0, rig.ExpiredAdverts);
    }

    [Fact]
    public void AnUnclaimedAdvertPipeLeavesTheBoardAfterFifteenSeconds()
    {
        using var rig = new CoinLineRig(buildNets: false);
        var pipe = rig.AddPipe(1, CoinType.AdsCoin);
        rig.AddPipe(0);
        rig.Host.Step();
        var gauge = pipe.ReturnFirstItem()!.coinAds!.fillImage!;
        var full = gauge.LocalScale.X;

        // 7.35 s is just under half of fifteen, so the gauge must be near half its full width. The
        // next run brings the total to 14.85 s, when both pipes are still there, and the last one
        // to 15.15 s, past the limit.
        rig.Host.RunSeconds(7.35f);
        Assert.InRange(gauge.LocalScale.X / full, 0.45f, 0.55f);
        rig.Host.RunSeconds(7.5f);
        Assert.Equal(2, rig.Spawner.addedPipes.Count);

        rig.Host.RunSeconds(0.3f);
        Assert.Single(rig.Spawner.addedPipes);
        // The pipe that stays is the normal one, and the departure counts as one expired advert
        // and one refill request.
        Assert.Equal(CoinType.Normal, rig.Spawner.addedPipes[0].coinType);
        Assert.Equal(1, rig.ExpiredAdverts);
        Assert.Equal(1, rig.Refills);
    }

    /// <summary>
    /// The first two cases lie 0.1 on either side of the border at -0.2; the third shows that a
    /// position far to the right still belongs to the first column.
    /// </summary>
    [Theory]
    [InlineData(-0.1f, true)]
    [InlineData(-0.3f, false)]
    [InlineData(0.8f, true)]
    public void APipeRightOfMinusPointTwoIsInTheFirstColumn(float x, bool first)
    {
        using var rig = new CoinLineRig(buildNets: false);
        var pipe = rig.AddPipe(0, x: x);
        rig.Host.RunSeconds(0.45f);

        Assert.Equal(first, pipe.ReturnFirstItem()!.CheckFirstColumn());
    }

    [Fact]
    public void EveryLevelHasItsOwnFaceValueAndColoursAndAMergeOfThreePaysMoreThanThree()
    {
        using var host = new CoinLine.Platform.Hosting.HeadlessHost();
        var looks = CoinLooks.Looks;
        var values = CoinLooks.Values;
        Assert.Equal(14, looks.Count);
        Assert.Equal(14, values.Count);
        Assert.Equal(14, looks.Select(l => l.Face).Distinct().Count());
        Assert.Equal(14, looks.Select(l => l.Body).Distinct().Count());
        Assert.Equal(["1¢", "5¢", "20¢", "$1", "$5", "$20", "$100", "$500", "$2K", "$10K", "$50K", "$200K", "$1M", "$5M"], looks.Select(l => l.Face));
        Assert.Equal(1f, values[0]);
        for (var k = 1; k < values.Count; k++)
        {
            // Strictly more than three times, so that merging three coins into one of the next
            // level is a gain: level 1 must pay over 3 when level 0 pays 1.
            Assert.True(values[k] > 3f * values[k - 1], $"level {k} pays more than three of level {k - 1}");
        }
    }

    [Fact]
    public void AFreshCoinShowsTheLookAndValueOfItsLevel()
    {
        using var rig = new CoinLineRig(buildNets: false);
        var pipe = rig.AddPipe(5);
        rig.Host.Step();
        var coin = pipe.ReturnFirstItem()!;

        Assert.Equal(5, coin.coinFace!.ShownLevel);
        Assert.Equal("$20", coin.coinFace.faceText!.Text);
        Assert.True(coin.coinFace.faceText.Visible);
        // Face, colour and value are all looked up by the same level index, so a shifted table
        // would show up here.
        Assert.Equal(CoinLooks.Looks[5].Body, coin.coinFace.body!.Color);
        Assert.Equal(CoinLooks.Values[5], coin.CoinValue);
        Assert.False(coin.superiorCoin!.ActiveSelf);
    }
}
