/*
 * Checks the advert gateway AdsManager against simulated networks that AdsRig sets up as failing,
 * instant or watched. A request takes a callback that must be answered once with true or false,
 * even when a newer request replaces it or no advert exists. The tests also follow what surrounds
 * a request: the pause of game and audio, the overlay, the telemetry and the counters kept in
 * preferences. The rest cover attribution tokens, the banner switch and allocation-free frames.
 */
using CoinLine.Foundation;
using CoinLine.Foundation.Telemetry;
using CoinLine.Platform.Ads;
using CoinLine.Platform.Config;
using CoinLine.Platform.Persistence;

namespace CoinLine.Game.Tests.Foundation.Ads;

/// <summary>
/// Tests in the same xUnit collection do not run in parallel with each other, which keeps the
/// allocation measurements apart.
/// </summary>
[Collection(nameof(AllocationMeasurements))]
public sealed class AdsManagerTests
{
    private sealed class Calls
    {
        /// <summary>
        /// Keeps each answer in order, so a callback that is called twice shows up as an extra
        /// entry.
        /// </summary>
        public List<bool> Results { get; } = [];

        public Action<bool> Callback => Results.Add;
    }

    [Fact]
    public void Rewarded_requests_1_2_3_and_5_are_reported_and_the_count_survives_a_restart()
    {
        var preferences = new MemoryPreferenceStore();
        var social = new List<(string, int)>();
        // Two runs of three requests share one preference store. The second run starts at request
        // 4, which is silent, then reports 5 and stays silent on 6, giving 1, 2, 3, 5 and a stored
        // total of 6.
        for (var run = 0; run < 2; run++)
        {
            using var rig = new AdsRig(AdNetworkMode.Failing, preferences);
            for (var i = 0; i < 3; i++)
            {
                AdsRig.Ads.DisplayRewardedAd(_ => { });
            }

            // Has to be read before the rig is disposed at the end of this pass, since each run
            // has its own telemetry.
            social.AddRange(rig.Social());
        }

        Assert.Equal([(AdsManager.RwKey, 1), (AdsManager.RwKey, 2), (AdsManager.RwKey, 3), (AdsManager.RwKey, 5)], social);
        Assert.Equal(6, preferences.GetInt(AdsManager.RewardedKey));
        Assert.Equal(0, preferences.GetInt(AdsManager.InterKey));
    }

    [Fact]
    public void Interstitial_requests_3_5_7_10_are_reported_with_the_largest_play_time_milestone_until_the_last()
    {
        var preferences = new MemoryPreferenceStore();
        using (var rig = new AdsRig(AdNetworkMode.Failing, preferences))
        {
            var start = rig.Clock.Now;
            AdsRig.Ads.DisplayInterstitialAd(null);
            AdsRig.Ads.DisplayInterstitialAd(null);
            Assert.Empty(rig.Social());
            // Request 3 arrives after 12 minutes, so the largest milestone reached is 10. Requests
            // 4 and 5 arrive at 30 minutes and report 25.
            rig.Clock.Now = start.AddMinutes(12);
            AdsRig.Ads.DisplayInterstitialAd(null);
            Assert.Equal([(AdsManager.FullScreenKey, 3), (AdsManager.TimeSpentKey, 10)], rig.Social());

            rig.Telemetry.Clear();
            rig.Clock.Now = start.AddMinutes(30);
            AdsRig.Ads.DisplayInterstitialAd(null);
            AdsRig.Ads.DisplayInterstitialAd(null);
            Assert.Equal([(AdsManager.FullScreenKey, 5), (AdsManager.TimeSpentKey, 25)], rig.Social());

            rig.Telemetry.Clear();
            rig.Clock.Now = start.AddMinutes(45);
            AdsRig.Ads.DisplayInterstitialAd(null);
            AdsRig.Ads.DisplayInterstitialAd(null);
            // Request 7 is reported without a play time, because the last milestone, 25, has
            // already gone out in this run.
            Assert.Equal([(AdsManager.FullScreenKey, 7)], rig.Social());
        }

        using (var rig = new AdsRig(AdNetworkMode.Failing, preferences))
        {
            // After the restart the request count goes on from 7 but play time starts again.
            // Requests 8 and 9 are silent, and request 10 at 6 minutes reports milestone 5.
            rig.Clock.Now = rig.Clock.Now.AddMinutes(6);
            AdsRig.Ads.DisplayInterstitialAd(null);
            AdsRig.Ads.DisplayInterstitialAd(null);
            Assert.Empty(rig.Social());
            AdsRig.Ads.DisplayInterstitialAd(null);
            Assert.Equal([(AdsManager.FullScreenKey, 10), (AdsManager.TimeSpentKey, 5)], rig.Social());
            Assert.Equal(10, preferences.GetInt(AdsManager.InterKey));
        }
    }

