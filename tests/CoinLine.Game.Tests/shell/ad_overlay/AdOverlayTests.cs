/*
 * Runs the advert overlay against a simulated ad network on a headless host and checks what the
 * player sees and what result the network reports. Rig registers the network, has Pump update it
 * each frame, builds the overlay and loads the adverts, so a test can show one at once. The
 * overlay follows the network by frame, which is why the tests step the host after a show or a tap
 * before they look. The card is reused between adverts, so several tests show a second one to
 * catch state left by the first.
 */
using CoinLine.Foundation;
using CoinLine.Game.Tests.Foundation.Ads;
using CoinLine.Platform.Ads;
using CoinLine.SceneContent;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;
using CoinLine.Shell;

namespace CoinLine.Game.Tests.Shell.AdOverlayTests;

/// <summary>
/// Belongs to the allocation collection because one test counts allocated bytes; xUnit does not run
/// the tests of one collection in parallel with each other.
/// </summary>
[Collection(nameof(AllocationMeasurements))]
public sealed class AdOverlayTests
{
    /// <summary>
    /// Ties the network to the world's frames: without this component its loads and adverts would
    /// not move on while the host runs.
    /// </summary>
    private sealed class Pump : Component
    {
        protected override void Update() => World.Services.Get<IAdNetwork>().Update();
    }

    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// The overlay gets a rewarded countdown of 5 seconds and a 2 second delay before an
        /// interstitial can be closed; the times in the tests rest on these two numbers. The waits
        /// let initialization finish before loading starts, and loading finish before the test body
        /// runs.
        /// </summary>
        public Rig(AdNetworkMode mode = AdNetworkMode.Watch)
        {
            Network = new SimulatedAdNetwork(World.Time, AdNetworkOptions.For(mode));
            World.Services.Register<IAdNetwork>(Network);
            World.CreateObject("pump").AddComponent<Pump>();
            Overlay = AdOverlayBuilder.Build(World, 5f, 2f);
            // Collects each rewarded result in order, so a test can spot a missing result as well
            // as a doubled one.
            Network.SetRewardedResultCallback(r => Results.Add(r));
            Network.Initialize("", false);
            Host.RunSeconds(1.1f);
            Network.LoadBanner();
            Network.LoadInterstitial();
            Host.RunSeconds(2f);
        }

        public HeadlessHost Host { get; } = new();

        public World World => Host.World;

        public SimulatedAdNetwork Network { get; }

        public AdOverlay Overlay { get; }

        public List<AdResult> Results { get; } = [];

