using CoinLine.Platform.Scene;

namespace CoinLine.Foundation;

/// <summary>
/// Whether this run belongs to a developer: the cheat keys act only then. Entered for the run (never saved)
/// with the debug editor's passcode or from the command line.
/// </summary>
public sealed class DeveloperMode
{
    public bool IsOn { get; private set; }

    public void Enter() => IsOn = true;

    /// <summary>The world's developer mode, registered (off) on first use.</summary>
    public static DeveloperMode Of(World world)
    {
        if (world.Services.TryGet<DeveloperMode>() is { } mode)
        {
            return mode;
        }

        mode = new DeveloperMode();
        world.Services.Register(mode);
        return mode;
    }
}
