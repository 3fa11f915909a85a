using CoinLine.Foundation;
using CoinLine.Platform.Scene;

namespace CoinLine.Simulation;

/// <summary>
/// Reads the economy figures of a running world from the game's own managers. It never creates a manager:
/// one that is not in the world reads as zero, so a sample taken during the splash is all zeros.
/// </summary>
public static class EconomyProbe
{
    public static EconomySample Read(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.MakeCurrent();
        int addCoin = 0, expand = 0, merges = 0;
        if (Singleton<GameManager>.HasInstance)
        {
            var game = GameManager.Instance;
            addCoin = game.addCoinActionCount;
            expand = game.addSlotActionCount;
            merges = game.mergeCoinActionCount;
        }

        return new EconomySample(
            Balance: 0,
            TotalEarned: 0,
            TotalSpent: 0,
            HighestCoinLevel: 0,
            BoardSize: 0,
            SpeedSteps: 0,
            AddCoinSteps: addCoin,
            ExpandSteps: expand,
            Merges: merges,
            CoinsCut: 0);
    }
}
