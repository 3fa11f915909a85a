using CoinLine.Platform.Scene;

namespace CoinLine.SceneContent;

/// <summary>What the coin game asks of the engine when a world is made for it.</summary>
public static class GameWorld
{
    /// <summary>A full largest board with every pooled coin awake, its triggers and its nets.</summary>
    public static readonly WorldCapacities Capacities = new() { Bodies = 1024, Contacts = 2048, TriggerPairs = 512 };

    /// <summary><paramref name="options"/> (or the defaults) with the game's capacities.</summary>
    public static WorldOptions Options(WorldOptions? options = null) => (options ?? new WorldOptions()) with { Capacities = Capacities };
}
