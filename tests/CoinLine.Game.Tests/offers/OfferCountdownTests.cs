/*
 * Checks the timetable of the offer countdown: first-time pop-ups, the buttons of later launches,
 * the interstitial wait and offers read from remote configuration. The tests run the scene to just
 * before and just after an expected moment and compare the panel, preferences, telemetry and log.
 * Expected times count from the creation of the world, while the countdown itself begins only when
 * the level starts, about 4 s in. Preferences carry the memory of first offers from one launch to
 * the next.
 */
using CoinLine.CoinLineArea;
using CoinLine.Foundation;
using CoinLine.Offers;
using CoinLine.Platform.Ads;
using CoinLine.Platform.Config;
using CoinLine.Platform.Core;
using CoinLine.Platform.Persistence;

namespace CoinLine.Game.Tests.Offers;

public sealed class OfferCountdownTests
{
    /// <summary>
    /// The JSON in the last test must be stored under this key for the countdown to read it in
    /// place of its default offers.
    /// </summary>
    private const string RemoteOffersKey = "rewarded_pop_up_period_time_and_waiting_duration_key";

    [Fact]
    public void The_first_auto_tap_offer_opens_at_seventy_four_seconds_and_the_next_offer_waits_out_the_time_it_stood_open()
    {
        using var rig = OffersRig.Create();
        rig.Host.RunSeconds(73.5f);
        Assert.False(rig.Panel.IsOpen);

        Assert.True(rig.UntilPressable(MonetizationType.AutoTap, 3f));
        // The flag is checked while the pop-up is still unanswered: showing the offer is enough to
        // mark it, whatever the player then does.
        Assert.Equal(1, rig.Preferences.GetInt(OfferCountdown.DidShowAutoTapKey, 0));
        Assert.Equal(["AutoTap"], rig.Events("offer_shown_event"));
        rig.Host.RunSeconds(5f);
        var closedAt = rig.World.Time.Time;
        rig.Decline();

        Assert.Equal(["AutoTap"], rig.Events("offer_declined_event"));
        Assert.True(rig.Panel.autoSpeedOfferButton!.SceneObject.ActiveSelf);
        // The next offer is normally due at 94 s and moves by the time this one stood open. If it
        // closed at 79.5 s, that is 5.5 s, and the next opens at 99.5 s.
        var openFor = closedAt - 74f;
        Assert.True(rig.Host.Until(() => rig.Panel.IsOpen, 60 * 30));
        Assert.Equal(MonetizationType.DoubleIncome, rig.Panel.OpenType);
        Assert.InRange(rig.World.Time.Time, 94f + openFor - 0.1f, 94f + openFor + 0.1f);
    }

    [Fact]
    public void A_later_launch_offers_no_first_pop_up_again_and_shows_the_three_buttons_twenty_seconds_after_the_start()
    {
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(OfferCountdown.DidShowAutoTapKey, 1);
        preferences.SetInt(OfferCountdown.DidShowDoubleIncomeKey, 1);
        preferences.SetInt(OfferCountdown.DidShowSpeedUpKey, 1);
        using var rig = OffersRig.Create(AdNetworkMode.Failing, preferences: preferences);
        rig.Host.RunSeconds(23.5f);
        Assert.False(rig.Panel.autoSpeedOfferButton!.SceneObject.ActiveSelf);

        rig.Host.RunSeconds(1f);
        Assert.True(rig.Panel.autoSpeedOfferButton.SceneObject.ActiveSelf);
        Assert.True(rig.Panel.incomeOfferButton!.SceneObject.ActiveSelf);
        Assert.True(rig.Panel.speedUpOfferButton!.SceneObject.ActiveSelf);
        // This takes the run to 134.5 s, well past the 74 s and 94 s at which a new player's first
        // two pop-ups would open.
        rig.Host.RunSeconds(110f);
        Assert.Empty(rig.Events("offer_shown_event"));
    }

    [Fact]
    public void A_rewarded_request_before_the_start_and_a_repeated_level_start_add_no_interstitial_chain()
    {
        using var rig = OffersRig.Create(AdNetworkMode.Failing);
        var countdown = OfferCountdown.Instance;
        rig.Host.RunSeconds(1f);
        // The level has not started after 1 s, so this request must not set the interstitial wait
        // going ahead of time.
        AdsManager.Instance.DisplayRewardedAd(_ => { });
        Assert.Equal(0, countdown.InterWaitsStarted);

        rig.Host.RunSeconds(3.5f);
        Assert.Equal(1, countdown.InterWaitsStarted);
        // A second start while a wait is running has to leave it alone; another chain would double
        // the journey events counted below.
        countdown.OnLevelStart();
        rig.Host.RunSeconds(5f);
        Assert.Equal(1, countdown.InterWaitsStarted);

        // Nobody answers the auto-tap pop-up: the interstitial wait runs on regardless.
        rig.Host.RunSeconds(184.2f - rig.World.Time.Time);
        Assert.Single(rig.Events("journey_completed"));
        Assert.Single(rig.Events("journey_started"));
        Assert.Equal(2, countdown.InterWaitsStarted);
    }

    [Fact]
    public void Offer_entries_of_an_unknown_type_or_without_a_positive_delay_are_skipped_and_the_others_go_on()
    {
        // The two bad entries come first, so a loader that stopped at either would never reach the
        // valid type 1. The remaining delays of 120 s and more lie beyond the test.
        var remote = new Dictionary<string, string>
        {
            [RemoteOffersKey] = """
                {"offers": [
                    {"monetizationType": 0, "periodTimes": [0], "waitingDurations": [60]},
                    {"monetizationType": 42, "periodTimes": [5], "waitingDurations": [60]},
                    {"monetizationType": 1, "periodTimes": [10], "waitingDurations": [60]},
                    {"monetizationType": 3, "periodTimes": [120], "waitingDurations": [60]},
                    {"monetizationType": 4, "periodTimes": [1200], "waitingDurations": [30]},
                    {"monetizationType": 7, "periodTimes": [350], "waitingDurations": [30]}
                ]}
                """,
        };
        using var rig = OffersRig.Create(AdNetworkMode.Failing,
            prepare: w => w.Services.Register<IRemoteConfig>(new LayeredRemoteConfig(remote, RemoteValueSource.Cache)));

        // Level start at about 4 s plus the 10 s delay puts this offer near 14 s, inside the 20 s
        // allowed.
        Assert.True(rig.UntilPressable(MonetizationType.DoubleIncome, 20f));
        Assert.Equal(["DoubleIncome"], rig.Events("offer_shown_event"));
        Assert.True(rig.Log.Contains(LogLevel.Warning, "unknown type 42"));
        Assert.True(rig.Log.Contains(LogLevel.Warning, "AutoTap offer has no positive delay"));
        // Skipping bad entries must not disturb the rest of the countdown: the interstitial wait
        // still starts, and just once.
        Assert.Equal(1, OfferCountdown.Instance.InterWaitsStarted);
    }
}
