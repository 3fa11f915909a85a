using System.Numerics;
using CoinLine.Shop;

namespace CoinLine.Autoplay;

public sealed partial class AutoPlayer
{
    private const float ShopVisitSeconds = 40f;
    private const float ShopFirstVisitSeconds = 8f;
    private const float ShopStaySeconds = 25f;
    private const float ShopArriveSeconds = 1.6f;
    private const int DragFrames = 8;

    // Screen strip the player keeps the chosen button in, and the free strip under the buttons where a drag starts.
    private const float VisibleLeft = 110f;
    private const float VisibleRight = 430f;
    private const float DragY = 800f;

    private static readonly string[] ShopNames = Array.ConvertAll(Enum.GetNames<Persistence.CurrencyType>(), n => "shop " + n);

    // A first look at the shop soon after the start, as a new player would; then every little while.
    private float _sinceShop = ShopVisitSeconds - ShopFirstVisitSeconds;
    private float _inShop = -1f;
    private CurrencyButton? _shopHold;
    private int _dragFrame = -1;
    private Vector2 _dragFrom;
    private Vector2 _dragTo;

    /// <summary>Times the player went down to the shop.</summary>
    public int ShopVisits { get; private set; }

    private bool InShop => _inShop >= 0f;

    /// <summary>
    /// Every little while, with coins in stock, or to buy a capacity step, the player goes down to the shop, taps
    /// the step's tag, pays the front customer with the largest coins that still fit, sliding the row to reach
    /// them, and comes back up when nothing more fits or after a short stay. Returns true while the shop has the player's hand.
    /// </summary>
    private bool StepShop(float dt)
    {
        _sinceShop += dt;
        if (!CurrencyCounterManager.HasInstance || !SceneChanger.HasInstance)
        {
            return false;
        }

        if (!InShop)
        {
            return !_held && (_wantedCapacity is not null ||
                (_sinceShop >= ShopVisitSeconds && CurrencyCounterManager.Instance.TotalCoins > 0 && ShopWorthVisit())) && GoDown();
        }

        if (_held && _shopHold is null)
        {
            return false;
        }

        _inShop += dt;
        if (_shopHold is not null)
        {
            if (!_shopHold.IsPaying)
            {
                _pointer!.Release();
                _held = false;
                _shopHold = null;
            }

            return true;
        }

        if (_dragFrame >= 0)
        {
            StepDrag();
            return true;
        }

        var counters = CurrencyCounterManager.Instance;
        if (_inShop < ShopArriveSeconds || (_inShop < ShopStaySeconds && SaleUnderWay(counters)))
        {
            return true;
        }

        var camera = World.Cameras.Main;
        if (camera is null)
        {
            return false;
        }

        if (TryTapCapacity(counters, camera))
        {
            return true;
        }

        var button = _inShop < ShopStaySeconds ? PayableButton(counters) : null;
        if (button is null)
        {
            // Something over the back button (a pop-up) is for the usual flow to close first.
            return GoUp();
        }

        var cap = camera.WorldToScreenPoint(button.activeButtonTransform!.Position);
        if (cap.X < VisibleLeft || cap.X > VisibleRight)
        {
            StartDrag(counters, camera, cap.X);
            return true;
        }

        _pointer!.MoveTo(new Vector2(cap.X, cap.Y));
        _pointer.Press();
        _held = true;
        _shopHold = button;
        Presses++;
        Remember(ShopNames[(int)button.currencyType]);
        return true;
    }

    private bool GoDown()
    {
        var button = SceneChanger.Instance.shopButton;
        if (!IsReachable(button))
        {
            return false;
        }

        Press(button!, "shop");
        NoteVisitStart();
        _inShop = 0f;
        ShopVisits++;
        return true;
    }

    private bool GoUp()
    {
        if (SceneChanger.Instance.backButton is not { } back || !IsReachable(back))
        {
            return false;
        }

        Press(back, "back");
        NoteVisitEnd(_inShop);
        _inShop = -1f;
        _sinceShop = 0f;
        return true;
    }

    // A sum just met, a sale playing, or the queue moving up: the next customer is worth waiting for.
    private static bool SaleUnderWay(CurrencyCounterManager counters) =>
        counters.IgnoreFilling || counters.ActiveCurrencyCounter is not { CurrentCustomer: { IsWaiting: true, IsLeaving: false } } counter ||
        counter.CurrencyCount >= counter.TargetAmount;

    // The largest coin in stock that still fits into what the active counter's customer misses.
    private static CurrencyButton? PayableButton(CurrencyCounterManager counters)
    {
        if (counters.ActiveCurrencyCounter is not { CurrentCustomer: not null } counter)
        {
            return null;
        }

        var missing = counter.TargetAmount - counter.CurrencyCount;
        for (var k = counters.currencyButtons.Length - 1; k >= 0; k--)
        {
            var button = counters.currencyButtons[k];
            if (button.HaveACoin && CurrencyValues.Cents(button.currencyType) <= missing)
            {
                return button;
            }
        }

        return null;
    }

    private void StartDrag(CurrencyCounterManager counters, Platform.Rendering.Camera camera, float capX)
    {
        var buttons = counters.currencyButtons;
        var a = camera.WorldToScreenPoint(buttons[0].Transform.Position);
        var b = camera.WorldToScreenPoint(buttons[1].Transform.Position);
        var pixelsPerUnit = MathF.Abs(b.X - a.X) / MathF.Max(1e-3f, Vector3.Distance(buttons[0].Transform.Position, buttons[1].Transform.Position));
        var sensitivity = buttons[0].Transform.Parent?.SceneObject.GetComponent<CurrencyButtonController>()?.relativeSwipeSensibility ?? 1f;
        var drag = Math.Clamp((270f - capX) / pixelsPerUnit / MathF.Max(sensitivity, 1e-4f), -330f, 330f);
        _dragFrom = new Vector2(drag > 0f ? 180f : 520f, DragY);
        _dragTo = _dragFrom + new Vector2(drag, 0f);
        _dragFrame = 0;
        _pointer!.MoveTo(_dragFrom);
        _pointer.Press();
    }

    private void StepDrag()
    {
        _dragFrame++;
        _pointer!.MoveTo(Vector2.Lerp(_dragFrom, _dragTo, MathF.Min(1f, _dragFrame / (float)DragFrames)));
        if (_dragFrame > DragFrames)
        {
            _pointer.Release();
            _dragFrame = -1;
        }
    }
}
