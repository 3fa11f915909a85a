using System.Numerics;
using CoinLine.Autoplay.Strategies;
using CoinLine.CoinLineArea;
using CoinLine.Shop;

namespace CoinLine.Autoplay;

public sealed partial class AutoPlayer
{
    private static readonly string[] CapacityNames = Array.ConvertAll(Enum.GetNames<Persistence.CurrencyType>(), n => "shop capacity " + n);

    private CurrencyButton? _capacityOption;
    private CurrencyButton? _wantedCapacity;
    private double _playedSeconds;

    /// <summary>
    /// The capacity step that adds most shop pay for its price, with that pay. A step is worth something only
    /// to a full stack whose coins arrive faster than a stack's worth between two visits: with more room, some
    /// of the coins it turns away (at most the room added) are sold at the money the shop has paid per cent so far.
    /// </summary>
    private PurchaseOption? CapacityOption()
    {
        _capacityOption = null;
        if (!CurrencyCounterManager.HasInstance || !CustomerManager.HasInstance || _playedSeconds <= 0)
        {
            return null;
        }

        var counters = CurrencyCounterManager.Instance;
        var capacities = counters.coinButtonCapacityList;
        var shop = CustomerManager.Instance;
        var perCent = shop.CentsSold > 0 ? (double)shop.MoneyPaid / shop.CentsSold : 0;
        // Visits passed up as not worth the walk leave the stacks longer between two visits.
        var betweenVisits = Math.Max(ShopVisitSeconds, _playedSeconds / Math.Max(1, ShopVisits));
        PurchaseOption? best = null;
        for (var k = 0; k < counters.currencyButtons.Length; k++)
        {
            var button = counters.currencyButtons[k];
            if (button.UpgradeIsComplete || button.upgradeContentHolder is not { ActiveInHierarchy: true } || capacities.Length < 2)
            {
                continue;
            }

            var step = Math.Clamp(button.UpgradeIndex, 0, capacities.Length - 1);
            var added = capacities[Math.Min(step + 1, capacities.Length - 1)] - capacities[step];
            // Coins arriving faster than one stack's worth a visit are turned away; the step keeps some of them.
            var turnedAway = counters.Stock(k) / _playedSeconds - button.MaxCapacity / betweenVisits;
            var kept = Math.Clamp(turnedAway, 0, added / betweenVisits);
            var gain = button.CoinCount >= button.MaxCapacity ? perCent * CurrencyValues.Cents(k) * kept : 0;
            var option = new PurchaseOption(PurchaseKind.ShopCapacity, button.UpgradePrice, gain);
            if (best is not { } b || Better(option, b))
            {
                best = option;
                _capacityOption = button;
            }
        }

        return best;
    }

    // More pay per money spent; among steps that add nothing, the cheapest, as a player who does not reckon picks.
    private static bool Better(in PurchaseOption a, in PurchaseOption b) =>
        a.Gain > 0 || b.Gain > 0 ? a.Gain * b.Price > b.Gain * a.Price : a.Price < b.Price;

    /// <summary>
    /// In the shop with a capacity step to buy: taps its tag, sliding the row first when it is off the screen.
    /// False when there is nothing (left) to buy, so the visit goes on as usual.
    /// </summary>
    private bool TryTapCapacity(CurrencyCounterManager counters, Platform.Rendering.Camera camera)
    {
        if (_wantedCapacity is not { } button)
        {
            return false;
        }

        // Given up after the stay, as when the row cannot slide the tag into reach.
        if (button.UpgradeIsComplete || button.upgradeContentHolder is not { ActiveInHierarchy: true } tag || _inShop >= ShopStaySeconds ||
            !DiamondController.HasInstance || DiamondController.Instance.DiamondAmount < button.UpgradePrice)
        {
            _wantedCapacity = null;
            return false;
        }

        var point = camera.WorldToScreenPoint(tag.Transform.Position);
        if (point.X < VisibleLeft || point.X > VisibleRight)
        {
            StartDrag(counters, camera, point.X);
            return true;
        }

        // A quick tap: the tag upgrades on a release soon after its press.
        PressAt(new Vector2(point.X, point.Y));
        _wantedCapacity = null;
        Presses++;
        Remember(CapacityNames[(int)button.currencyType]);
        return true;
    }
}
