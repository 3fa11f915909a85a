using CoinLine.Platform.Input;
using CoinLine.Platform.Scene;

namespace CoinLine.Autoplay;

/// <summary>Puts the auto-player into a world; it survives scene loads and plays whatever scene is running.</summary>
public static class AutoplaySetup
{
    public const string ObjectName = "AutoPlayer";

    /// <summary>Adds the auto-player driving <paramref name="pointer"/>.</summary>
    public static AutoPlayer Attach(World world, IAutoplayPointer pointer, AutoplayOptions? options = null)
    {
        var obj = world.CreateObject(ObjectName);
        world.KeepAcrossLoads(obj);
        var player = obj.AddComponent<AutoPlayer>();
        player.Configure(pointer, options ?? new AutoplayOptions());
        return player;
    }

    /// <summary>For a headless run: the auto-player drives the host's scripted input.</summary>
    public static AutoPlayer Attach(World world, ScriptedInput input, AutoplayOptions? options = null) =>
        Attach(world, new ScriptedInputPointer(input), options);
}
