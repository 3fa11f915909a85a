using CoinLine.MergeBoard;
using CoinLine.Platform.Scene;

namespace CoinLine.Game.Tests.MergeBoard;

/// <summary>The board the purchase controls work on.</summary>
internal static class BoardFixture
{
    public static void Build(World world)
    {
        var board = world.CreateObject(nameof(SlotGridGenerator));
        var spawner = board.AddComponent<PipeSpawner>();
        board.AddComponent<SlotGridGenerator>().coinWrapperSpawner = spawner;
    }

    public static void AddPipes(int level, int count)
    {
        for (var i = 0; i < count; i++)
        {
            SlotGridGenerator.Instance.AddCoin(level);
        }
    }
}
