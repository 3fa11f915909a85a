using CoinLine.CoinLineArea;
using CoinLine.Foundation;
using CoinLine.MergeBoard;
using CoinLine.MergeBoard.ConditionalItems;
using CoinLine.Platform.Ui;

namespace CoinLine.Autoplay;

public sealed partial class AutoPlayer
{
    private static readonly string[] UpgradeNames = Enum.GetNames<IncrementalType>();
    private static readonly string[] AdvertNames = Array.ConvertAll(UpgradeNames, n => n + " advert");

    private bool TryPurchase()
    {
        if (!DiamondController.HasInstance)
        {
            return false;
        }

        if (MergeProcessController.HasInstance)
        {
            var merge = MergeProcessController.Instance;
            if (merge.CanBuy && IsReachable(merge.mergeButton))
            {
                Press(merge.mergeButton!, "merge");
                return true;
            }
        }

        UiButton? best = null;
        var bestPrice = float.MaxValue;
        var bestName = "";
        for (var i = 0; i < _buyers.Count; i++)
        {
            var buyer = _buyers[i];
            if (!buyer.IsDestroyed && buyer.CanBuy && buyer.Price < bestPrice && IsReachable(buyer.buyButton))
            {
                best = buyer.buyButton;
                bestPrice = buyer.Price;
                bestName = UpgradeNames[(int)buyer.type];
            }
        }

        if (TryMoneyPoint(bestPrice))
        {
            return true;
        }

        if (best is not null)
        {
            Press(best, bestName);
            return true;
        }

        return _options.TakeAdverts && TryAdvert();
    }

    // Rewarded faces only show while the paid face is not affordable; one now and then, the merge first.
    private bool TryAdvert()
    {
        if (_sinceAdvert < AdvertPauseSeconds)
        {
            return false;
        }

        UiButton? face = null;
        var name = "";
        if (MergeProcessController.HasInstance && MergeProcessController.Instance.IsReady &&
            IsReachable(MergeProcessController.Instance.adsButton))
        {
            face = MergeProcessController.Instance.adsButton;
            name = "merge advert";
        }

        for (var i = 0; face is null && i < _buyers.Count; i++)
        {
            var buyer = _buyers[i];
            if (!buyer.IsDestroyed && IsReachable(buyer.adsButton))
            {
                face = buyer.adsButton;
                name = AdvertNames[(int)buyer.type];
            }
        }

        if (face is null)
        {
            return false;
        }

        _sinceAdvert = 0f;
        Press(face, name);
        return true;
    }
}
