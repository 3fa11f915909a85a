/*
 * Checks what a player is paid for time away, and how the exit time and running boosts carry over
 * to the next run. A test fills or reuses a MemorySaveFileStore, creates an OffersRig over it,
 * steps the rig's host, then reads the diamond balance, the events and the panel. LeftAt prepares
 * the stored exit time, and PaidFor derives the expected sum from the hours the calculator
 * counted. The calculator and the other singletons are read through Instance, so a rig must be
 * running before a test touches them.
 */
using CoinLine.CoinLineArea;
using CoinLine.Foundation;
using CoinLine.Offers;
using CoinLine.Platform.Ads;
using CoinLine.Platform.Persistence;

namespace CoinLine.Game.Tests.Offers;

public sealed class OfflineEarningTests
{
    /// <summary>
    /// The exit time must be in the store before the rig is created over it, because the hours away
    /// are worked out from what the new run finds there.
    /// </summary>
    private static MemorySaveFileStore LeftAt(DateTime exit)
    {
        var saves = new MemorySaveFileStore();
        saves.SaveDateTime(OfflineEarningCalculator.DateTimeKey, exit);
        return saves;
    }

    // The hours counted run from the stored exit to the computation, a few game seconds into the run.
    private static float PaidFor(double hours)
    {
        // Takes the hours the running game counted instead of the nominal ones: a few extra
        // seconds could carry the product past a whole number and change the truncated sum.
        var counted = OfflineEarningCalculator.Instance.Hours;
        // 0.01 hours is 36 seconds, which leaves room for the 8 or 15 seconds a caller may spend
        // waiting for the pop-up.
        Assert.InRange(counted, hours, hours + 0.01);
        return (float)Math.Truncate(counted * GameSettings.Current.perHourWhenOffline);
    }

    [Theory]
    [InlineData(5.5)]
    [InlineData(3.0)]
    public void Without_any_banner_the_away_pop_up_opens_and_declining_pays_the_hours_times_the_hourly_sum(double hours)
    {
        using var rig = OffersRig.Create(AdNetworkMode.Failing, LeftAt(OffersRig.Start.AddHours(-hours)));
        Assert.True(rig.UntilPressable(MonetizationType.OfflineIncome, 8f));
        var paid = PaidFor(hours);

        // Read only once the pop-up can be pressed, so the difference below holds just what
        // declining pays.
        var before = DiamondController.Instance.DiamondAmount;
        rig.Decline();
        Assert.Equal(paid, DiamondController.Instance.DiamondAmount - before);
        Assert.Equal(["OfflineIncome"], rig.Events("offer_declined_event"));
    }

    [Fact]
    public void A_watched_advert_pays_the_base_and_the_multiplied_sum_on_top()
    {
        using var rig = OffersRig.Create(AdNetworkMode.Instant, LeftAt(OffersRig.Start.AddHours(-5.5)));
        Assert.True(rig.UntilPressable(MonetizationType.OfflineIncome, 15f));

        var baseSum = PaidFor(5.5);
        // The multiplied sum comes on top of the base: a multiplier of 3 would bring a base of 100
        // to 400 in total.
        var extra = baseSum * GameSettings.Current.offlineEarningMultiply;
        var before = DiamondController.Instance.DiamondAmount;
        rig.Claim();
        // The base is paid in the claim itself, before any frame runs; the advert's part arrives
        // during the five steps that follow.
        Assert.Equal(baseSum, DiamondController.Instance.DiamondAmount - before);
        rig.Host.Step(5);
        Assert.Equal(["earning_pop_up_reward"], rig.Events("rw_successful"));
        // The upper bound tolerates up to 20 diamonds of other income in those frames.
        Assert.InRange(DiamondController.Instance.DiamondAmount - before, baseSum + extra, baseSum + extra + 20f);
    }

    /// <summary>
    /// Just under three hours counts as too short, while the 3.0 case of the first test still opens
    /// the pop-up. A positive offset puts the exit in the future.
    /// </summary>
    [Theory]
    [InlineData("away under the threshold", -2.9)]
    [InlineData("a stored time ahead of the clock", 2.0)]
    public void No_pop_up_and_no_payment(string _, double storedHoursFromNow)
    {
        var stored = OffersRig.Start.AddHours(storedHoursFromNow);
        using var rig = OffersRig.Create(AdNetworkMode.Failing, LeftAt(stored));
        rig.Host.RunSeconds(40f);

        Assert.Empty(rig.Events("offer_shown_event"));
        var kept = rig.Saves.LoadDateTime(OfflineEarningCalculator.DateTimeKey, default);
        // A stored time in the future is left as it was. Otherwise the 40 second run has replaced
        // it, last at about 30 seconds, so the expected time is not the end of the run.
        Assert.Equal(storedHoursFromNow > 0 ? stored : OffersRig.Start.AddSeconds(30), kept, TimeSpan.FromSeconds(1.5));
    }

    [Fact]
    public void The_exit_time_is_written_in_utc_while_playing_so_a_killed_run_pays_nothing_for_its_own_play()
    {
        var saves = new MemorySaveFileStore();
        using (var first = OffersRig.Create(AdNetworkMode.Failing, saves))
        {
            // One second past the minute, so the save expected at 60 seconds has been made.
            // Leaving the block then ends the run with no explicit SaveDate call.
            first.Host.RunSeconds(61f);
            var stored = saves.LoadDateTime(OfflineEarningCalculator.DateTimeKey, default);
            Assert.Equal(DateTimeKind.Utc, stored.Kind);
            Assert.Equal(OffersRig.Start.AddSeconds(60), stored, TimeSpan.FromSeconds(1.5));
        }

        using var second = OffersRig.Create(AdNetworkMode.Failing, saves);
        second.Host.RunSeconds(10f);
        Assert.Equal(0d, OfflineEarningCalculator.Instance.Hours);
        Assert.Empty(second.Events("offer_shown_event"));
    }

    [Fact]
    public void A_boost_running_at_exit_resumes_with_its_seconds_left_and_the_away_pop_up_lists_it()
    {
        var saves = new MemorySaveFileStore();
        float left;
        using (var first = OffersRig.Create(AdNetworkMode.Instant, saves))
        {
            first.Host.RunSeconds(5f);
            MonetizationManager.Instance.ThrowRelatedEvent(MonetizationType.KnifeSpeed);
            first.Host.RunSeconds(10f);
            // Read before the second rig exists, since Instance then leads to the new run's knife.
            left = KnifeMovement.Instance.KnifeSpeedCycle.Remaining;
            OfflineEarningCalculator.Instance.SaveDate();
        }

        // Replaces the exit time written by the first run with one four hours back, long enough
        // for the away pop-up, while the rest of the store stays as that run left it.
        saves.SaveDateTime(OfflineEarningCalculator.DateTimeKey, OffersRig.Start.AddHours(-4));
        using var second = OffersRig.Create(AdNetworkMode.Failing, saves);
        Assert.True(KnifeMovement.Instance.IsSpeedBoost);
        // The boost may lose up to 0.1 seconds to the start of the run, but it must not gain any
        // or lose the four hours away.
        Assert.InRange(KnifeMovement.Instance.KnifeSpeedCycle.Remaining, left - 0.1f, left);
        Assert.True(second.UntilPressable(MonetizationType.OfflineIncome, 8f));
        // The text rounds up to whole seconds: 12.3 left would read 13 s.
        Assert.Equal("Resuming: Knife speed " + (int)MathF.Ceiling(left) + " s", second.Panel.resumedBoostsText!.Text);
    }
}
