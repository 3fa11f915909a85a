using CoinLine.Platform.Scene;

namespace CoinLine.Desktop.Game;

/// <summary>Hands a prepared world to the game's boot.</summary>
public static class GameStartup
{
    /// <summary>The game's boot: the splash, which loads the main scene.</summary>
    public static void Start(World world) => CoinLine.SceneContent.Boot.Start(world);
}
