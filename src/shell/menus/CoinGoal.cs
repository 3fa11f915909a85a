using CoinLine.CoinLineArea;
using CoinLine.MergeBoard;
using CoinLine.Platform.Scene;

namespace CoinLine.Shell;

/// <summary>
/// The goal the level bar shows: the next coin level nobody has made yet. Its ends hold the highest coin reached
/// and the one to come; its fill is the board's worth in coins of the lowest level over what the next level is
/// worth (three of a level make one of the next), so every merge and every added coin moves it.
/// </summary>
public sealed class CoinGoal : Component
{
    public const int MergeSize = 3;

    public LevelProgressBar? bar;

    /// <summary>One look per coin level, lowest first.</summary>
    public IReadOnlyList<CoinLook> looks = [];

    protected override void Update()
    {
        // The bar only shows the goal: a world nobody looks at leaves it as built.
        if (World.Unseen || bar is null || looks.Count < 2 || !SlotGridGenerator.HasInstance)
        {
            return;
        }

        var grid = SlotGridGenerator.Instance;
        // Past the last level there is no new coin to make: the bar stands full between the last two.
        var reached = Math.Clamp(grid.MaxIndex, 0, looks.Count - 2);
        var progress = grid.MaxIndex >= looks.Count - 1 ? 1f : Progress(grid, reached + 1);
        bar.ShowGoal(looks[reached], looks[reached + 1], progress);
    }

    /// <summary>The normal pipes' worth as a share of one coin of <paramref name="goal"/>.</summary>
    public static float Progress(SlotGridGenerator grid, int goal)
    {
        var pipes = grid.coinWrapperSpawner?.addedPipes;
        if (pipes is null)
        {
            return 0f;
        }

        var worth = 0f;
        for (var k = 0; k < pipes.Count; k++)
        {
            if (pipes[k].coinType == CoinType.Normal && pipes[k].coinIndex < goal)
            {
                worth += MathF.Pow(MergeSize, pipes[k].coinIndex);
            }
        }

        return worth / MathF.Pow(MergeSize, goal);
    }
}
