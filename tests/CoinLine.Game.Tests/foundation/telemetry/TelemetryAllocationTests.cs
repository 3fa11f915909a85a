using CoinLine.Foundation;
using CoinLine.Foundation.Telemetry;
using CoinLine.MergeBoard;
using CoinLine.Platform.Hosting;
using CoinLine.SceneContent;
using CoinLine.Simulation;

namespace CoinLine.Game.Tests.Foundation.Telemetry;

/// <summary>Analytics events in the running main scene, with the simulation's counting sink: none allocates on the main thread.</summary>
[Collection(nameof(AllocationMeasurements))]
public sealed class TelemetryAllocationTests(TelemetryAllocationTests.MainScene scene) : IClassFixture<TelemetryAllocationTests.MainScene>
{
    /// <summary>One running main scene for the class; each test measures against the counts it found.</summary>
    public sealed class MainScene : IDisposable
    {
        public MainScene()
        {
            Host = new HeadlessHost(GameWorld.Options());
            Sink = new CountingTelemetrySink(Host.World.Clock);
            TelemetryServices.Register(Host.World.Services, Sink);
            Host.World.Services.Register<Platform.Persistence.IPreferenceStore>(new Platform.Persistence.MemoryPreferenceStore());
            Offers.ReturningPlayer.HasSeenTheFirstOffers(Host.World);
            // The scene stands idle on its empty board, with an advert coin (at 70 s and again at 155 s) and the
            // column offer (at 100 s) in the report test's window, unanswered. No superior coin comes: on a board
            // that has never held a coin it breaks at the knife's first touch, and its fall would be the first
            // coin to fall in this scene (the coin line's tests measure falling coins once some have fallen).
            var specialOffersInView = new Dictionary<string, string>
            {
                ["random_coin_spawn_durations_key"] = """{"durations": [70]}""",
                ["column_durations_key"] = """{"durations": [100]}""",
                ["superior_coin_durations_key"] = """{"durations": [100000]}""",
            };
            Host.World.Services.Register<Platform.Config.IRemoteConfig>(new Platform.Config.LayeredRemoteConfig(specialOffersInView, Platform.Config.RemoteValueSource.Cache));
            Boot.Register(Host.World);
            Host.World.Scenes.LoadScene(Boot.MainSceneIndex);
            Host.RunSeconds(2f);
        }

        public HeadlessHost Host { get; }

        public CountingTelemetrySink Sink { get; }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>The report's window also sees two advert coins and the column offer come and go.</summary>
    [Fact]
    public void ThePlayTransactionReportAllocatesNothing()
    {
        var (host, sink) = Current();
        var minute = GameSettings.Current.playTransactionDuration;
        var seen = sink.Counts.GetValueOrDefault(AnalyticsEvents.PlayTransactionKey);
        Assert.True(host.Until(() => sink.Counts.GetValueOrDefault(AnalyticsEvents.PlayTransactionKey) > seen, (minute + 1) * 60));
        var reports = sink.Counts[AnalyticsEvents.PlayTransactionKey];

        var offers = SpecialOfferTally.Of(host.World);
        var shown = offers.Shown;

        // Just after a report, the next two fall within two periods and a second.
        var before = AllocationMeasurements.Start();
        host.RunSeconds(minute * 2 + 1);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(reports + 2, sink.Counts[AnalyticsEvents.PlayTransactionKey]);
        Assert.Equal(shown + 3, offers.Shown);
        Assert.Equal(0, allocated);
    }

    public static TheoryData<string, Action> Events => new()
    {
        { "upgrade", () => AnalyticsEvents.IncrementalButton(IncrementalType.AddCoin, rewarded: false) },
        { "upgrade by advert", () => AnalyticsEvents.IncrementalButton(IncrementalType.ExpandPlatform, rewarded: true) },
        { "merge", () => AnalyticsEvents.MergeIncrementalButton(rewarded: false) },
        { "rw tapped", () => AnalyticsEvents.RwTapped(AnalyticsEvents.UpgradeKey(IncrementalType.Speed)) },
        { "offer shown", () => AnalyticsEvents.OfferShown(MonetizationType.DoubleIncome) },
        { "offer claimed", () => AnalyticsEvents.OfferClaimed(AnalyticsEvents.TypeName(MonetizationType.Lottery), 3) },
        { "journey", () => AnalyticsEvents.JourneyCompleted(1234.5f, 17.25f) },
        { "play transaction", () => AnalyticsEvents.PlayTransaction(3.5f, 1e9f, 123456, 7) },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void AnEventSentAgainAllocatesNothing(string name, Action send)
    {
        var (_, sink) = Current();
        send();
        var total = sink.Total;

        var before = AllocationMeasurements.Start();
        send();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(sink.Total > total, name);
        Assert.Equal(0, allocated);
    }

    private (HeadlessHost Host, CountingTelemetrySink Sink) Current()
    {
        scene.Host.World.MakeCurrent();
        return (scene.Host, scene.Sink);
    }
}
