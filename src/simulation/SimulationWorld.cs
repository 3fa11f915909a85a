using CoinLine.Autoplay;
using CoinLine.Foundation.Telemetry;
using CoinLine.Platform.Ads;
using CoinLine.Platform.Config;
using CoinLine.Platform.Core;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Persistence;
using CoinLine.Platform.Scene;

namespace CoinLine.Simulation;

/// <summary>
/// A headless world set up for a simulated run: stores in memory, telemetry counted, the remote values
/// given, the simulated clock and the seeded random source, the game booted and, when asked, the
/// auto-player at the controls. Nothing in it is shared with another world, so runs can go in parallel.
/// </summary>
public sealed class SimulationWorld : IDisposable
{
    private SimulationWorld(SimulationSettings settings)
    {
        Settings = settings;
        Log = new SimulationLog();
        Host = new HeadlessHost(SceneContent.GameWorld.Options(new WorldOptions { Seed = settings.Seed, Log = Log, Unseen = true }));
        var world = Host.World;
        world.MakeCurrent();
        Telemetry = new CountingTelemetrySink(world.Clock);
        var preferences = new MemoryPreferenceStore();
        var saveFiles = new MemorySaveFileStore();
        if (settings.Start is { } start)
        {
            // A copy: the run plays on from the save without touching it, or any other run's copy.
            foreach (var (key, value) in start.Preferences)
            {
                preferences.Set(key, value);
            }

            foreach (var (file, values) in start.SaveFiles)
            {
                foreach (var (key, value) in values)
                {
                    saveFiles.Save(file, key, value);
                }
            }
        }

        world.Services.Register<IPreferenceStore>(preferences);
        world.Services.Register<ISaveFileStore>(saveFiles);
        world.Services.Register<IRemoteConfig>(new LayeredRemoteConfig(settings.Config));
        TelemetryServices.Register(world.Services, Telemetry);
        Ads = new SimulatedAdNetwork(world.Time, AdNetworkOptions.For(settings.Ads == SimulationAds.Instant ? AdNetworkMode.Instant : AdNetworkMode.None), Log);
        world.Services.Register<IAdNetwork>(Ads);
        Signals = SignalCounter.Attach(world);
    }

    public SimulationSettings Settings { get; }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public SimulationLog Log { get; }

    public CountingTelemetrySink Telemetry { get; }

    public SimulatedAdNetwork Ads { get; }

    public SignalCounter Signals { get; }

    /// <summary>The auto-player at the controls, when the settings ask for one.</summary>
    public AutoPlayer? Player { get; private set; }

    /// <summary>Builds the world and starts the game's boot (splash, then the main scene).</summary>
    public static SimulationWorld Create(SimulationSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var simulation = new SimulationWorld(settings);
        SceneContent.Boot.Start(simulation.World);
        if (settings.Autoplay)
        {
            simulation.Player = AutoplaySetup.Attach(simulation.World, simulation.Host.Input,
                new AutoplayOptions { TakeAdverts = settings.Ads == SimulationAds.Instant, Strategy = settings.Strategy });
        }

        return simulation;
    }

    /// <summary>Steps frames until the main scene is the active scene; false if it did not load within <paramref name="maxFrames"/>.</summary>
    public bool RunUntilMainScene(int maxFrames = 60 * 30) =>
        Host.Until(IsMainSceneActive, maxFrames);

    private bool IsMainSceneActive() => World.Scenes.ActiveScene.BuildIndex == SceneContent.Boot.MainSceneIndex;

    public void Dispose() => Host.Dispose();
}
