using CoinLine.Foundation.EventChannels;
using CoinLine.Platform.Scene;
using CoinLine.Shell;

namespace CoinLine.SceneContent;

/// <summary>
/// The shell's channel assets: the level's life-cycle channels, shared by every level template, and the
/// first-touch channel. One set per world; it outlives scene loads as data assets do.
/// </summary>
public sealed class ShellChannels
{
    public LevelEvents Level { get; } = new();

    public GameEvent FirstTouch { get; } = new();

    public static ShellChannels Of(World world) => world.ClassState<ShellChannels>();
}
