using CoinLine.Foundation;
using CoinLine.Foundation.Telemetry;
using CoinLine.Platform.Ads;
using CoinLine.Platform.Core;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Persistence;
using CoinLine.Platform.Scene;
using CoinLine.SceneContent;
using CoinLine.Shell;

namespace CoinLine.Game.Tests.Offers;

/// <summary>The main scene in a headless world with memory stores, a memory telemetry sink and a chosen ad network.</summary>
internal sealed class OffersRig : IDisposable
{
    public static readonly DateTime Start = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);

    private OffersRig(HeadlessHost host, MemoryPreferenceStore preferences, MemorySaveFileStore saves, MemoryTelemetrySink telemetry, MemoryLog log)
    {
        Host = host;
        Preferences = preferences;
        Saves = saves;
        Telemetry = telemetry;
        Log = log;
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public MemoryPreferenceStore Preferences { get; }

    public MemorySaveFileStore Saves { get; }

    public MemoryTelemetrySink Telemetry { get; }

    public MemoryLog Log { get; }

    public PopUpPanel Panel => MenuManager.Instance.popUpPanel!;

    /// <summary>
    /// A world on <paramref name="saves"/> (a fresh store when null) whose clock starts at <see cref="Start"/>;
    /// <paramref name="prepare"/> runs before the main scene is built.
    /// </summary>
    public static OffersRig Create(AdNetworkMode adverts = AdNetworkMode.Instant, MemorySaveFileStore? saves = null,
        MemoryPreferenceStore? preferences = null, Action<World>? prepare = null)
    {
        var log = new MemoryLog();
        var host = new HeadlessHost(new WorldOptions { ClockStart = Start, Log = log });
        var world = host.World;
        world.MakeCurrent();
        preferences ??= new MemoryPreferenceStore();
        saves ??= new MemorySaveFileStore();
        var telemetry = new MemoryTelemetrySink(world.Clock);
        world.Services.Register<IPreferenceStore>(preferences);
        world.Services.Register<ISaveFileStore>(saves);
        TelemetryServices.Register(world.Services, telemetry);
        world.Services.Register<IAdNetwork>(new SimulatedAdNetwork(world.Time, AdNetworkOptions.For(adverts)));
        prepare?.Invoke(world);
        Boot.Register(world);
        world.Scenes.LoadScene(Boot.MainSceneIndex);
        host.Step();
        return new OffersRig(host, preferences, saves, telemetry, log);
    }

    /// <summary>Product events named <paramref name="name"/>, with their first parameter's value.</summary>
    public List<string> Events(string name) => Telemetry.Events
        .Where(e => e.Sdk == TelemetryEvent.ProductSdk && e.Event == name)
        .Select(e => e.TextParameters.Count > 0 ? e.TextParameters[0].Value : "").ToList();

    /// <summary>Steps until a pop-up of <paramref name="type"/> is open and takes taps; false when none opened in time.</summary>
    public bool UntilPressable(MonetizationType type, float seconds) =>
        Host.Until(() => Panel.IsOpen && Panel.OpenType == type && Panel.IsPressable, (int)(seconds * 60f));

    public void Claim() => Panel.claimButtons[(int)Panel.OpenType]!.Click();

    public void Decline() => Panel.declineButtons[(int)Panel.OpenType]!.Click();

    public void Dispose() => Host.Dispose();
}
