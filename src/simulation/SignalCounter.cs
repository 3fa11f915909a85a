using CoinLine.Foundation;
using CoinLine.MergeBoard;
using CoinLine.Platform.Scene;

namespace CoinLine.Simulation;

/// <summary>
/// Counts the game's own upgrade and merge signals in one world, so the report does not depend on how each
/// buyer keeps its level: every speed step, added coin, platform expansion and board merge is one signal.
/// </summary>
public sealed class SignalCounter
{
    private SignalCounter()
    {
    }

    public int SpeedSteps { get; private set; }

    public int AddCoinSteps { get; private set; }

    public int ExpandSteps { get; private set; }

    public int Merges { get; private set; }

    /// <summary>The counter of <paramref name="world"/>, listening from now on.</summary>
    public static SignalCounter Attach(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.MakeCurrent();
        var counter = new SignalCounter();
        IncrementalEventController.OnSpeed += () => counter.SpeedSteps++;
        IncrementalEventController.OnAddCoin += () => counter.AddCoinSteps++;
        IncrementalEventController.OnExpandPlatform += () => counter.ExpandSteps++;
        SlotGridGenerator.OnMergeItem += () => counter.Merges++;
        world.Services.Register(counter);
        return counter;
    }
}
