using CoinLine.CoinLineArea;
using CoinLine.Foundation;
using CoinLine.MergeBoard.ConditionalItems;
using CoinLine.Platform.Scene;
using CoinLine.Shop;

namespace CoinLine.SceneContent;

/// <summary>The coin line's scene content beyond the knife and the board: physics layers, the nets, the collector, the hit-spark pool and the shop's receiver.</summary>
public static class CoinLineContent
{
    private const int UpFrontSparks = 0;

    /// <summary>Hit sparks made at load: a sweep of the knife over the largest board hits both parts of every front coin, and a spark lives a second.</summary>
    public static int MostSparksAlive
    {
        get
        {
            var side = BoardLayout.StartSide + ConditionExpandPlatform.MaximumExpansions;
            return side * side * 2;
        }
    }

    /// <summary>The largest haul any net holds at its cut.</summary>
    public static int LargestNetHaul
    {
        get
        {
            var most = 0;
            for (var expansions = 0; expansions <= ConditionExpandPlatform.MaximumExpansions; expansions++)
            {
                most = Math.Max(most, RopeController.CoinsBeforeCut(expansions));
            }

            return most;
        }
    }

    /// <summary>
    /// The most coins alive at once on any board: two queued in every pipe, the net's haul at its cut, and two
    /// sweeps' worth of cut coins (one per pipe each) falling, lying on the restored net or carried off by the
    /// collector while a cut runs. The coin pool holds this many from the start, so play never builds a coin.
    /// </summary>
    public static int MostCoinsAlive
    {
        get
        {
            var most = 0;
            for (var expansions = 0; expansions <= ConditionExpandPlatform.MaximumExpansions; expansions++)
            {
                var side = BoardLayout.StartSide + expansions;
                var pipes = side * side;
                most = Math.Max(most, pipes * 2 + RopeController.CoinsBeforeCut(expansions) + pipes * 2);
            }

            return most;
        }
    }

    private const int CallsPerCoin = 4;

    /// <summary>Delayed calls the coin line may have pending at once; other areas reserve theirs on top.</summary>
    internal static int DelayedCalls => CallsPerCoin * MostCoinsAlive;

    // A coin, its parts and its sparks hold a handful of components with frame calls.
    // The advert side of a coin and the superior coin's flash count too.
    private const int ComponentsPerCoin = 10;

    /// <summary>Builds the nets and the collector into the active scene and sets the physics layers.</summary>
    public static (RopeController Nets, CoinDownTaker Collector) Build(World world)
    {
        CoinLineLayers.Apply(world.Physics.Layers);
        var nets = NetBuilder.Build(world);
        var collector = CollectorBuilder.Build(world);
        var pools = PoolManager.Instance.poolItems;
        if (!pools.Exists(static item => item.name == CoinWrapper.HitPool))
        {
            pools.Add(new PoolItem { name = CoinWrapper.HitPool, prefab = CoinTemplates.HitSpark, amount = UpFrontSparks });
        }

        CoinPool.Of(world).Warm(world, CoinTemplates.Coin, MostCoinsAlive);
        world.Physics.Rehearse(MostCoinsAlive);
        // Each coin in play may have a few delayed calls pending at once: its sparks' ends and its path's steps.
        world.Scheduler.Reserve(DelayedCalls);
        world.ReserveFrameCalls(ComponentsPerCoin * MostCoinsAlive);
        WarmSparks(world, MostSparksAlive);
        return (nets, collector);
    }

    // Made under an inactive holder they stay unplayed and unseeded until first used, so that a spark taken
    // from the pool for the first time draws on the world's random source just where a new one would.
    private static void WarmSparks(World world, int count)
    {
        var pools = PoolManager.Instance;
        var holder = world.CreateObject("SparkWarmUp");
        holder.SetActive(false);
        for (var i = 0; i < count; i++)
        {
            var spark = CoinTemplates.BuildSpark(world, holder.Transform);
            spark.SetActive(false);
            pools.Push(CoinWrapper.HitPool, spark);
        }

        world.DestroyImmediate(holder);
    }

    /// <summary>Adds the coin feed to the board object, with the pipe template.</summary>
    public static PipeSpawner AddPipeSpawner(SceneObject board) =>
        board.GetComponent<PipeSpawner>() ?? board.AddComponent(new PipeSpawner { spawnPrefab = CoinTemplates.Pipe });
}
