using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;

namespace CoinLine.Desktop.Game;

/// <summary>Hands a prepared world to the game's boot.</summary>
public static class GameStartup
{
    public const string PlaceholderSceneName = "Empty";

    public static void Start(World world) => StartEmptyScene(world);

    /// <summary>Until the game's boot is part of the build: a scene holding only the main camera, so the window shows the sky.</summary>
    public static void StartEmptyScene(World world)
    {
        world.Scenes.Register(0, new SceneDefinition(PlaceholderSceneName, static w =>
        {
            var camera = w.CreateObject("Main Camera").AddComponent<Camera>();
            camera.Transform.Position = new System.Numerics.Vector3(0f, 2f, 14f);
            camera.LookAt(new System.Numerics.Vector3(0f, 1f, 0f));
        }));
        world.Scenes.LoadScene(0);
    }
}
