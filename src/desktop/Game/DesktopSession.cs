using CoinLine.Desktop.Cli;
using CoinLine.Desktop.Logging;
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

    public WorldOptions WorldOptions() => new() { Seed = Seed, Log = Log, Clock = new SystemClock() };

    /// <summary>Registers what the desktop provides (<see cref="DesktopServices"/>), then starts the game's boot.</summary>
    public void Start(World world)
    {
        DesktopServices.Register(world, Options.DataFolder, Log);
        if (Options.RenderCheck)
        {
            RenderCheck.RenderCheckScene.Start(world);
            return;
        }

        GameStartup.Start(world);
    }
}
