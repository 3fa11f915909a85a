/*
 * Lists the benchmark scenarios and builds their starting worlds. Reading All creates no world:
 * BenchRunner calls a scenario's Prepare for the measured run and FrameSampler calls it again for
 * the rehearsal, so each call must return a fresh world. MainScene is the common start, and the
 * full board and the shop are built on top of it.
 */
using CoinLine.Shop;
using CoinLine.Simulation;

namespace CoinLine.Desktop.Benchmarks;

/// <summary>The situations <c>coinline bench</c> measures, in report order.</summary>
public static class BenchScenarios
{
    public const string EmptyMainScene = "empty-main-scene";
    public const string FreshGameAutoplay = "fresh-game-autoplay";
    public const string FullBoard = "full-board";
    public const string Shop = "shop";

    public static IReadOnlyList<BenchScenario> All { get; } =
    [
        new(EmptyMainScene, "the main scene as it loads, nobody playing", static () => MainScene(autoplay: false)),
        new(FreshGameAutoplay, "a fresh game with the auto-player at the controls", static () => MainScene(autoplay: true)),
        new(FullBoard, "a full 8x8 board on the largest platform, the knife at full speed, coins falling into the net",
            static () => Benchmarks.FullBoard.Prepare(MainScene(autoplay: false)), Benchmarks.FullBoard.Tap,
            Settles: true),
        new(Shop, "the shop area shown, nobody playing", PrepareShop),
    ];

    private static SimulationWorld MainScene(bool autoplay)
    {
        // The fixed seed gives the rehearsal and the measured run the same starting settings.
        var simulation = SimulationWorld.Create(new SimulationSettings { Seed = 1, Autoplay = autoplay, Ads = SimulationAds.Instant });
        if (!simulation.RunUntilMainScene())
        {
            // The caller never receives this world, so it is disposed here before the throw.
            simulation.Dispose();
            throw new InvalidOperationException("The main scene did not load.");
        }

        return simulation;
    }

    private static SimulationWorld PrepareShop()
    {
        var simulation = MainScene(autoplay: false);
        simulation.World.MakeCurrent();
        // The cameras and areas start listening for the switch in their first frame, one after the scene loads.
        simulation.Host.RunSeconds(1f);
        SceneChanger.Instance.OnGetBottom();
        return simulation;
    }
}