    /// <summary>
    /// A milestone counts from its exact minute: 15 gives 15 while 14.9 still gives 10. Below the
    /// first one the result is null, and beyond the last it stays at 25.
    /// </summary>
    [Theory]
    [InlineData(0.5f, null)]
    [InlineData(5f, 5)]
    [InlineData(14.9f, 10)]
    [InlineData(15f, 15)]
    [InlineData(240f, 25)]
    public void Time_spent_milestone_is_the_largest_one_reached(float minutes, int? expected) =>
        Assert.Equal(expected, TimeSpentMilestone.LargestReached(minutes, [5, 10, 15, 20, 25]));

    [Fact]
    public void A_rewarded_request_while_an_interstitial_shows_completes_the_interstitial_with_false()
    {
        using var rig = new AdsRig(AdNetworkMode.Watch);
        var interstitial = new Calls();
        var rewarded = new Calls();
        AdsRig.Ads.DisplayInterstitialAd(interstitial.Callback);
        rig.Host.Step(2);
        Assert.Equal(0f, rig.World.Time.TimeScale);
        Assert.True(AdsRig.Ads.HasPendingRequest);

        AdsRig.Ads.DisplayRewardedAd(rewarded.Callback);
        // The replaced interstitial is answered inside the new call, before any frame passes. The
        // rewarded request gets its false within the next frames, because the first advert still
        // fills the screen.
        Assert.Equal([false], interstitial.Results);
        rig.Host.Step(2);
        Assert.Equal([false], rewarded.Results);

        // The interstitial now ends as finished, but its callback was already answered. Both lists
        // must stay at one entry, and closing it still has to resume the game.
        rig.Network.Current!.Close(AdResult.Finished);
        rig.Host.Step(2);
        Assert.Equal([false], interstitial.Results);
        Assert.Equal([false], rewarded.Results);
        Assert.False(AdsRig.Ads.HasPendingRequest);
        Assert.Equal(1f, rig.World.Time.TimeScale);
    }

