/*
 * Checks how boosts start, run and end after an advert succeeds or fails, and how long the second
 * knife runs for each answer. Launch builds a world with chosen running times and lets it settle;
 * ClaimAndWatch then claims a boost without going through its pop-up. The tests read the result
 * from the knives, the money controller, the offer buttons and the tally. Timings allow for the
 * few frames stepped after each claim, which already count against the boost.
 */
using CoinLine.CoinLineArea;
using CoinLine.Config;
using CoinLine.Foundation;
using CoinLine.Offers;
using CoinLine.Platform.Ads;
using CoinLine.Platform.Config;
using CoinLine.Platform.Persistence;

namespace CoinLine.Game.Tests.Offers;

public sealed class BoostTests
{
    /// <summary>
    /// Seconds of play that Launch lets pass before a test claims anything; the tests' own timings
    /// start after it.
    /// </summary>
    private const float AdvertsReady = 5f;

    /// <summary>A later launch (no first pop-ups), with the given running times for every boost.</summary>
    private static OffersRig Launch(AdNetworkMode adverts, string durations = "[60, 60, 60]", int fullSlotType = 0)
    {
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(OfferCountdown.DidShowAutoTapKey, 1);
        preferences.SetInt(OfferCountdown.DidShowDoubleIncomeKey, 1);
        preferences.SetInt(OfferCountdown.DidShowSpeedUpKey, 1);
        // The 5000 s period keeps timed offers out of these tests, whose longest run is little
        // over a minute. In this raw string doubled braces insert a value and single ones are
        // literal JSON, so 0 yields an entry starting {"monetizationType": 0.
        var offers = string.Join(",", new[] { 0, 1, 3, 4, 7 }.Select(t =>
            $$"""{"monetizationType": {{t}}, "periodTimes": [5000], "waitingDurations": {{durations}}}"""));
        var remote = new Dictionary<string, string>
        {
            ["rewarded_pop_up_period_time_and_waiting_duration_key"] = $$"""{"offers": [{{offers}}]}""",
            ["v_1_4_full_slot_rewarded_type_key"] = fullSlotType.ToString(),
        };
        // The configuration has to be registered through prepare, which runs before the main scene
        // is built.
        var rig = OffersRig.Create(adverts, preferences: preferences,
            prepare: w => w.Services.Register<IRemoteConfig>(new LayeredRemoteConfig(remote, RemoteValueSource.Cache)));
        rig.Host.RunSeconds(AdvertsReady);
        return rig;
    }

    private static void ClaimAndWatch(OffersRig rig, MonetizationType type)
    {
        // Raises the claim itself, then steps five frames so that the advert's outcome can arrive
        // before the caller looks at the boost.
        MonetizationManager.Instance.ThrowRelatedEvent(type);
        rig.Host.Step(5);
    }

    [Fact]
    public void Auto_tap_runs_take_their_durations_in_turn_and_the_button_counts_down_then_shows_the_next()
    {
        using var rig = Launch(AdNetworkMode.Instant, "[20, 40]");
        var knife = KnifeMovement.Instance;
        var button = rig.Panel.autoSpeedOfferButton!;
        Assert.Equal("20 Sec", button.secondsText!.Text);

        ClaimAndWatch(rig, MonetizationType.AutoTap);
        Assert.True(knife.IsAutoClick);
        Assert.True(button.IsCountingDown);
        Assert.Equal(knife.BoostedSpeed, knife.Speed);
        rig.Host.RunSeconds(10f);
        // Five frames and 10 s have passed, about 10.08 s of the 20, leaving 9.92 s. The range
        // accepts that shown as either 9 or 10.
        Assert.InRange(button.ShownSecond, 9, 10);

        rig.Host.RunSeconds(10f);
        Assert.False(knife.IsAutoClick);
        Assert.False(button.IsCountingDown);
        // Once a run ends the button already announces the next duration in the list, not the one
        // just used.
        Assert.Equal("40 Sec", button.secondsText.Text);
        ClaimAndWatch(rig, MonetizationType.AutoTap);
        // About 39.08 s of the 40 are gone here, so the boost is still on; the further 1.5 s carry
        // it to 40.58 s and past its end.
        rig.Host.RunSeconds(39f);
        Assert.True(knife.IsAutoClick);
        rig.Host.RunSeconds(1.5f);
        Assert.False(knife.IsAutoClick);
        Assert.Equal(2, OfferTally.Of(rig.World).Boosts(MonetizationType.AutoTap));
    }

