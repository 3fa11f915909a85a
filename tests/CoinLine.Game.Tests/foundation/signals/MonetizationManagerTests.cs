/*
 * Checks what happens when a player claims an offer: handlers are signalled, a counter stored
 * under the type's name goes up by one, and a product event reports the new count. The tests
 * register an in-memory store and read it back, together with the telemetry in the first test. The
 * order matters, because handlers run before the counter is raised.
 */
using CoinLine.Foundation;
using CoinLine.Foundation.Telemetry;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Persistence;

namespace CoinLine.Game.Tests.Foundation.Signals;

public sealed class MonetizationManagerTests
{
    [Fact]
    public void EachClaimSignalsCountsAndReportsWhateverTheAdvertDoes()
    {
        using var host = new HeadlessHost();
        var store = new MemoryPreferenceStore();
        host.World.Services.Register<IPreferenceStore>(store);
        var sink = new MemoryTelemetrySink(host.World.Clock);
        TelemetryServices.Register(host.World.Services, sink);
        var seen = new List<(MonetizationType, int)>();
        // Reading the store inside the handler records the count at the moment of the signal. It
        // gives 0 and then 1, so a handler sees the number of earlier claims, without the current
        // one.
        MonetizationManager.OnMonetizationEvent += type => seen.Add((type, store.GetInt("DoubleIncome")));

        MonetizationManager.Instance.ThrowRelatedEvent(MonetizationType.DoubleIncome);
        MonetizationManager.Instance.ThrowRelatedEvent(MonetizationType.DoubleIncome);

        Assert.Equal([(MonetizationType.DoubleIncome, 0), (MonetizationType.DoubleIncome, 1)], seen);
        Assert.Equal(2, store.GetInt("DoubleIncome"));
        // A claim must not create keys for types that were not claimed.
        Assert.False(store.HasKey("AutoTap"));
        Assert.True(store.Committed > 0);
        var claims = sink.Events.Where(e => e.Sdk == TelemetryEvent.ProductSdk).ToList();
        Assert.Equal(["offer_claimed_event", "offer_claimed_event"], claims.Select(e => e.Event));
        // The report carries the count after the increase, so the first claim says 1 although its
        // handler saw 0.
        Assert.Equal(("DoubleIncome", "1"), claims[0].TextParameters[0]);
        Assert.Equal(("DoubleIncome", "2"), claims[1].TextParameters[0]);
        Assert.Equal(4, claims[1].Parameters.Count);
    }

    [Fact]
    public void ClaimsOfOtherTypesKeepTheirOwnCounters()
    {
        using var host = new HeadlessHost();
        var store = new MemoryPreferenceStore();
        // Starting at 6 shows that a claim continues the stored count, giving 7, while Slot has no
        // entry and starts from 0.
        store.SetInt("Lottery", 6);
        host.World.Services.Register<IPreferenceStore>(store);
        var handled = new List<MonetizationType>();
        MonetizationManager.OnMonetizationEvent += handled.Add;

        MonetizationManager.Instance.ThrowRelatedEvent(MonetizationType.Lottery);
        MonetizationManager.Instance.ThrowRelatedEvent(MonetizationType.Slot);
        // CountClaim takes any key, returns the count after the increase and raises no signal,
        // which is why handled holds just the two thrown types.
        var pickUps = MonetizationManager.CountClaim(host.World, "column_ad_event");

        Assert.Equal([MonetizationType.Lottery, MonetizationType.Slot], handled);
        Assert.Equal((7, 1, 1), (store.GetInt("Lottery"), store.GetInt("Slot"), pickUps));
    }
}
