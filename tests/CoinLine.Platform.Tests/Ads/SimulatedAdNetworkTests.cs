/*
 * Checks the simulated ad network in its four modes: when it starts, how adverts load, open and
 * close, and which events it raises in which order. Time comes from a headless host's world, so
 * each frame steps the host first and then updates the network. Events reach the listeners during
 * a later Update and not inside the call that caused them, which is why tests run a frame or more
 * before reading the log. The last test measures memory and works without the logging Rig.
 */
using CoinLine.Platform.Ads;
using CoinLine.Platform.Hosting;

namespace CoinLine.Platform.Tests.Ads;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which keeps the
/// measuring tests apart.
/// </summary>
[Collection(nameof(AllocationMeasurements))]
public sealed class SimulatedAdNetworkTests
{
    /// <summary>
    /// Turns each network event into a line of text, so a test can compare the exact order of a
    /// whole showing. The Host property is initialised before the constructor body runs, so its
    /// clock is ready for the network.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        public Rig(AdNetworkMode mode)
        {
            Network = new SimulatedAdNetwork(Host.World.Time, AdNetworkOptions.For(mode));
            Network.SdkInitialized += () => Log.Add("initialized");
            Network.BannerLoaded += () => Log.Add("banner loaded");
            Network.InterstitialLoaded += () => Log.Add("interstitial loaded");
            Network.AdFailed += m => Log.Add("failed: " + m);
            Network.InterstitialDismissed += () => Log.Add("dismissed");
            Network.MediationInterstitialOpened += () => Log.Add("interstitial opened");
            Network.MediationInterstitialClosed += () => Log.Add("interstitial closed");
            Network.RewardedFailed += (code, _) => Log.Add("rewarded failed " + code);
            Network.RewardedFailedToPlay += () => Log.Add("failed to play");
            Network.RewardedClosed += () => Log.Add("rewarded closed");
            Network.MediationRewardedOpened += () => Log.Add("rewarded opened");
            Network.MediationRewardedClosed += () => Log.Add("mediation rewarded closed");
            Network.RewardedLoaded += _ => Log.Add("rewarded loaded");
            Network.RevenuePaid += r => Log.Add("revenue " + r.Kind);
            Network.SetRewardedResultCallback(r => Log.Add("result " + r));
        }

        public HeadlessHost Host { get; } = new();

        public SimulatedAdNetwork Network { get; }

        public List<string> Log { get; } = [];

        public void Run(float seconds)
        {
            // Rounds up to whole frames. The small amount taken off keeps float noise from adding
            // a frame: for exactly one frame time the quotient is 1, and 0.9999 still rounds up to
            // 1.
            var frames = (int)MathF.Ceiling(seconds / HeadlessHost.FrameTime - 1e-4f);
            for (var i = 0; i < frames; i++)
            {
                Host.Step();
                Network.Update();
            }
        }