        public void Tap(UiButton button) => Host.Tap(button.ScreenRect.Center);

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void the_advert_card_and_banner_are_built_hidden_so_no_half_built_card_is_ever_drawn()
    {
        // No network and no frames here: the flags are read straight after Build, since a part
        // left active would be drawn on the next frame.
        using var host = new HeadlessHost();

        var overlay = AdOverlayBuilder.Build(host.World, 5f, 2f);

        Assert.False(overlay.fullScreen.ActiveSelf);
        Assert.False(overlay.banner.ActiveSelf);
        Assert.False(overlay.collectButton.SceneObject.ActiveSelf);
        Assert.False(overlay.closeButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Rewarded_countdown_runs_on_real_time_while_the_game_is_paused_and_collecting_reports_finished()
    {
        using var rig = new Rig();
        // Stops game time but not real time, so a countdown tied to game time would stay at 5.
        rig.World.Time.TimeScale = 0f;
        var pausedAt = rig.World.Time.Time;
        rig.Network.ShowRewarded();
        rig.Host.Step(2);
        Assert.True(rig.Overlay.fullScreen.ActiveInHierarchy);
        Assert.Equal("Reward in 5", rig.Overlay.countdown.Text);
        Assert.True(rig.Overlay.skipButton.IsVisible);
        Assert.False(rig.Overlay.collectButton.SceneObject.ActiveSelf);

        rig.Host.RunSeconds(2.5f);
        // About 2.53 seconds have passed, which leaves 2.47; the text rounds up to 3 and the bar
        // is about half full.
        Assert.Equal("Reward in 3", rig.Overlay.countdown.Text);
        Assert.InRange(rig.Overlay.progress.FillAmount, 0.45f, 0.55f);

        // This takes the total past 5 seconds, so the remaining time must stop at exactly zero.
        rig.Host.RunSeconds(2.6f);
        Assert.Equal(0f, rig.Overlay.Remaining);
        Assert.Equal("Reward ready!", rig.Overlay.countdown.Text);
        Assert.False(rig.Overlay.skipButton.SceneObject.ActiveSelf);
        Assert.True(rig.Overlay.collectButton.IsVisible);
        // The end of the countdown only offers the reward; the result is reported when the player
        // taps collect.
        Assert.Empty(rig.Results);
        Assert.Equal(pausedAt, rig.World.Time.Time);

        rig.Tap(rig.Overlay.collectButton);
        rig.Host.Step();
        Assert.Equal([AdResult.Finished], rig.Results);
        Assert.False(rig.Overlay.fullScreen.ActiveSelf);
        Assert.Null(rig.Network.Current);
    }

    [Fact]
    public void An_advert_after_the_first_counts_down_to_its_reward_without_allocating()
    {
        using var rig = new Rig();
        // The first advert is a warm-up, where one-time allocations are allowed; only the second
        // has to run without any.
        for (var advert = 0; advert < 2; advert++)
        {
            rig.Network.ShowRewarded();
            rig.Host.Step(2);
            // The measured span is the countdown alone. Showing the advert comes before it, and
            // the text comparison and the tap come after the count is taken.
            var before = AllocationMeasurements.Start();
            rig.Host.RunSeconds(5.2f);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal("Reward ready!", rig.Overlay.countdown.Text);
            rig.Tap(rig.Overlay.collectButton);
            // The next rewarded video loads meanwhile.
            rig.Host.RunSeconds(2f);
            if (advert == 1)
            {
                Assert.Equal(0, allocated);
            }
        }

        Assert.Equal([AdResult.Finished, AdResult.Finished], rig.Results);
    }

    [Fact]
    public void Skip_ends_the_rewarded_video_as_skipped_before_the_countdown_is_over()
    {
        using var rig = new Rig();
        rig.Network.ShowRewarded();
        // One second into a 5 second countdown, so the result has to be skipped and not finished.
        rig.Host.RunSeconds(1f);
        rig.Tap(rig.Overlay.skipButton);
        rig.Host.Step();
        Assert.Equal([AdResult.Skipped], rig.Results);
        Assert.False(rig.Overlay.fullScreen.ActiveSelf);
    }

    [Fact]
    public void Interstitial_close_button_appears_after_its_delay_and_dismisses_the_advert()
    {
        using var rig = new Rig();
        var dismissed = 0;
        rig.Network.InterstitialDismissed += () => dismissed++;
        rig.Network.ShowInterstitial();
        // Half of the last second of the 2 second delay is left, which the text rounds up to 1.
        rig.Host.RunSeconds(1.5f);
        Assert.Equal("Close in 1", rig.Overlay.countdown.Text);
        Assert.False(rig.Overlay.closeButton.SceneObject.ActiveSelf);
        Assert.False(rig.Overlay.skipButton.SceneObject.ActiveSelf);
        // 2.1 seconds in total, just past the delay, so the close button is now due.
        rig.Host.RunSeconds(0.6f);
        Assert.True(rig.Overlay.closeButton.IsVisible);
        rig.Tap(rig.Overlay.closeButton);
        rig.Host.Step();
        Assert.Equal(1, dismissed);
        Assert.False(rig.Overlay.fullScreen.ActiveSelf);
    }

    [Fact]
    public void Banner_strip_follows_the_network_and_the_full_screen_advert_blocks_the_pointer()
    {
        using var rig = new Rig();
        Assert.False(rig.Overlay.banner.ActiveSelf);
        rig.Network.ShowBanner();
        rig.Host.Step();
        Assert.True(rig.Overlay.banner.ActiveInHierarchy);
        var strip = rig.Overlay.banner.GetComponent<UiImage>()!;
        // The strip sits on the bottom edge and spans the full width of the 540 by 960 screen.
        Assert.Equal(960f, strip.ScreenRect.Bottom, 1);
        Assert.Equal(540f, strip.ScreenRect.Width, 1);
        rig.Network.HideBanner();
        rig.Host.Step();
        Assert.False(rig.Overlay.banner.ActiveSelf);

        // A game button on a canvas of order 0 stands in for whatever lies beneath the advert. It
        // is tapped once with no advert up, to prove it can be clicked, and again under the
        // full-screen card, where the count must stay at 1.
        var below = UiFactory.Button(UiFactory.Canvas(rig.World, "Game", 0).Transform, "Below", "Tap me");
        below.Rect.Place(new System.Numerics.Vector2(0.5f, 0.1f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(200, 80));
        var clicks = 0;
        below.OnClick += () => clicks++;
        rig.Host.Step();
        rig.Tap(below);
        Assert.Equal(1, clicks);
        rig.Network.ShowRewarded();
        rig.Host.Step(2);
        rig.Tap(below);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Instant_adverts_never_stay_on_screen()
    {
        // In this mode the reward is finished within two frames, with no countdown and no tap.
        using var rig = new Rig(AdNetworkMode.Instant);
        rig.Network.ShowRewarded();
        rig.Host.Step(2);
        Assert.Equal([AdResult.Finished], rig.Results);
        Assert.False(rig.Overlay.fullScreen.ActiveSelf);
    }

    [Fact]
    public void A_second_rewarded_advert_on_the_reused_presentation_starts_its_own_countdown()
    {
        using var rig = new Rig();
        rig.Network.ShowRewarded();
        rig.Host.Step(2);
        rig.Host.RunSeconds(5.2f);
        rig.Tap(rig.Overlay.collectButton);
        rig.Host.Step();
        Assert.False(rig.Overlay.fullScreen.ActiveSelf);

        // Gives the network time to load the next rewarded advert, which the show call below
        // relies on.
        rig.Host.RunSeconds(2f);
        rig.Network.ShowRewarded();
        rig.Host.Step(2);

        Assert.True(rig.Overlay.fullScreen.ActiveInHierarchy);
        // The text is back at 5 and skip is visible again, although the first advert left the card
        // at "Reward ready!" with skip hidden.
        Assert.Equal("Reward in 5", rig.Overlay.countdown.Text);
        Assert.True(rig.Overlay.skipButton.IsVisible);
        // Still the single result of the first advert: showing the second reports nothing by
        // itself.
        Assert.Equal([AdResult.Finished], rig.Results);
    }

    /// <summary>
    /// Four requests go through one card in turn: a coin, a speed boost, money and a default
    /// reward. Each check also shows that the picture of the request before it has been cleared.
    /// </summary>
    [Fact]
    public void The_rewarded_card_pictures_and_names_what_each_request_gives_on_the_reused_card()
    {
        using var rig = new AdsRig(AdNetworkMode.Watch);
        var overlay = rig.Overlay;

        Show(rig, AdReward.Coin(5));
        Assert.Equal(CoinLooks.LevelCount, overlay.rewardCoins.Length);
        // Exactly the coin asked for is shown, by its index, and the general prize picture stays
        // hidden for it.
        Assert.Equal([5], ShownCoins(overlay));
        Assert.False(overlay.prize.ActiveSelf);
        Assert.Equal("$20", overlay.rewardCoins[5].Transform.Children[0].SceneObject.GetComponent<TextLabel>()!.Text);
        Assert.Equal("Reward: +1 coin", overlay.caption.Text);

        Show(rig, AdRewards.KnifeSpeed);
        Assert.Empty(ShownCoins(overlay));
        Assert.True(overlay.prize.ActiveInHierarchy);
        Assert.Equal("x2", overlay.prizeBadge.Text);
        Assert.Equal("Reward: speed", overlay.caption.Text);

        Show(rig, AdRewards.Money(12_000, "the lottery prize"));
        // Only the start is compared, so the test does not fix how the thousands are abbreviated.
        Assert.StartsWith("+12", overlay.prizeBadge.Text);
        Assert.Equal("Reward: the lottery prize", overlay.caption.Text);

        // A default reward carries no description, so the card falls back to its plain prize and a
        // general caption.
        Show(rig, default);
        Assert.Empty(ShownCoins(overlay));
        Assert.Equal(AdOverlay.PlainPrize, overlay.prizeBadge.Text);
        Assert.Equal("Watch to the end for your reward", overlay.caption.Text);
    }

    // Requests the reward, checks the card is up, then skips it so that the next request finds an advert loaded.
    private static void Show(AdsRig rig, AdReward reward)
    {
        // The first call finds no card to skip; later calls close the one left by the call before.
        if (rig.Overlay.fullScreen.ActiveSelf)
        {
            rig.Host.Tap(rig.Overlay.skipButton.ScreenRect.Center);
        }

        // Long enough for the skip to take effect and for another advert to load.
        rig.Host.RunSeconds(2f);
        AdsRig.Ads.DisplayRewardedAd("card_test", reward, _ => { });
        rig.Host.Step(2);
        Assert.True(rig.Overlay.fullScreen.ActiveInHierarchy);
    }

    /// <summary>
    /// Returns indices in ascending order. Activity in the hierarchy is used, so a coin under a
    /// hidden parent does not count as shown.
    /// </summary>
    private static List<int> ShownCoins(AdOverlay overlay) =>
        Enumerable.Range(0, overlay.rewardCoins.Length).Where(i => overlay.rewardCoins[i].ActiveInHierarchy).ToList();
}
