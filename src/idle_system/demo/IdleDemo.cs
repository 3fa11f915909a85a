using System.Numerics;
using CoinLine.Platform.Core;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;
using CoinLine.Shell;

namespace CoinLine.IdleSystem.Demo;

/// <summary>
/// A small walking idle game on the idle-building framework: a forest fills a wood pile, a sawmill built on a
/// site for wood turns wood into planks, planks buy sharp axes (the forest's yield doubles) and plant a grove
/// on a second site. The world must already hold the save stores it is to use.
/// </summary>
public static class IdleDemo
{
    public const int SceneIndex = 0;
    public const string SceneName = "IdleDemo";

    /// <summary>Registers the yard's scene and loads it now.</summary>
    public static void Start(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.MakeCurrent();
        world.Scenes.Register(SceneIndex, new SceneDefinition(SceneName, Build));
        world.Scenes.LoadScene(SceneIndex);
    }

    private static void Build(World world)
    {
        var settings = world.Rendering.Settings;
        settings.LightDirection = new Vector3(-0.35f, 0.45f, -1f);
        settings.SkyTop = Color.FromHex("#9ED7FF");
        settings.SkyBottom = Color.FromHex("#DDF3FF");
        world.Physics.Gravity = Vector2.Zero;
        DemoLayers.Configure(world);

        var cameraObject = world.CreateObject("Main Camera");
        cameraObject.Transform.Position = DemoLayout.CameraPosition;
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = DemoLayout.CameraFieldOfView;
        camera.LookAt(DemoLayout.CameraTarget);

        // The feedback lists pulse through the shared feedback manager.
        world.CreateObject(nameof(FeedbackManager)).AddComponent(new FeedbackManager { dontDestroy = false });
        var catalogue = new DemoCatalogue();
        world.CreateObject(nameof(IdleInventory)).AddComponent(new IdleInventory { itemRefs = catalogue.Refs });
        DemoYard.BuildGround(world);
        DemoYard.BuildForest(world, catalogue);
        var sawmill = DemoYard.BuildSawmillSlot(world, catalogue);
        var grove = DemoYard.BuildGroveSlot(world, catalogue);
        var player = DemoPlayer.Build(world, catalogue, cameraObject.Transform);
        DemoHud.Build(world, catalogue, player, sawmill, grove);
        world.CreateObject("Yard").AddComponent(new DemoYardLinks { catalogue = catalogue, player = player, sawmill = sawmill, grove = grove });
    }
}
