using CoinLine.CoinLineArea;
using CoinLine.MergeBoard;
using CoinLine.MergeBoard.ConditionalItems;
using CoinLine.Platform.Scene;
using CoinLine.SceneContent;

namespace CoinLine.Game.Tests.MergeBoard;

/// <summary>The merge board with the real coin feed, and the coin line's links to the ledger and the board.</summary>
internal static class BoardFixture
{
    public static BoardParts Build(World world)
    {
        var parts = BoardBuilder.Build(world);
        var spawner = CoinLineContent.AddPipeSpawner(parts.Grid.SceneObject);
        parts.Grid.SceneObject.AddComponent<SpawnerFeed>().Spawner = spawner;
        var links = CoinLineLinks.Of(world);
        links.MaxIndex = () => SlotGridGenerator.Instance.MaxIndex;
        links.ReFillPoints = () => SlotGridGenerator.Instance.ReFillPoints();
        links.RemoveCoin = () => ConditionAddCoin.Instance.RemoveCoin();
        return parts;
    }

    public static void AddPipes(int level, int count)
    {
        for (var i = 0; i < count; i++)
        {
            SlotGridGenerator.Instance.AddCoin(level, false, false, global::CoinLine.MergeBoard.CoinType.Normal);
        }
    }

    public static PipeSpawner Spawner => SlotGridGenerator.Instance.SceneObject.GetComponent<PipeSpawner>()!;
}
