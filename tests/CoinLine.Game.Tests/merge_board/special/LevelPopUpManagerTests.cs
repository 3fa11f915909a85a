/*
 * Drives the whole main scene through simulated time to check when the special offers appear,
 * wait, expire and begin their next cycle. Each test builds a rig on a saved board, in most cases
 * with shortened delays, then runs the host forward and counts the coins on the board or reads the
 * column's state. Time adds up within a test, so changing one wait shifts the checks after it. The
 * cycle counts tell an offer that is still pending from one that has ended and been scheduled
 * again.
 */
using CoinLine.CoinLineArea;
using CoinLine.MergeBoard;
using CoinLine.Platform.Core;
using CoinLine.Shell;
using CoinLine.Shop;
using static CoinLine.Game.Tests.MergeBoard.Special.SpecialOfferRig;

namespace CoinLine.Game.Tests.MergeBoard.Special;

public sealed class LevelPopUpManagerTests
{
    [Fact]
    public void With_the_defaults_the_advert_coin_comes_at_97_s_the_superior_coin_at_181_s_and_the_column_offer_at_270_s_until_280_s()
    {
        using var rig = Create([0, 1]);
        var host = rig.Host;
        host.RunSeconds(96f);
        Assert.Equal(0, CountOf(CoinType.AdsCoin));
        host.RunSeconds(2f);
        Assert.Equal(1, CountOf(CoinType.AdsCoin));

        // Waits are written as target minus time already run: 96 + 2 = 98 s have passed, so 82 s
        // more reach 180 s, just short of the coin due at 181 s.
        host.RunSeconds(180f - 98f);
        Assert.Equal(0, CountOf(CoinType.Superior));
        host.RunSeconds(2f);
        Assert.Equal(1, CountOf(CoinType.Superior));

        var column = ColumnAdsObjectSprites.Instance;
        host.RunSeconds(269f - 182f);
        Assert.False(column.IsWaiting);
        host.RunSeconds(2f);
        Assert.True(column.IsWaiting);
        Assert.True(column.planeObject!.ActiveSelf);
        // The knife has broken the superior coin by now; its pop-up holds the offer's wait until it is answered.
        if (rig.Panel.IsOpen)
        {
            rig.Decline();
        }

        host.RunSeconds(10f);
        Assert.False(column.IsWaiting);
        Assert.False(column.planeObject.ActiveSelf);
        Assert.False(column.adsSpritesParent!.ActiveSelf);
        Assert.False(column.objectCollider!.Enabled);
        // The count includes the cycle begun at launch, so 2 means that the expiry started exactly
        // one more.
        Assert.Equal(2, LevelPopUpManager.Instance.CyclesStarted(LevelPopUpType.Column));
        var lines = ((MemoryLog)host.World.Log).Lines.Select(l => l.Message).Where(m => m.StartsWith("Special offer", StringComparison.Ordinal));
        Assert.Equal(
            ["Special offer shown: an advert coin", "Special offer shown: a superior coin", "Special offer shown: an advert coin", "Special offer shown: the column offer", "Special offer expired: the column offer"],
            lines);
    }

    [Fact]
    public void An_offer_due_while_the_shop_is_shown_appears_within_two_seconds_of_the_return()
    {
        // The superior coin falls due at 3 s, inside the 12 s spent in the shop, so its absence
        // there shows that it is held back rather than not yet due.
        using var rig = Create([0, 1], new() { [SuperiorKey] = Durations(3) });
        rig.Host.RunSeconds(1f);
        SceneChanger.Instance.OnGetBottom();
        rig.Host.RunSeconds(12f);
        Assert.Equal(0, CountOf(CoinType.Superior));

        SceneChanger.Instance.OnGetTop();
        // The limit is one poll interval in frames at 60 a second, plus one frame for a poll that
        // lands on the boundary.
        Assert.True(rig.Host.Until(() => CountOf(CoinType.Superior) == 1, (int)(LevelPopUpManager.PollSeconds * 60f) + 1));
    }

    [Fact]
    public void A_coin_due_on_a_full_board_waits_for_room_and_then_appears_once()
    {
        using var rig = Create([0, 1, 2, 3], new() { [RandomKey] = Durations(2) });
        rig.Host.RunSeconds(20f);
        Assert.Equal(0, CountOf(CoinType.AdsCoin));
        // Still 1 after 20 s with a 2 s delay: the blocked coin stays pending in its first cycle
        // instead of being dropped and scheduled anew.
        Assert.Equal(1, LevelPopUpManager.Instance.CyclesStarted(LevelPopUpType.RandomSpawner));

        CoinLine.Foundation.IncrementalEventController.Instance.RaiseRelatedItem(CoinLine.Foundation.IncrementalType.ExpandPlatform);
        rig.Host.RunSeconds(LevelPopUpManager.PollSeconds + 1f);
        Assert.Equal(1, CountOf(CoinType.AdsCoin));
        Assert.Equal(1, LevelPopUpManager.Instance.CyclesStarted(LevelPopUpType.RandomSpawner));
    }

    [Fact]
    public void A_broken_superior_coin_and_an_expired_advert_coin_start_their_next_cycles()
    {
        // The second delay of 500 s lies far beyond the test, so a coin from the next cycle can't
        // blur the counts.
        using var rig = Create([0, 1], new() { [SuperiorKey] = Durations(2, 500), [RandomKey] = Durations(2, 500) });
        rig.Host.RunSeconds(3f);
        var manager = LevelPopUpManager.Instance;
        var superior = Pipes.Single(p => p.coinType == CoinType.Superior).ReturnFirstItem()!;
        Assert.Equal(6, superior.MaxDamageCount);
        // The loop goes by the coin's own hit count because the running knife may already have
        // struck it. It stops at 5 of 6, leaving the breaking hit to the call whose effect on the
        // cycle is checked.
        while (superior.TriggerCount < superior.MaxDamageCount - 1)
        {
            superior.OnCutItem();
        }

        Assert.Equal(1, manager.CyclesStarted(LevelPopUpType.Superior));
        superior.OnCutItem();

        Assert.Equal(2, manager.CyclesStarted(LevelPopUpType.Superior));
        Assert.Equal(1, CountOf(CoinType.AdsCoin));
        Assert.Equal(1, manager.CyclesStarted(LevelPopUpType.RandomSpawner));

        // The broken coin offers the second knife; the advert coin's time holds until that pop-up closes.
        Assert.True(rig.UntilPressable(CoinLine.Foundation.MonetizationType.DoubleKnife, 3f));
        rig.Decline();
        rig.Host.RunSeconds(16f);
        Assert.Equal(0, CountOf(CoinType.AdsCoin));
        Assert.Equal(2, manager.CyclesStarted(LevelPopUpType.RandomSpawner));
    }

    [Fact]
    public void An_advert_coin_keeps_its_time_while_a_pop_up_is_open()
    {
        using var rig = Create([0, 1], new() { [RandomKey] = Durations(2, 500) });
        rig.Host.RunSeconds(3f);
        Assert.Equal(1, CountOf(CoinType.AdsCoin));

        PopUpPanel.Show(CoinLine.Foundation.MonetizationType.Lottery);
        // These 20 s exceed the 16 s that suffice for expiry once the pop-up is closed, so the
        // coin survives only if its time stands still.
        rig.Host.RunSeconds(20f);
        Assert.Equal(1, CountOf(CoinType.AdsCoin));

        rig.Decline();
        rig.Host.RunSeconds(16f);
        Assert.Equal(0, CountOf(CoinType.AdsCoin));
    }
}
