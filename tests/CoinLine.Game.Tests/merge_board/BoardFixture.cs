using CoinLine.CoinLineArea;
using CoinLine.MergeBoard;
using CoinLine.Platform.Scene;
using CoinLine.SceneContent;

namespace CoinLine.Game.Tests.MergeBoard;

/// <summary>The merge board with its coin feed, as the scene builds it.</summary>
internal static class BoardFixture
{
    public static BoardParts Build(World world) => BoardBuilder.Build(world);

    public static void AddPipes(int level, int count)
    {
        for (var i = 0; i < count; i++)
        {
            SlotGridGenerator.Instance.AddCoin(level, false, false, CoinType.Normal);
        }
    }

    public static PipeSpawner Spawner => SlotGridGenerator.Instance.coinWrapperSpawner!;
}
