using CoinLine.Foundation;
using CoinLine.Foundation.Telemetry;
using CoinLine.Game.Tests.SceneContent;
using CoinLine.Platform.Hosting;
using CoinLine.SceneContent;
using CoinLine.Simulation;

namespace CoinLine.Game.Tests.Foundation.Telemetry;

/// <summary>Analytics events in the running main scene, with the simulation's counting sink: none allocates on the main thread.</summary>
[Collection(nameof(AllocationMeasurements))]
public sealed class TelemetryAllocationTests
{
    private static (HeadlessHost Host, CountingTelemetrySink Sink) MainScene()
    {
        var host = new HeadlessHost();
        var sink = new CountingTelemetrySink(host.World.Clock);
        TelemetryServices.Register(host.World.Services, sink);
        host.World.Services.Register<Platform.Persistence.IPreferenceStore>(new Platform.Persistence.MemoryPreferenceStore());
        Offers.ReturningPlayer.HasSeenTheFirstOffers(host.World);
        Boot.Register(host.World);
        host.World.Scenes.LoadScene(Boot.MainSceneIndex);
        host.RunSeconds(2f);
        return (host, sink);
    }

    [Fact]
    public void ThePlayTransactionReportAllocatesNothing()
    {
        var (host, sink) = MainScene();
        using var _ = host;
        var minute = GameSettings.Current.playTransactionDuration;
        host.RunSeconds(minute);
        var reports = sink.Counts.GetValueOrDefault(AnalyticsEvents.PlayTransactionKey);

        var before = AllocationMeasurements.Start();
        host.RunSeconds(minute * 2 + 1);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(reports + 2, sink.Counts[AnalyticsEvents.PlayTransactionKey]);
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
        var (host, sink) = MainScene();
        using var _ = host;
        send();
        var total = sink.Total;

        var before = AllocationMeasurements.Start();
        send();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(sink.Total > total, name);
        Assert.Equal(0, allocated);
    }
}
