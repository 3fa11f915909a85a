/*
 * Checks what the analytics helpers send to the two gateways, product and app analytics, and how
 * the app gateway is switched on. Most tests call Create, which puts one MemoryTelemetrySink
 * behind both gateways, builds the managers and sets known counter values; the test then sends
 * events and reads them back from the sink in order. The remaining tests leave the sink out, or
 * replace the app gateway with SlowApp to control when its dependency check finishes.
 */
using CoinLine.Game.Tests.Foundation.Startup;
using CoinLine.SceneContent;
using System.Globalization;
using CoinLine.Foundation;
using CoinLine.Foundation.Telemetry;
using CoinLine.Platform.Core;
using CoinLine.Platform.Hosting;

namespace CoinLine.Game.Tests.Foundation.Telemetry;

public sealed class AnalyticsEventsTests
{
    /// <summary>
    /// The counters as the product gateway should receive them, in this order and as text. The
    /// numbers are the ones Create sets.
    /// </summary>
    private static readonly (string, string)[] Counters = [("AddCoinCount", "2"), ("AddSlotCount", "3"), ("MergeCount", "4")];

    /// <summary>
    /// The two indexes differ by one, so a test can tell which of them an event used.
    /// </summary>
    private sealed class Levels(int level) : ILevelIndexSource
    {
        public int CurrentLevelIdx => level;

        public int DisplayingLevelIdx => level + 1;
    }

    /// <summary>
    /// The caller must dispose the host. The sink is registered before the managers are built, so
    /// events reach it and not the in-memory fallback. The three counters get different values, so
    /// a mix-up between them would show.
    /// </summary>
    private static (HeadlessHost Host, MemoryTelemetrySink Sink) Create()
    {
        var host = new HeadlessHost();
        var sink = new MemoryTelemetrySink(host.World.Clock);
        TelemetryServices.Register(host.World.Services, sink);
        ManagersBuilder.Build(host.World);
        var game = GameManager.Instance;
        game.addCoinActionCount = 2;
        game.addSlotActionCount = 3;
        game.mergeCoinActionCount = 4;
        return (host, sink);
    }

    /// <summary>
    /// Each row holds a label, the call, the event key, the name and text the product gateway
    /// should get, and the raw value for the app gateway. Key and parameter name can differ: a
    /// Speed upgrade is sent as incremental_button with the parameter Speed_incremental_button.
    /// </summary>
    public static TheoryData<string, Action, string, (string, string), object> NamedEvents => new()
    {
        { "shown", () => AnalyticsEvents.OfferShown(MonetizationType.Lottery), "offer_shown_event", ("offer_shown_event", "Lottery"), "Lottery" },
        { "declined", () => AnalyticsEvents.OfferDeclined(MonetizationType.Slot), "offer_declined_event", ("offer_declined_event", "Slot"), "Slot" },
        { "rw tapped", () => AnalyticsEvents.RwTapped("lottery_event"), "rw_tapped", ("rw_tapped", "lottery_event"), "lottery_event" },
        { "rw successful", () => AnalyticsEvents.RwSuccessful("knife_speed_event"), "rw_successful", ("rw_successful", "knife_speed_event"), "knife_speed_event" },
        { "rw failed", () => AnalyticsEvents.RwFailed("auto_click_event"), "rw_failed", ("rw_failed", "auto_click_event"), "auto_click_event" },
        { "upgrade", () => AnalyticsEvents.IncrementalButton(IncrementalType.Speed, rewarded: false), "incremental_button", ("Speed_incremental_button", "currency"), "currency" },
        { "upgrade by advert", () => AnalyticsEvents.IncrementalButton(IncrementalType.ExpandPlatform, rewarded: true), "incremental_button", ("ExpandPlatform_incremental_button", "rw"), "rw" },
        { "merge", () => AnalyticsEvents.MergeIncrementalButton(rewarded: false), "incremental_button", ("merge_incremental_button", "currency"), "currency" },
        { "claim", () => AnalyticsEvents.OfferClaimed("DoubleIncome", 2), "offer_claimed_event", ("DoubleIncome", "2"), 2 },
        { "max coin", () => AnalyticsEvents.MaximumCoinLevel(5), "maximum_coin_level", ("maximum_coin_level", "5"), 5 },
    };

    [Theory]
    [MemberData(nameof(NamedEvents))]
    public void EventsSendTheirParameterThenTheCountersToBothGateways(string name, Action send, string key, (string, string) own, object appValue)
    {
        var (host, sink) = Create();
        using var _ = host;
        send();

        // One call gives one event per gateway, product first.
        Assert.Equal(2, sink.Events.Count);
        var product = sink.Events[0];
        // A missing level becomes -1 here and fails the comparison with 1.
        Assert.Equal((TelemetryEvent.ProductSdk, key, 1), (product.Sdk, product.Event, product.Level ?? -1));
        // The event's own parameter comes first, followed by the counters.
        Assert.Equal([own, .. Counters], product.TextParameters);

        var app = sink.Events[1];
        Assert.Equal((TelemetryEvent.AppSdk, key), (app.Sdk, app.Event));
        // The app gateway gets only the event's own parameter, without the counters.
        Assert.Equal(own.Item1, Assert.Single(app.Parameters).Key);
        // The value keeps its type here: a claim of 2 arrives as the integer 2, while the product
        // gateway gets the text "2".
        Assert.Equal(appValue, app.Parameters[0].Value);
        Assert.False(string.IsNullOrEmpty(name));
    }

