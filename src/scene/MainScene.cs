using CoinLine.Foundation;
using CoinLine.Platform.Scene;

namespace CoinLine.SceneContent;

/// <summary>The main scene: camera, game state, the knife, and the two areas with the money HUD.</summary>
internal static class MainScene
{
    /// <summary>Above every panel of the scene, adverts and edge glow included.</summary>
    public const int LaunchCurtainSortOrder = 2000;

    /// <summary>Builds the scene, or what a load did not build of it ahead (see <see cref="MainSceneStages"/>).</summary>
    public static void Build(World world) => MainSceneStages.Of(world).Complete(world);

    // A step of the coin pool's warm-up takes a few milliseconds; after the building steps, one rehearses every
    // coin at once and a few put them in the pool.
    private const int PooledCoinsPerStep = 40;

    // The background warm-up's head start: it parses the settings, makes the sounds and compiles the code the
    // following steps and the build run, which would otherwise compile on the splash's frames.
    private const float WarmUpHeadStartSeconds = 0.3f;

    // A first, small rehearsal makes the solver's code hot, so the full one a few frames later runs it optimised.
    private const int SmallRehearsal = 16;
    private const int FramesBetweenRehearsals = 4;

    /// <summary>
    /// Loading work done over the splash's frames: the settings assets, the coin pool, the solver's rehearsal and
    /// the scene's stages (the scene's build then finds them done), then the splash's minimum display time.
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

        world.Physics.Rehearse(coins);
        yield return pooled;

        const float rehearsed = pooled + 0.05f;
        yield return rehearsed;
        var stages = MainSceneStages.Of(world);
        const float stagesShare = 0.3f;
        while (stages.Built < MainSceneStages.Count)
        {
            stages.BuildAhead(world);
            yield return rehearsed + stagesShare * stages.Built / MainSceneStages.Count;
        }

        const float done = rehearsed + stagesShare;
        for (var shown = world.Time.RealTime - start; shown < SceneLayout.MinimumSplashSeconds; shown = world.Time.RealTime - start)
        {
            yield return done + (1f - done) * shown / SceneLayout.MinimumSplashSeconds;
        }
    }
}
