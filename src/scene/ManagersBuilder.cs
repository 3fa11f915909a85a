using CoinLine.Config;
using CoinLine.Foundation;
using CoinLine.MergeBoard.ConditionalItems;
using CoinLine.Platform.Scene;

namespace CoinLine.SceneContent;

/// <summary>
/// The scene-wide managers that no other builder places, each on an object named after its class. The remote
/// values come first: every other object reads them when it is created.
/// </summary>
internal static class ManagersBuilder
{
    public static void Build(World world)
    {
        Add<RemoteVariableManager>(world);
        Add<GameManager>(world);
        Add<PoolManager>(world);
        Add<IncrementalEventController>(world);
        Add<MonetizationManager>(world);
        Add<AnalyticsManager>(world);
        Add<AppAnalyticsController>(world);
        Add<LanguageManager>(world);
        Add<ConditionAddCoin>(world);
    }

    private static void Add<T>(World world) where T : Singleton<T>, new() =>
        world.CreateObject(typeof(T).Name).AddComponent<T>();
}