        /// <summary>
        /// Leaves the network initialised; 1.05 s is just past the one-second start checked in
        /// watch mode.
        /// </summary>
        public void Started()
        {
            Network.Initialize("", debugLogging: false);
            Run(1.05f);
            Assert.True(Network.IsInitialized);
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Watch_mode_starts_after_a_second_loads_after_a_delay_and_serves_again_after_each_show()
    {
        using var rig = new Rig(AdNetworkMode.Watch);
        var completed = 0;
        rig.Network.Initialize("", debugLogging: false, () => completed++);
        rig.Run(0.9f);
        Assert.False(rig.Network.IsInitialized);
        // Together with the 0.9 s before, this passes the one-second mark.
        rig.Run(0.15f);
        Assert.True(rig.Network.IsInitialized);
        Assert.Equal(1, completed);
        Assert.False(rig.Network.IsRewardedReady);

        // Initialising a running network again does not wait another second: its own callback and
        // the initialized event come within the next frames.
        rig.Network.Initialize("", debugLogging: false, () => completed++);
        rig.Run(0.02f);
        Assert.Equal(2, completed);
        Assert.Equal(2, rig.Log.Count(l => l == "initialized"));

        rig.Network.LoadBanner();
        rig.Network.LoadInterstitial();
        // Only the banner and the interstitial were asked for; the rewarded advert loads by itself
        // after the start.
        rig.Run(1.6f);
        Assert.True(rig.Network.IsRewardedReady);
        Assert.True(rig.Network.IsInterstitialReady);
        Assert.True(rig.Network.IsBannerLoaded);
        Assert.False(rig.Network.IsBannerShown);
        rig.Network.ShowBanner();
        Assert.True(rig.Network.IsBannerShown);

        rig.Log.Clear();
        rig.Network.ShowRewarded();
        // Showing uses up the loaded advert at once, before any frame has run.
        Assert.False(rig.Network.IsRewardedReady);
        var advert = rig.Network.Current;
        Assert.NotNull(advert);
        Assert.Equal(AdKind.Rewarded, advert.Kind);
        // In watch mode an advert stays open until someone closes it, however long that takes.
        rig.Run(10f);
        Assert.Same(advert, rig.Network.Current);
        Assert.Equal(["rewarded opened", "revenue Rewarded"], rig.Log);

        // The first close decides: the second is ignored, so the log holds a single result,
        // Skipped.
        advert.Close(AdResult.Skipped);
        advert.Close(AdResult.Finished);
        rig.Run(0.02f);
        Assert.Null(rig.Network.Current);
        Assert.Equal(["rewarded opened", "revenue Rewarded", "result Skipped", "rewarded closed", "mediation rewarded closed"], rig.Log);
        // The next rewarded advert loads without a request, and the interstitial below does the
        // same after its showing.
        rig.Run(1.6f);
        Assert.True(rig.Network.IsRewardedReady);

        rig.Log.Clear();
        rig.Network.ShowInterstitial();
        rig.Run(0.5f);
        rig.Network.Current!.Close(AdResult.Finished);
        rig.Run(0.02f);
        Assert.Equal(["interstitial opened", "revenue Interstitial", "dismissed", "interstitial closed"], rig.Log);
        Assert.False(rig.Network.IsInterstitialReady);
        rig.Run(1.6f);
        Assert.True(rig.Network.IsInterstitialReady);
    }

    [Fact]
    public void Instant_mode_finishes_every_advert_at_once_and_is_ready_again_next_frame()
    {
        using var rig = new Rig(AdNetworkMode.Instant);
        rig.Started();
        rig.Run(0.02f);
        Assert.True(rig.Network.IsRewardedReady);

        rig.Log.Clear();
        rig.Network.ShowRewarded();
        // One frame carries the whole showing from opening to closing, and the following frame has
        // the next advert ready.
        rig.Run(HeadlessHost.FrameTime);
        Assert.Equal(["rewarded opened", "revenue Rewarded", "result Finished", "rewarded closed", "mediation rewarded closed"], rig.Log);
        Assert.Null(rig.Network.Current);
        rig.Run(HeadlessHost.FrameTime);
        Assert.True(rig.Network.IsRewardedReady);
        Assert.Equal(1, rig.Network.RewardedImpressions);
    }

    [Theory]
    [InlineData(AdNetworkMode.None, false)]
    [InlineData(AdNetworkMode.Failing, true)]
    public void None_and_failing_modes_start_but_every_load_fails_and_only_failing_says_it_serves(AdNetworkMode mode, bool serves)
    {
        using var rig = new Rig(mode);
        Assert.Equal(serves, rig.Network.ServesAdverts);
        rig.Started();
        rig.Network.LoadBanner();
        rig.Network.LoadInterstitial();
        rig.Run(2f);
        Assert.False(rig.Network.IsRewardedReady);
        Assert.False(rig.Network.IsInterstitialReady);
        Assert.False(rig.Network.IsBannerLoaded);
        Assert.Contains("rewarded failed no_fill", rig.Log);
        // The two entries belong to the banner and the interstitial. A rewarded load failure has
        // its own event, checked by its code above.
        Assert.Equal(2, rig.Log.Count(l => l.StartsWith("failed: ", StringComparison.Ordinal)));

        rig.Log.Clear();
        rig.Network.ShowRewarded();
        rig.Network.ShowInterstitial();
        rig.Network.ShowBanner();
        rig.Run(0.02f);
        // With nothing loaded, the rewarded show reports through its own event and the
        // interstitial through the general failure event. Showing the banner adds no entry and
        // leaves it hidden.
        Assert.Equal(["failed to play", "failed: Interstitial: none is ready to show"], rig.Log);
        Assert.Null(rig.Network.Current);
        Assert.False(rig.Network.IsBannerShown);
    }

    [Fact]
    public void A_second_full_screen_advert_cannot_open_over_the_first()
    {
        using var rig = new Rig(AdNetworkMode.Watch);
        rig.Started();
        rig.Network.LoadInterstitial();
        rig.Run(1.6f);
        rig.Network.ShowInterstitial();
        var interstitial = rig.Network.Current;
        // The interstitial's opening events are not delivered yet, so they still appear in the log
        // after this clear.
        rig.Log.Clear();
        rig.Network.ShowRewarded();
        rig.Run(0.02f);
        Assert.Same(interstitial, rig.Network.Current);
        // The refused rewarded advert is not used up and can be shown later.
        Assert.True(rig.Network.IsRewardedReady);
        Assert.Equal(["interstitial opened", "revenue Interstitial", "failed to play"], rig.Log);
    }

    /// <summary>
    /// Outer spaces and case do not matter. For an unknown name or null the method returns false
    /// and gives Watch as the mode.
    /// </summary>
    [Theory]
    [InlineData("watch", AdNetworkMode.Watch, true)]
    [InlineData(" Instant ", AdNetworkMode.Instant, true)]
    [InlineData("NONE", AdNetworkMode.None, true)]
    [InlineData("sometimes", AdNetworkMode.Watch, false)]
    [InlineData(null, AdNetworkMode.Watch, false)]
    public void Mode_names_parse_in_any_case(string? text, AdNetworkMode expected, bool parses)
    {
        Assert.Equal(parses, AdNetworkOptions.TryParseMode(text, out var mode));
        Assert.Equal(expected, mode);
    }

    [Fact]
    public void Adverts_shown_one_after_another_reuse_the_presentation_as_a_new_showing_and_allocate_nothing()
    {
        using var host = new HeadlessHost();
        // Built without the Rig, whose handlers join strings for each event and would add to the
        // measured allocations.
        var network = new SimulatedAdNetwork(host.World.Time, AdNetworkOptions.For(AdNetworkMode.Watch));
        var results = 0;
        network.SetRewardedResultCallback(_ => results++);
        network.Initialize("", debugLogging: false);
        void Run(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                host.Step();
                network.Update();
            }
        }

        void WaitUntilReady()
        {
            // The limit of 600 frames keeps a network that never gets ready from hanging the test;
            // the caller then fails on the missing advert.
            for (var i = 0; i < 600 && !network.IsRewardedReady; i++)
            {
                Run(1);
            }
        }

        void WatchOne()
        {
            WaitUntilReady();
            network.ShowRewarded();
            network.Current!.Close(AdResult.Finished);
            Run(2);
        }

        WatchOne();
        var first = network.Current;
        WaitUntilReady();
        network.ShowRewarded();
        var advert = network.Current!;
        // Showing is read while the advert is open. Five more showings must raise it by 5 on this
        // same object, which proves the presentation is reused.
        var showing = advert.Showing;
        Assert.True(advert.IsOpen);
        advert.Close(AdResult.Finished);
        Run(2);
        Assert.Null(network.Current);

        // Two showings have already run, so first-call costs are not counted. The byte count
        // belongs to the current thread, on which the host and the network are also stepped.
        var before = AllocationMeasurements.Start();
        for (var i = 0; i < 5; i++)
        {
            WatchOne();
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Null(first);
        Assert.Equal(showing + 5, advert.Showing);
        // One warm-up showing, one closed by hand and five measured ones make seven results.
        Assert.Equal(7, results);
        Assert.Equal(0, allocated);
    }
}
