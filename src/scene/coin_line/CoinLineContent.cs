using CoinLine.CoinLineArea;
using CoinLine.Foundation;
using CoinLine.Platform.Scene;
using CoinLine.Shop;

namespace CoinLine.SceneContent;

/// <summary>The coin line's scene content beyond the knife and the board: physics layers, the nets, the collector, the hit-spark pool and the shop's receiver.</summary>
public static class CoinLineContent
{
    private const int UpFrontSparks = 0;

    /// <summary>Builds the nets and the collector into the active scene and sets the physics layers.</summary>
    public static (RopeController Nets, CoinDownTaker Collector) Build(World world)
    {
        CoinLineLayers.Apply(world.Physics.Layers);
        var nets = NetBuilder.Build(world);
        var collector = CollectorBuilder.Build(world);
        if (!CurrencyCounterManager.HasInstance)
        {
            world.CreateObject(nameof(CurrencyCounterManager)).AddComponent(new CurrencyCounterManager { dontDestroy = false });
        }

        var pools = PoolManager.Instance.poolItems;
        if (!pools.Exists(static item => item.name == CoinWrapper.HitPool))
        {
            pools.Add(new PoolItem { name = CoinWrapper.HitPool, prefab = CoinTemplates.HitSpark, amount = UpFrontSparks });
        }

        return (nets, collector);
    }

    /// <summary>Adds the coin feed to the board object, with the pipe template.</summary>
    public static PipeSpawner AddPipeSpawner(SceneObject board) =>
        board.GetComponent<PipeSpawner>() ?? board.AddComponent(new PipeSpawner { spawnPrefab = CoinTemplates.Pipe });
}