    [Fact]
    public void EconomyReportsCarryNoCountersAndInvariantFloats()
    {
        var (host, sink) = Create();
        using var _ = host;
        var culture = CultureInfo.CurrentCulture;
        // German formatting writes 1.5 as "1,5", so a number formatted with the current culture
        // would fail the checks below.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            AnalyticsEvents.PlayTransaction(1.5f, 1234.25f, 900, 120);
            AnalyticsEvents.CoinButtonUpgradeDetail("FiveCent", 3);
            AnalyticsEvents.JourneyCompleted(10.5f, 2.25f);
        }
        finally
        {
            // Restored even when a call throws, because the culture belongs to the thread and
            // would affect later tests.
            CultureInfo.CurrentCulture = culture;
        }

        Assert.Equal(3, sink.Events.Count);
        // These three reports go to the product gateway only.
        Assert.All(sink.Events, e => Assert.Equal(TelemetryEvent.ProductSdk, e.Sdk));
        Assert.Equal([("Minute", "1.5"), ("Current Money", "1234.25"), ("TotalEarn", "900"), ("TotalSpend", "120")], sink.Events[0].TextParameters);
        Assert.Equal([("Coin Button Type", "FiveCent"), ("Upgrade Index", "3")], sink.Events[1].TextParameters);
        // The journey report does end with the counters, unlike the two before it.
        Assert.Equal([("Total Currency", "10.5"), ("Play Time", "2.25"), .. Counters], sink.Events[2].TextParameters);
    }

    [Fact]
    public void SendEventKeepsThePairsInOrderAtTheCurrentLevel()
    {
        var (host, sink) = Create();
        using var _ = host;
        // Registered after the managers are built, and still expected to supply the level of the
        // events below.
        host.World.Services.Register<ILevelIndexSource>(new Levels(4));

        // The keys are out of alphabetical order, so sorting them would be noticed. The integer
        // and the float must both arrive as text.
        AnalyticsManager.Instance.SendEvent("custom", [new("b", "1"), new("a", 2), new("c", 3.5f)]);
        // Null parameters are accepted and give an event with an empty list.
        AnalyticsManager.Instance.SendEvent("bare", null);
        AnalyticsManager.Instance.OnLevelLoad();

        Assert.Equal([("b", "1"), ("a", "2"), ("c", "3.5")], sink.Events[0].TextParameters);
        Assert.All(sink.Events[0].Parameters, p => Assert.IsType<string>(p.Value));
        Assert.Equal(4, sink.Events[0].Level);
        Assert.Empty(sink.Events[1].Parameters);
        // The level-start event uses the displayed index, 4 + 1 = 5, where the custom event used
        // the current index, 4.
        Assert.Equal(("level_started", 5), (sink.Events[2].Event, sink.Events[2].Level ?? 0));
    }

    [Fact]
    public void WithoutARegisteredSinkEventsAreKeptInMemoryAndLoggedOnce()
    {
        using var host = new HeadlessHost();
        AnalyticsEvents.RwTapped("lottery_event");
        AnalyticsEvents.RwTapped("lottery_event");

        var sink = Assert.IsType<MemoryTelemetrySink>(host.World.Services.Get<IProductAnalytics>());
        // Two calls with one event per gateway make four, so the same fallback sink serves both
        // gateways.
        Assert.Equal(4, sink.Events.Count);
        var log = Assert.IsType<MemoryLog>(host.World.Log);
        // The missing sink is reported once, not once per event.
        Assert.Single(log.Lines, l => l.Message.Contains("no sink", StringComparison.Ordinal));
    }

    /// <summary>
    /// An app gateway whose dependency check stays open until the test completes it, and which
    /// records each collection switch. Logged events are ignored.
    /// </summary>
    private sealed class SlowApp : IAppAnalytics
    {
        /// <summary>
        /// The option keeps continuations from running inside SetResult on the worker thread.
        /// </summary>
        public TaskCompletionSource Check { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public List<bool> Switches { get; } = [];

        public Task CheckDependenciesAsync() => Check.Task;

        public void SetCollectionEnabled(bool enabled) => Switches.Add(enabled);

        public void LogEvent(string eventName, string parameterName, int value)
        {
        }

        public void LogEvent(string eventName, string parameterName, string value)
        {
        }
    }

    [Fact]
    public void AppAnalyticsSwitchesCollectionOnAgainWhenItsCheckCompletes()
    {
        using var host = new HeadlessHost();
        var app = new SlowApp();
        host.World.Services.Register<IAppAnalytics>(app);
        CreatedOnFirstUse.Allow<AppAnalyticsController>(host.World);
        var controller = AppAnalyticsController.Instance;
        host.Step(5);
        // Collection is switched on once at the start without waiting for the check, but the
        // controller is not ready yet.
        Assert.Equal([true], app.Switches);
        Assert.False(controller.IsReady);

        // Completes the check from another thread. Join makes sure the result is set before the
        // next step, which gives the controller a frame to take it up.
        var worker = new Thread(() => app.Check.SetResult());
        worker.Start();
        worker.Join();
        host.Step();

        Assert.True(controller.IsReady);
        // Completion switches collection on a second time, even though it was already on.
        Assert.Equal([true, true], app.Switches);
    }

    [Fact]
    public void AppEventsLoggedWhileCollectionIsOffAreDropped()
    {
        var (host, sink) = Create();
        using var _ = host;
        var app = AppAnalyticsController.Instance;
        // One step is enough for the controller to become ready with this sink.
        host.Step();
        Assert.True(app.IsReady);

        // Switched off at the sink, while the controller stays ready and still accepts the call
        // below.
        sink.SetCollectionEnabled(false);
        app.CreateAppAnalyticsEvent("ignored", "x", 1);
        sink.SetCollectionEnabled(true);
        app.CreateAppAnalyticsEvent("kept", "x", "y");

        // The first event is dropped for good: switching collection on again does not bring it
        // back.
        Assert.Equal("kept", Assert.Single(sink.Events).Event);
    }
}
