using CoinLine.CoinLineArea;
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
        float balance = 0;
        long earned = 0, spent = 0;
        if (Singleton<DiamondController>.HasInstance)
        {
            var ledger = DiamondController.Instance;
            balance = ledger.DiamondAmount;
            earned = ledger.TotalEarn;
            spent = ledger.TotalSpend;
        }

        if (Singleton<GameManager>.HasInstance)
        {
            var game = GameManager.Instance;
            addCoin = game.addCoinActionCount;
            expand = game.addSlotActionCount;
            merges = game.mergeCoinActionCount;
        }

        var links = CoinLineLinks.Of(world);
        var highest = links.MaxIndex?.Invoke() ?? 0;
        return new EconomySample(
            Balance: balance,
            TotalEarned: earned,
            TotalSpent: spent,
            HighestCoinLevel: highest,
            BoardSize: 0,
            SpeedSteps: 0,
            AddCoinSteps: addCoin,
            ExpandSteps: expand,
            Merges: merges,
            CoinsCut: CoinLineCounters.Of(world).CoinsCut);
    }
}
