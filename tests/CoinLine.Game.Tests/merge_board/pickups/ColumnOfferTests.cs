/*
 * Taps two rewarded pickups on the board and follows what each claim changes. The column offer
 * boosts the first column for a limited time, shows a countdown and numbers its claims in
 * telemetry. The advert coin becomes a normal coin that is saved and can be merged. Both tests
 * build a rig with short configured durations, wait for the pickup to appear and tap its position.
 */
using CoinLine.CoinLineArea;
using CoinLine.Foundation.Telemetry;
using CoinLine.MergeBoard;
using CoinLine.Shell;
using static CoinLine.Game.Tests.MergeBoard.Special.SpecialOfferRig;

namespace CoinLine.Game.Tests.MergeBoard.Pickups;

public sealed class ColumnOfferTests
{
    /// <summary>
    /// Returns the values sent under the column offer's key in claim events, in order of sending.
    /// They are running counts as text, so two claims give "1" and "2".
    /// </summary>
    private static List<string> ColumnClaims(Offers.OffersRig rig) => rig.Telemetry.Events
        .Where(e => e.Sdk == TelemetryEvent.ProductSdk && e.Event == AnalyticsEvents.OfferClaimedEventKey)
        .SelectMany(e => e.TextParameters).Where(p => p.Name == RaySender.ColumnOfferKey).Select(p => p.Value).ToList();

    [Fact]
    public void A_tapped_column_offer_doubles_the_first_column_for_its_boost_counts_down_and_two_claims_count_1_then_2()
    {
        using var rig = Create([0, 1], new() { [ColumnKey] = Durations(2), [ColumnBoostKey] = "5" });
        var column = ColumnAdsObjectSprites.Instance;
        Assert.True(rig.Host.Until(() => column.IsWaiting, 200));
        rig.Host.RunSeconds(4f);

        TapAt(rig, column.Transform.Position);
        rig.Host.Step(3);
        Assert.True(column.IsBoosting);
        Assert.False(column.objectCollider!.Enabled);
        Assert.Equal("5", column.timeText!.Text);
        Assert.True(LevelManager.Instance.CurrentLevel!.ropeController!.IsFirstColumnBoosted);
        Assert.Equal(["1"], ColumnClaims(rig));

        // About half of the 5 s boost is left and the text reads 3, so the remaining time is
        // rounded up.
        rig.Host.RunSeconds(2.5f);
        Assert.Equal("3", column.timeText.Text);
        // The total now passes 5 s, which ends the boost on the offer and on the rope controller
        // alike.
        rig.Host.RunSeconds(2.6f);
        Assert.False(column.IsBoosting);
        Assert.False(column.planeObject!.ActiveSelf);
        Assert.False(LevelManager.Instance.CurrentLevel!.ropeController!.IsFirstColumnBoosted);

        Assert.True(rig.Host.Until(() => column.IsWaiting, 200));
        TapAt(rig, column.Transform.Position);
        rig.Host.Step(3);
        Assert.Equal(["1", "2"], ColumnClaims(rig));
    }

    [Fact]
    public void A_tapped_and_watched_advert_coin_turns_normal_is_saved_and_counts_toward_a_merge()
    {
        using var rig = Create([0, 0], new() { [RandomKey] = Durations(4, 500) });
        rig.Host.RunSeconds(5f);
        var pipe = Pipes.Single(p => p.coinType == CoinType.AdsCoin);
        Assert.Equal(0, pipe.coinIndex);

        TapAt(rig, pipe.ReturnFirstItem()!.Transform.Position);
        rig.Host.Step(5);
        Assert.Equal(CoinType.Normal, pipe.coinType);
        // A slot stores the level plus one, so level 0 is saved as 1 and a missing key reads as 0,
        // an empty slot.
        Assert.Equal(1, rig.Preferences.GetInt(CoinLine.Persistence.SaveKeys.BoardSlot(2), 0));
        // The board started with two level 0 coins, and the converted one is the third that a
        // merge needs.
        Assert.True(SlotGridGenerator.Instance.coinWrapperSpawner!.CheckMerge().CanMerge);

        rig.Host.RunSeconds(16f);
        Assert.Contains(pipe, Pipes);
    }
}
