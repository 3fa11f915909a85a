using CoinLine.Platform.Scene;

namespace CoinLine.SceneContent;

/// <summary>Registers the game's scenes and shows the splash, which loads the main scene.</summary>
public static class Boot
{
    public const int SplashSceneIndex = 0;
    public const int MainSceneIndex = 1;

    /// <summary>Registers the scenes of <paramref name="world"/> and loads the splash scene now.</summary>
    public static void Start(World world)
    {
        CodeWarmUp.Start();
        Register(world);
        world.Scenes.LoadScene(SplashSceneIndex);
    }

    /// <summary>Registers "Splash" (0) and "Main" (1) without loading either.</summary>
    public static void Register(World world)
    {
        world.MakeCurrent();
        world.Scenes.Register(SplashSceneIndex, new SceneDefinition("Splash", SplashScene.Build));
        world.Scenes.Register(MainSceneIndex, new SceneDefinition("Main", MainScene.Build, () => MainScene.Prepare(world)));
    }
}
