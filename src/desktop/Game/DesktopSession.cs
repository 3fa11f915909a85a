using CoinLine.Autoplay;
using CoinLine.Desktop.Cli;
using CoinLine.Desktop.Logging;
using CoinLine.Foundation;
using CoinLine.Platform.Ads;
using CoinLine.Platform.Config;
using CoinLine.Platform.Core;
using CoinLine.Platform.Persistence;
using CoinLine.Platform.Scene;
using CoinLine.SceneContent;

namespace CoinLine.Desktop.Game;

/// <summary>The desktop side of one run: its options, log and seed; builds the world options and registers the desktop services.</summary>
public sealed class DesktopSession(GameRunOptions options, FileLog log, int seed)
{
    public GameRunOptions Options { get; } = options;

    public FileLog Log { get; } = log;

    public int Seed { get; } = seed;

    /// <summary>The save the world was given; null until <see cref="Start"/> opened it.</summary>
    public SqliteSaveDatabase? Save { get; private set; }

    /// <summary>Set from Ctrl+C, SIGTERM or the window's close button; the frame loop ends at the next frame boundary.</summary>
    public volatile bool StopRequested;

    /// <summary>Windowed runs live on the wall clock; headless runs go faster than it, so their clock follows game frames from the moment they start.</summary>
    public WorldOptions WorldOptions() => GameWorld.Options(Options.Headless
        ? new() { Seed = Seed, Log = Log, ClockStart = new SystemClock().Now }
        : new() { Seed = Seed, Log = Log, Clock = new SystemClock() });

    /// <summary>The auto-player takes adverts only when they finish at once.</summary>
    public AutoplayOptions AutoplayOptions() => new() { TakeAdverts = Options.Ads == AdNetworkMode.Instant, Strategy = Options.Strategy };

    /// <summary>
    /// After the world is torn down (the save closed): progress that never reached the disk is said on the
    /// error stream and the exit code becomes 1; otherwise <paramref name="code"/> stands.
    /// </summary>
    public int ReportUnsavedProgress(int code)
    {
        if (Save is not { HasUnsavedChanges: true } save)
        {
            return code;
        }

        Log.Write(LogLevel.Error,
            $"Progress made in this run could not be written to {save.FilePath} and is lost ({save.WriteError ?? "the save was not written in time"}). " +
            "Free some space on the disk before the next start.");
        return CoinLineCommandLine.Failure;
    }

    /// <summary>Nobody can watch an advert without a window: a headless run offers none unless told to finish them at once.</summary>
    private AdNetworkMode AdMode => Options.Headless && Options.Ads == AdNetworkMode.Watch ? AdNetworkMode.None : Options.Ads;

    /// <summary>What the run plays instead of the coin game (a command's own scene, which registers its own services); null for the game.</summary>
    public Action<DesktopSession, World>? Play { get; init; }

    /// <summary>Registers what the desktop provides (<see cref="DesktopServices"/>), then starts the game's boot.</summary>
    public void Start(World world)
    {
        if (Play is { } play)
        {
            play(this, world);
            return;
        }

        if (Options.Headless)
        {
            Log.Clock = world.Clock;
        }

        Save = DesktopServices.Register(world, Options.DataFolder, Log, Options.ConfigFile);
        world.Services.Register<IAdNetwork>(new SimulatedAdNetwork(world.Time, AdNetworkOptions.For(AdMode), Log));
        if (Options.RemoteConfigUrl is { } url)
        {
            _ = RemoteConfigFetcher.FetchToCacheAsync(url, Path.Combine(Options.DataFolder, DesktopServices.RemoteConfigCacheFile), Log);
        }

        if (Options.RenderCheck)
        {
            RenderCheck.RenderCheckScene.Start(world);
            return;
        }

        if (Options.Developer)
        {
            DeveloperMode.Of(world).Enter();
        }

        CoinLine.SceneContent.Boot.Start(world);
        if (Options.ShowOffer is { } offer)
        {
            OfferPreview.Attach(world, offer);
        }
    }
}
