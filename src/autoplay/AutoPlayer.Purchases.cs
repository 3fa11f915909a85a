using CoinLine.Autoplay.Strategies;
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

    /// <summary>Buys what the strategy picks among what could be bought; nothing while it saves up.</summary>
    private bool TryPurchase()
    {
        if (!DiamondController.HasInstance)
        {
            return false;
        }

        var count = GatherOptions(out var reckoned);
        // With no coin yet on the board nothing can be weighed; the first coins are bought as they come.
        var strategy = reckoned || _options.Strategy != PurchaseStrategy.Payback ? _options.Strategy : PurchaseStrategy.Cheapest;
        var pick = PurchaseChooser.Choose(strategy, _purchaseOptions.AsSpan(0, count),
            DiamondController.Instance.DiamondAmount, _income);
        if (pick >= 0)
        {
            if (_purchaseOptions[pick].Kind == PurchaseKind.ShopCapacity)
            {
                // Its tag is in the shop: the next step there taps it.
                _wantedCapacity = _capacityOption;
            }
            else if (_optionButtons[pick] is { } button)
            {
                if (!IsReachable(button))
                {
                    return false;
                }

                Press(button, _optionNames[pick]);
            }
            else
            {
                OpenMoneyPoint();
            }

            return true;
        }

        // Adverts stand in only when nothing is affordable at all, not while saving up for something.
        return _options.TakeAdverts && PurchaseChooser.Choose(PurchaseStrategy.Cheapest, _purchaseOptions.AsSpan(0, count),
            DiamondController.Instance.DiamondAmount, _income) < 0 && TryAdvert();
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
