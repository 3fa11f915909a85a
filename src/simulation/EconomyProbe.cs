using CoinLine.CoinLineArea;
using CoinLine.Foundation;
using CoinLine.MergeBoard;
using CoinLine.Platform.Scene;
using CoinLine.Offers;
using CoinLine.Shop;

namespace CoinLine.Simulation;

/// <summary>
/// Reads the economy figures of a running world from the game's own managers. It never creates a manager:
/// one that is not in the world reads as zero, so a sample taken during the splash is all zeros. Upgrade
/// steps and merges come from the world's <see cref="SignalCounter"/>.
/// </summary>
public static class EconomyProbe
{
    public static EconomySample Read(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.MakeCurrent();
        float balance = 0;
        long earned = 0, spent = 0;
        if (Singleton<DiamondController>.HasInstance)
        {
            var ledger = DiamondController.Instance;
            balance = (float)ledger.DiamondAmount;
            earned = (long)ledger.TotalEarn;
            spent = (long)ledger.TotalSpend;
        }

        var boardSize = Singleton<SlotGridGenerator>.HasInstance ? SlotGridGenerator.Instance.OpenPointCount() : 0;
        var signals = world.Services.TryGet<SignalCounter>();
        var offers = OfferTally.Of(world);
        var shop = Singleton<CustomerManager>.HasInstance ? CustomerManager.Instance : null;
        return new EconomySample(
            Balance: balance,
            TotalEarned: earned,
            TotalSpent: spent,
            HighestCoinLevel: CoinLineLinks.Of(world).MaxIndex?.Invoke() ?? 0,
            BoardSize: boardSize,
            SpeedSteps: signals?.SpeedSteps ?? 0,
            AddCoinSteps: signals?.AddCoinSteps ?? 0,
            ExpandSteps: signals?.ExpandSteps ?? 0,
            Merges: signals?.Merges ?? 0,
            CoinsCut: CoinLineCounters.Of(world).CoinsCut,
            OffersShown: offers.TotalShown,
            OffersClaimed: offers.TotalClaimed,
            OffersDeclined: offers.TotalDeclined,
            BoostsRun: offers.TotalBoosts,
            ShopEarned: shop?.MoneyPaid ?? 0,
            CustomersServed: shop?.CustomersServed ?? 0,
            SpecialOffersShown: SpecialOfferTally.Of(world).Shown,
            SpecialOffersClaimed: SpecialOfferTally.Of(world).Claimed,
            OfflineEarned: Singleton<OfflineEarningCalculator>.HasInstance ? (long)OfflineEarningCalculator.Instance.OfflinePaid : 0);
    }
}