    [Fact]
    public void A_failed_advert_leaves_every_boost_idle_and_its_cycle_where_it_was()
    {
        using var rig = Launch(AdNetworkMode.Failing, "[20, 40]");
        foreach (var type in new[] { MonetizationType.AutoTap, MonetizationType.KnifeSpeed, MonetizationType.DoubleIncome, MonetizationType.Slot })
        {
            ClaimAndWatch(rig, type);
        }

        Assert.False(KnifeMovement.Instance.IsAutoClick || KnifeMovement.Instance.IsSpeedBoost);
        Assert.False(DiamondController.Instance.IsDoubleIncomeEarning || DiamondController.Instance.IsAllFilledEarning);
        // The index moves on only with a run that was earned. Had the failure advanced it, the
        // next successful advert would give 40 s and the 20 s turn would be lost.
        Assert.Equal(0, KnifeMovement.Instance.AutoClickCycle.Index);
        Assert.Equal("20 Sec", rig.Panel.incomeOfferButton!.secondsText!.Text);
        Assert.Equal(0, OfferTally.Of(rig.World).TotalBoosts);
    }

    [Fact]
    public void Double_income_and_the_full_board_run_double_landed_money_once_and_the_full_board_button_leaves_at_its_end()
    {
        using var rig = Launch(AdNetworkMode.Instant, "[30]");
        var ledger = DiamondController.Instance;
        ClaimAndWatch(rig, MonetizationType.DoubleIncome);
        ClaimAndWatch(rig, MonetizationType.Slot);
        Assert.True(ledger.IsDoubleIncomeEarning && ledger.IsAllFilledEarning);
        var slotButton = rig.Panel.slotOfferButton!;
        Assert.True(slotButton.SceneObject.ActiveSelf && slotButton.IsCountingDown);

        var before = ledger.DiamondAmount;
        ledger.ChangeDiamondAmount(10f, true);
        // Two doublings are active, yet 10 becomes 20 and not 40: they overlap without multiplying
        // each other.
        Assert.Equal(20f, ledger.DiamondAmount - before);

        rig.Host.RunSeconds(30.5f);
        Assert.Equal((false, false), (ledger.IsDoubleIncomeEarning, ledger.IsAllFilledEarning));
        Assert.False(slotButton.SceneObject.ActiveSelf);
        // The first parameter of each success event names the reward, so the list also pins the
        // order in which the two were claimed.
        Assert.Equal(["double_income_rewarded_event", "full_slot_double_income_event"], rig.Events("rw_successful"));
    }

    /// <summary>
    /// The text only labels the case in the test results. A failed advert earns 0 s, so claiming
    /// and failing does not fall back to the 10 s that declining gives.
    /// </summary>
    [Theory]
    [InlineData("declined", AdNetworkMode.Instant, false, 10f)]
    [InlineData("claimed and watched", AdNetworkMode.Instant, true, 40f)]
    [InlineData("claimed and the advert failed", AdNetworkMode.Failing, true, 0f)]
    public void The_double_knife_runs_for_the_time_its_answer_earned(string _, AdNetworkMode adverts, bool claim, float seconds)
    {
        using var rig = Launch(adverts);
        var knife = NegativeKnife.Instance;
        Assert.False(knife.cloneMesh!.ActiveSelf);
        CoinLine.Shell.PopUpPanel.Show(MonetizationType.DoubleKnife);
        Assert.True(rig.UntilPressable(MonetizationType.DoubleKnife, 2f));
        if (claim)
        {
            rig.Claim();
        }
        else
        {
            rig.Decline();
        }

        rig.Host.Step(5);
        Assert.Equal(seconds > 0f, knife.IsRunning);
        Assert.Equal(seconds > 0f, knife.cloneMesh.ActiveSelf);
        if (seconds > 0f)
        {
            // Five frames take about 0.08 s, so a 40 s run has roughly 39.92 s left; the 0.2 s
            // margin covers that.
            Assert.InRange(knife.Remaining, seconds - 0.2f, seconds);
            var main = KnifeMovement.Instance.Transform.Position.Y;
            // The clone moves against the main knife: with the peak at 3, the main knife at 2 and
            // a down point of 0.5 it sits at 1.5, and when the main knife rises to 2.5 it drops to
            // 1.
            var mirrored = knife.peakPoint!.Position.Y - main + GameSettings.Current.downPoint;
            Assert.Equal(mirrored, knife.cloneMesh.Transform.Position.Y, 3);
            rig.Host.RunSeconds(seconds);
            Assert.False(knife.cloneMesh.ActiveSelf);
        }
    }
}
