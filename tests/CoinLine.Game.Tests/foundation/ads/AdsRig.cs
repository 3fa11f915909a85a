/*
 * Builds a headless world in which the ads gateway runs against a simulated network, with
 * in-memory preferences, telemetry and audio whose records a test can read. Construction goes from
 * host to services to managers to overlay, then steps the world, so a test receives a gateway that
 * has already run. A test drives time through the host and sets the date through the clock, then
 * reads the recorded events and audio holds. The rig owns its host, so dispose the rig when the
 * test ends.
 */
using CoinLine.SceneContent;
using CoinLine.Foundation;
using CoinLine.Foundation.Telemetry;
using CoinLine.Platform.Ads;
using CoinLine.Platform.Audio;
using CoinLine.Platform.Config;
using CoinLine.Platform.Core;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Persistence;
using CoinLine.Platform.Scene;
using CoinLine.Shell;

namespace CoinLine.Game.Tests.Foundation.Ads;

/// <summary>A headless world with the ads gateway, its overlay, a simulated network and test services.</summary>
internal sealed class AdsRig : IDisposable
{
    /// <summary>
    /// Pass the same preferences to a second rig to play a later session over the values the first
    /// one stored. With start false the world has taken a single step, so a test can watch the
    /// start-up itself.
    /// </summary>
    public AdsRig(AdNetworkMode mode, MemoryPreferenceStore? preferences = null, IRemoteConfig? config = null, bool start = true)
    {
        // Property initializers run before the constructor body, so Clock and AudioPauses already
        // exist when they are used here and below.
        Host = new HeadlessHost(GameWorld.Options(new WorldOptions { Clock = Clock }));
        Preferences = preferences ?? new MemoryPreferenceStore();
        World.Services.Register<IPreferenceStore>(Preferences);
        Telemetry = new MemoryTelemetrySink(Clock);
        TelemetryServices.Register(World.Services, Telemetry);
        World.Services.Register<IAudioService>(new PauseLog(AudioPauses));
        // Without a config nothing is registered, so a test can also cover a world where this rig
        // supplies no remote config.
        if (config is not null)
        {
            World.Services.Register(config);
        }

        Network = new SimulatedAdNetwork(World.Time, AdNetworkOptions.For(mode));
        World.Services.Register<IAdNetwork>(Network);
        // The services above go in before the managers are built, so that a manager looking one up
        // while it is being set up finds the test version.
        ManagersBuilder.Build(World);
        Overlay = AdOverlayBuilder.Build(World, CoinLooks.Looks);
        Host.Step();
        if (start)
        {
            // Three seconds of world time pass here, so delays counted by a test after
            // construction start from that point and not from zero.
            Host.RunSeconds(3f);
        }
    }

    public ManualClock Clock { get; } = new();

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public MemoryPreferenceStore Preferences { get; }

    public MemoryTelemetrySink Telemetry { get; }

    /// <summary>What the gateway asked of the audio, in order (true: hold every sound).</summary>
    public List<bool> AudioPauses { get; } = [];

    public SimulatedAdNetwork Network { get; }

    public AdOverlay Overlay { get; }

    public static AdsManager Ads => AdsManager.Instance;

    /// <summary>The social events as (parameter, value) pairs, in order.</summary>
    public List<(string Name, int Value)> Social()
    {
        var list = new List<(string, int)>();
        foreach (var e in Telemetry.Events)
        {
            if (e.Sdk == TelemetryEvent.SocialSdk)
            {
                Assert.Equal(AdsManager.ContentViewEventKey, e.Event);
                var (name, value) = Assert.Single(e.TextParameters);
                Assert.Equal(int.Parse(value, System.Globalization.CultureInfo.InvariantCulture), (int)e.ValueToSum!.Value);
                list.Add((name, int.Parse(value, System.Globalization.CultureInfo.InvariantCulture)));
            }
        }

        return list;
    }

    /// <summary>
    /// The name must match exactly, and the result is a new list, so events recorded later do not
    /// appear in it.
    /// </summary>
    public List<TelemetryEvent> Product(string eventName) =>
        Telemetry.Events.Where(e => e.Sdk == TelemetryEvent.ProductSdk && e.Event == eventName).ToList();

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// Time here stands still until a test assigns Now; stepping the host does not move it. Tests
    /// that cross a day boundary therefore set the date themselves.
    /// </summary>
    public sealed class ManualClock : IClock
    {
        public DateTime Now { get; set; } = new(2026, 3, 1, 9, 0, 0, DateTimeKind.Local);
    }

    /// <summary>Audio that only notes when every sound is held and let go.</summary>
    private sealed class PauseLog(List<bool> pauses) : IAudioService
    {
        public bool IsAvailable => true;

        public void Register(AudioClip clip) { }

        public bool IsRegistered(string clipName) => false;

        public void Play(string clipName, float volume, float pitch) { }

        public void PlayLoop(string clipName, float volume) { }

        public void PauseLoop(string clipName) { }

        public void StopLoop(string clipName) { }

        public bool IsLoopPlaying(string clipName) => false;

        public void PauseAll() => pauses.Add(true);

        public void ResumeAll() => pauses.Add(false);

        public void Dispose() { }
    }
}
