using CoinLine.Foundation;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;

namespace CoinLine.SceneContent;

/// <summary>The main scene: camera, game state, the knife, and the two areas with the money HUD.</summary>
internal static class MainScene
{
    /// <summary>Above every panel of the scene, adverts and edge glow included.</summary>
    public const int LaunchCurtainSortOrder = 2000;

    public static void Build(World world)
    {
        ManagersBuilder.Build(world);
        var cameraObject = world.CreateObject("Main Camera");
        cameraObject.Transform.Position = SceneLayout.CameraPosition;
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = SceneLayout.CameraFieldOfView;
        camera.Background = SceneLayout.SkyColor;
        camera.LookAt(SceneLayout.CameraTarget);

        CoinLine.Shell.AdOverlayBuilder.Build(world, CoinLooks.Looks);
        var knife = KnifeBuilder.Build(world);
        var (nets, _) = CoinLineContent.Build(world);
        world.CreateObject("Save Backups").AddComponent<CoinLine.Persistence.SaveBackupScheduler>();
        CoinLine.Persistence.SaveNoticeToast.Build(world);
        CoinLine.Persistence.SaveWriteNotice.Build(world);
        AreaScene.Build(world);
        ShellSceneContent.Build(world, level =>
        {
            level.ropeController = nets;
            level.customerPriceSetter = level.SceneObject.AddComponent(new CoinLine.Shop.CustomerPriceSetter { ropeController = nets });
        });
        BoardBuilder.Build(world, knife.peakPoint);
        SpecialOffersBuilder.Build(world);
        RewardedCoinButtonsBuilder.Build(world);
        UpgradesSceneContent.Build(world, cameraObject.Transform);
        TutorialBuilder.Build(world);
        CoinLineInterface.Build(world);
        OffersSceneContent.Build(world, knife);
        world.CreateObject("RaySender").AddComponent(new CoinLine.MergeBoard.RaySender { mask = CoinLineLayers.TapMask });

        var curtain = Platform.Ui.UiFactory.Canvas(world, "Launch Curtain", LaunchCurtainSortOrder);
        SplashLook.Build(curtain.Transform).FillAmount = 1f;
        curtain.SceneObject.AddComponent<LaunchCurtain>();
    }

    // A step of the coin pool's warm-up takes a few milliseconds; the last one rehearses every coin at once.
    private const int PooledCoinsPerStep = 40;

    // The background warm-up's head start: it parses the settings, makes the sounds and compiles the code the
    // following steps and the build run, which would otherwise compile on the splash's frames.
    private const float WarmUpHeadStartSeconds = 0.3f;

    // A first, small rehearsal makes the solver's code hot, so the full one a few frames later runs it optimised.
    private const int SmallRehearsal = 16;
    private const int FramesBetweenRehearsals = 4;

    /// <summary>
    /// Loading work done over the splash's frames: the settings assets, the coin pool and the solver's rehearsal
    /// (the scene's build then finds them done), then the splash's minimum display time.
    /// </summary>
    public static IEnumerable<float> Prepare(World world)
    {
        var start = world.Time.RealTime;
        while (world.Time.RealTime - start < WarmUpHeadStartSeconds)
        {
            yield return 0f;
        }

        BuiltInResources.Load<GameSettings>(world, nameof(GameSettings));
        BuiltInResources.Load<CoinSettings>(world, nameof(CoinSettings));
        const float settingsShare = 0.05f;
        yield return settingsShare;
        var pool = CoinLine.CoinLineArea.CoinPool.Of(world);
        const float poolShare = 0.5f;
        var coins = CoinLineContent.MostCoinsAlive;
        while (!pool.WarmStep(world, CoinTemplates.Coin, coins, PooledCoinsPerStep))
        {
            yield return settingsShare + poolShare * pool.BuiltCount / coins;
        }

        const float pooled = settingsShare + poolShare;
        yield return pooled;
        world.Physics.Rehearse(SmallRehearsal, SmallRehearsal);
        for (var i = 0; i < FramesBetweenRehearsals; i++)
        {
            yield return pooled;
        }

        foreach (var _ in world.Physics.RehearseInSlices(coins))
        {
            yield return pooled;
        }

        const float done = pooled + 0.05f;
        yield return done;
        for (var shown = world.Time.RealTime - start; shown < SceneLayout.MinimumSplashSeconds; shown = world.Time.RealTime - start)
        {
            yield return done + (1f - done) * shown / SceneLayout.MinimumSplashSeconds;
        }
    }
}
