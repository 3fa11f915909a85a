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

    // A step of the coin pool's warm-up takes a few milliseconds: after the building steps, a few rehearse the
    // coins and more put them in the pool.
    private const int PooledCoinsPerStep = 60;

    // The background warm-up's head start: it parses the settings, makes the sounds and compiles the code the
    // following steps and the build run, which would otherwise compile on the splash's frames.
    private const float WarmUpHeadStartSeconds = 0.3f;

    // A first, small rehearsal makes the solver's code hot, so the larger ones a few frames later run it optimised.
    private const int SmallRehearsal = 16;
    private const int FramesBetweenRehearsals = 2;

    // The full rehearsal's pile is reached in this many growing ones, a frame each: a pile allocates the contacts
    // no smaller one made, which cost a full pile's step as much as solving it.
    private const int RehearsalParts = 4;

    /// <summary>
    /// Loading work done over the splash's frames: the settings assets, the coin pool, the solver's rehearsal and
    /// the scene's stages (the scene's build then finds them done), then the splash's minimum display time. The
    /// progress counts the steps done, most of a frame's worth of work each.
    /// </summary>
    public static IEnumerable<float> Prepare(World world)
    {
        var start = world.Time.RealTime;
        while (world.Time.RealTime - start < WarmUpHeadStartSeconds)
        {
            yield return 0f;
        }

        var coins = CoinLineContent.MostCoinsAlive;
        var steps = 1f + CoinLine.CoinLineArea.CoinPool.WarmSteps(coins, PooledCoinsPerStep) + 1 + FramesBetweenRehearsals +
                    RehearsalParts + MainSceneStages.Count;
        const float stepsShare = 0.9f;
        var step = 0;

        BuiltInResources.Load<GameSettings>(world, nameof(GameSettings));
        BuiltInResources.Load<CoinSettings>(world, nameof(CoinSettings));
        yield return stepsShare * ++step / steps;

        var pool = CoinLine.CoinLineArea.CoinPool.Of(world);
        while (!pool.WarmStep(world, CoinTemplates.Coin, coins, PooledCoinsPerStep))
        {
            yield return stepsShare * Math.Min(++step, steps) / steps;
        }

        yield return stepsShare * Math.Min(++step, steps) / steps;
        world.Physics.Rehearse(SmallRehearsal, SmallRehearsal);
        for (var i = 0; i <= FramesBetweenRehearsals; i++)
        {
            yield return stepsShare * Math.Min(++step, steps) / steps;
        }

        // Each larger pile fills the solver's pools of contacts a step further, so the full one adds little to them.
        for (var part = 1; part <= RehearsalParts; part++)
        {
            var bodies = coins * part / RehearsalParts;
            if (part < RehearsalParts)
            {
                world.Physics.Rehearse(bodies, SmallRehearsal);
            }
            else
            {
                world.Physics.Rehearse(bodies);
            }

            yield return stepsShare * Math.Min(++step, steps) / steps;
        }

        var stages = MainSceneStages.Of(world);
        while (stages.Built < MainSceneStages.Count)
        {
            stages.BuildAhead(world);
            yield return stepsShare * Math.Min(++step, steps) / steps;
        }

        for (var shown = world.Time.RealTime - start; shown < SceneLayout.MinimumSplashSeconds; shown = world.Time.RealTime - start)
        {
            yield return stepsShare + (1f - stepsShare) * shown / SceneLayout.MinimumSplashSeconds;
        }
    }
}
