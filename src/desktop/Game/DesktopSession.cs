using CoinLine.Autoplay;
using CoinLine.Desktop.Cli;
using CoinLine.Desktop.Logging;
using CoinLine.Platform.Ads;
using CoinLine.Platform.Config;
using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;

namespace CoinLine.Desktop.Game;

/// <summary>The desktop side of one run: its options, log and seed; builds the world options and registers the desktop services.</summary>
public sealed class DesktopSession(GameRunOptions options, FileLog log, int seed)
{
    public GameRunOptions Options { get; } = options;

    public FileLog Log { get; } = log;

    public int Seed { get; } = seed;

    /// <summary>Set from Ctrl+C, SIGTERM or the window's close button; the frame loop ends at the next frame boundary.</summary>
    public volatile bool StopRequested;

    /// <summary>Windowed runs live on the wall clock; headless runs go faster than it, so their clock follows game frames from the moment they start.</summary>
    public WorldOptions WorldOptions() => Options.Headless
        ? new() { Seed = Seed, Log = Log, ClockStart = new SystemClock().Now }
        : new() { Seed = Seed, Log = Log, Clock = new SystemClock() };

    /// <summary>The auto-player takes adverts only when they finish at once.</summary>
    public AutoplayOptions AutoplayOptions() => new() { TakeAdverts = Options.Ads == AdNetworkMode.Instant };

    /// <summary>Nobody can watch an advert without a window: a headless run offers none unless told to finish them at once.</summary>
    private AdNetworkMode AdMode => Options.Headless && Options.Ads == AdNetworkMode.Watch ? AdNetworkMode.None : Options.Ads;

    /// <summary>Registers what the desktop provides (<see cref="DesktopServices"/>), then starts the game's boot.</summary>
    public void Start(World world)
    {
        DesktopServices.Register(world, Options.DataFolder, Log, Options.ConfigFile);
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

        CoinLine.SceneContent.Boot.Start(world);
        if (Options.ShowOffer is { } offer)
        {
            OfferPreview.Attach(world, offer);
        }
    }
}
