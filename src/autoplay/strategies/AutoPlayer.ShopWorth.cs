using CoinLine.Autoplay.Strategies;
using CoinLine.Shop;

namespace CoinLine.Autoplay;

public sealed partial class AutoPlayer
{
    // After this many visits passed up, one more shows whether the shop has become worth the walk again.
    private const int ShopSkipsBeforeRetry = 9;

    private long _paidBeforeVisit;
    private double _lastVisitTake = double.PositiveInfinity;
    private float _lastVisitSeconds;
    private int _shopSkips;

    /// <summary>
    /// Payback passes up a visit to the shop when the last one paid less than the line earns while the hand is
    /// away from its buttons; the other strategies always go.
    /// </summary>
    private bool ShopWorthVisit()
    {
        if (_options.Strategy != PurchaseStrategy.Payback || _shopSkips >= ShopSkipsBeforeRetry ||
            _lastVisitTake >= _income * _lastVisitSeconds)
        {
            _shopSkips = 0;
            return true;
        }

        _shopSkips++;
        _sinceShop = 0f;
        return false;
    }

    private void NoteVisitStart() => _paidBeforeVisit = CustomerManager.HasInstance ? CustomerManager.Instance.MoneyPaid : 0;

    private void NoteVisitEnd(float seconds)
    {
        _lastVisitTake = (CustomerManager.HasInstance ? CustomerManager.Instance.MoneyPaid : 0) - _paidBeforeVisit;
        _lastVisitSeconds = seconds;
    }
}