    [Fact]
    public void A_new_request_completes_a_pending_rewarded_one_with_false_and_a_callback_may_request_again()
    {
        using var rig = new AdsRig(AdNetworkMode.Watch);
        var first = new Calls();
        var again = new Calls();
        AdsRig.Ads.DisplayRewardedAd(ok =>
        {
            first.Results.Add(ok);
            AdsRig.Ads.DisplayInterstitialAd(again.Callback);
        });
        rig.Host.Step(2);
        var outer = new Calls();
        // This call first answers the pending rewarded request with false. That callback asks for
        // an advert of its own, which takes the pending place, so the outer request is answered
        // with false and the inner one stays pending.
        AdsRig.Ads.DisplayInterstitialAd(outer.Callback);
        Assert.Equal([false], first.Results);
        Assert.Equal([false], outer.Results);
        Assert.True(AdsRig.Ads.HasPendingRequest);
        AdsRig.Ads.DisplayInterstitialAd(null);
        Assert.Equal([false], again.Results);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Watching_to_the_end_rewards_and_skipping_does_not_and_both_pause_and_resume_the_game(bool watchToTheEnd)
    {
        using var rig = new AdsRig(AdNetworkMode.Watch);
        // Starts from half speed to show that the scale after an advert is 1, not the value from
        // before it.
        rig.World.Time.TimeScale = 0.5f;
        var calls = new Calls();
        AdsRig.Ads.SetEventName("lottery_event");
        AdsRig.Ads.DisplayRewardedAd(calls.Callback);
        rig.Host.Step(2);
        Assert.Equal(0f, rig.World.Time.TimeScale);
        Assert.Equal([true], rig.AudioPauses);
        Assert.True(rig.Overlay.fullScreen.ActiveInHierarchy);

        if (watchToTheEnd)
        {
            rig.Host.RunSeconds(5.1f);
            // Watching for the full time is not enough to be rewarded; the callback waits until
            // the collect button is tapped.
            Assert.Empty(calls.Results);
            rig.Host.Tap(rig.Overlay.collectButton.ScreenRect.Center);
        }
        else
        {
            rig.Host.RunSeconds(2f);
            rig.Host.Tap(rig.Overlay.skipButton.ScreenRect.Center);
        }

        rig.Host.Step();
        Assert.Equal([watchToTheEnd], calls.Results);
        Assert.Equal(1f, rig.World.Time.TimeScale);
        Assert.Equal([true, false], rig.AudioPauses);
        Assert.False(rig.Overlay.fullScreen.ActiveSelf);
        var tapped = Assert.Single(rig.Product(AdsManager.RwTappedKey));
        // The name given to SetEventName travels as the first parameter, and the three game
        // counters follow in a fixed order.
        Assert.Equal(("rw_tapped", "lottery_event"), tapped.TextParameters[0]);
        Assert.Equal(["AddCoinCount", "AddSlotCount", "MergeCount"], tapped.TextParameters.Skip(1).Select(p => p.Name));
        // No success event is expected here, whether the video was watched or skipped.
        Assert.Empty(rig.Product(AdsManager.RwSuccessfulKey));

        rig.Host.RunSeconds(2f);
        Assert.True(rig.Network.IsRewardedReady);
    }

    [Fact]
    public void Instant_adverts_finish_on_the_next_frame_and_can_be_shown_again()
    {
        using var rig = new AdsRig(AdNetworkMode.Instant);
        var calls = new Calls();
        var loaded = 0;
        AdsManager.RewardedVideoLoaded += () => loaded++;
        AdsRig.Ads.DisplayRewardedAd(calls.Callback);
        rig.Host.Step();
        Assert.Equal([true], calls.Results);
        rig.Host.Step();
        Assert.Equal(1, loaded);
        AdsRig.Ads.DisplayRewardedAd(calls.Callback);
        AdsRig.Ads.DisplayInterstitialAd(calls.Callback);
        rig.Host.Step(2);
        // The second rewarded request was replaced before a frame passed and got false. The
        // interstitial that replaced it finished with true, which gives true, false, true in all.
        Assert.Equal([true, false, true], calls.Results);
        Assert.Equal(1f, rig.World.Time.TimeScale);
        Assert.False(rig.Overlay.fullScreen.ActiveSelf);
    }

    [Fact]
    public void Without_a_video_the_request_is_recorded_the_notice_shows_for_two_seconds_after_the_last_and_the_callback_gets_false()
    {
        using var rig = new AdsRig(AdNetworkMode.Failing);
        var started = 0;
        AdsManager.RewardedVideoStarted += () => started++;
        var calls = new Calls();
        AdsRig.Ads.SetEventName("knife_speed_event");
        AdsRig.Ads.DisplayRewardedAd(calls.Callback);
        Assert.Equal([false], calls.Results);
        // The started event is raised for the request itself, even though no video plays.
        Assert.Equal(1, started);
        Assert.Equal(("rw_tapped", "knife_speed_event"), Assert.Single(rig.Product(AdsManager.RwTappedKey)).TextParameters[0]);
        rig.Host.Step();
        Assert.True(rig.Overlay.notReadyNotice.ActiveInHierarchy);
        Assert.False(rig.Overlay.fullScreen.ActiveSelf);

        rig.Host.RunSeconds(1.5f);
        AdsRig.Ads.DisplayRewardedAd(calls.Callback);
        rig.Host.RunSeconds(1.9f);
        // The second request restarts the two seconds. At this point 3.4 seconds have passed since
        // the first request but only 1.9 since the second, so the notice still shows; 0.2 seconds
        // later it is gone.
        Assert.True(rig.Overlay.notReadyNotice.ActiveSelf);
        rig.Host.RunSeconds(0.2f);
        Assert.False(rig.Overlay.notReadyNotice.ActiveSelf);
        Assert.Equal([false, false], calls.Results);
        Assert.Equal(2, started);
    }

    [Fact]
    public void Requests_before_the_network_has_started_complete_with_false()
    {
        // Without the rig's start-up the network is not ready, so both requests must be answered
        // at once and not queued until it is.
        using var rig = new AdsRig(AdNetworkMode.Instant, start: false);
        Assert.False(AdsRig.Ads.IsInitialized);
        var calls = new Calls();
        AdsRig.Ads.DisplayRewardedAd(calls.Callback);
        AdsRig.Ads.DisplayInterstitialAd(calls.Callback);
        Assert.Equal([false, false], calls.Results);
        rig.Host.Step();
        Assert.True(rig.Overlay.notReadyNotice.ActiveInHierarchy);
        rig.Host.RunSeconds(1f);
        Assert.True(AdsRig.Ads.IsInitialized);
    }

    [Fact]
    public void A_rewarded_load_failure_sends_rw_failed_with_the_placement()
    {
        using var rig = new AdsRig(AdNetworkMode.Failing, start: false);
        // The placement has to be set before the first load fails, so the rig is built unstarted
        // and time runs only afterwards.
        AdsRig.Ads.SetEventName("double_knife_event");
        rig.Host.RunSeconds(3f);
        Assert.Equal(("rw_failed", "double_knife_event"), Assert.Single(rig.Product(AdsManager.RwFailedKey)).TextParameters[0]);
        Assert.Contains(rig.Telemetry.Events, e => e.Sdk == TelemetryEvent.AppSdk && e.Event == AdsManager.RwFailedKey);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_banner_shows_by_the_remote_switch_and_the_loaded_banner_is_announced(bool active)
    {
        var announced = 0;
        // The rig is left unstarted so the handler is attached before the banner loads; otherwise
        // its one announcement could be missed.
        using var rig = new AdsRig(AdNetworkMode.Watch, config: new Switch(active), start: false);
        AdsManager.BannerAdLoaded += () => announced++;
        rig.Host.RunSeconds(3f);
        // The banner is loaded and announced even when the switch is off; the switch decides only
        // whether it is shown.
        Assert.Equal(1, announced);
        Assert.Equal(active, rig.Network.IsBannerShown);
        Assert.Equal(active, rig.Overlay.banner.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(0, null)]
    [InlineData(1, null)]
    [InlineData(2, "q7m2xa")]
    [InlineData(4, "p3w8nc")]
    [InlineData(6, "b5y2ue")]
    [InlineData(7, null)]
    [InlineData(100, null)]
    public void Attribution_events_go_out_for_levels_2_to_6_only(int level, string? token)
    {
        using var rig = new AdsRig(AdNetworkMode.Failing, start: false);
        AdsRig.Ads.SendAttributionEvents(level);
        var sent = rig.Telemetry.Events.Where(e => e.Sdk == TelemetryEvent.AttributionSdk).Select(e => e.Event);
        // Levels outside 2 to 6 must send nothing to the attribution SDK, and a level inside sends
        // exactly one token.
        Assert.Equal(token is null ? [] : [token], sent);
    }

    [Theory]
    [InlineData("abc123", true)]
    [InlineData("ABC123", false)]
    [InlineData("abc12", false)]
    [InlineData("abc-12", false)]
    [InlineData(null, false)]
    public void Attribution_tokens_are_six_lower_case_letters_or_digits(string? token, bool wellFormed)
    {
        Assert.Equal(wellFormed, AttributionToken.IsWellFormed(token));
        // Level 3 picks the second entry, so the list starts at level 2. A malformed token gives
        // null, not the text itself.
        Assert.Equal(wellFormed ? token : null, AttributionToken.For(3, ["zzzzzz", token!]));
    }

    [Fact]
    public void A_gateway_made_after_the_network_has_started_is_told_so_and_serves_adverts()
    {
        using var rig = new AdsRig(AdNetworkMode.Instant);
        // Removes the gateway that saw the network start. Its replacement begins uninitialised and
        // must learn of the earlier start within two frames, or it would refuse requests for good.
        rig.World.DestroyImmediate(AdsRig.Ads.SceneObject);
        var fresh = rig.World.CreateObject("AdsManager").AddComponent<AdsManager>();
        Assert.False(fresh.IsInitialized);
        rig.Host.Step(2);
        Assert.True(fresh.IsInitialized);
        var calls = new Calls();
        fresh.DisplayRewardedAd(calls.Callback);
        rig.Host.Step();
        Assert.Equal([true], calls.Results);
    }

    [Fact]
    public void Frames_between_adverts_allocate_nothing_with_the_banner_shown()
    {
        using var rig = new AdsRig(AdNetworkMode.Watch);
        Assert.True(rig.Overlay.banner.ActiveInHierarchy);
        // A few frames settle the banner first, so the 60 measured frames hold only steady work.
        rig.Host.Step(3);
        var before = AllocationMeasurements.Start();
        rig.Host.Step(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_money_prize_is_named_without_allocating_and_spells_its_badge_when_a_card_shows_it()
    {
        var before = AllocationMeasurements.Start();
        var prize = AdRewards.Money(12_345, "the lottery prize");
        // Measured before Badge is read, because the badge text is to be built only when a card
        // asks for it.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Assert.False(prize.IsCoin);
        Assert.Equal("+" + CoinLine.Foundation.Utilities.AbbreviationUtility.AbbreviateNumber(12_345f), prize.Badge);
        Assert.Equal("the lottery prize", prize.Caption);
    }

    /// <summary>
    /// Answers only the banner key. For other keys it returns false, so the text it has set must be
    /// ignored there.
    /// </summary>
    private sealed class Switch(bool on) : IRemoteConfig
    {
        public bool TryGetText(string key, out string text, out RemoteValueSource source)
        {
            source = RemoteValueSource.Override;
            text = on ? "true" : "false";
            return key == "banner_is_activate_key";
        }
    }
}
