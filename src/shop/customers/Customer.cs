using System.Numerics;
using CoinLine.Platform.Animation;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.Shop;

/// <summary>
/// One customer: walks in to its place, waits for its counter to hold the sum it asked for, pays and walks out.
/// A VIP pays three times as much, loses patience while another customer is served, and plays a rewarded advert
/// before it pays. Every customer object is reused: leaving returns it to the manager.
/// </summary>
public sealed partial class Customer : Component
{
    public const string WalkState = "Walk";
    public const string IdleState = "Idle";
    public const float TurnSeconds = 0.3f;
    public const float LeaveTurnSeconds = 0.25f;
    public const float ExitSeconds = 1.5f;
    public const float PaidSeconds = 1.75f;
    public const string VipEventName = "vip_customer_event";

    public CustomerType customerType;
    public List<Animator> defaultAnimators = [];
    public List<Animator> vipAnimators = [];
    public long requireCurrency;
    public long diamondCurrency;
    public TextLabel? diamondTextMesh;
    public List<SceneObject> activateObjects = [];
    public List<SceneObject> vipCustomerObjects = [];
    public FillBar? vipCustomerCountdownImage;
    public Transform? diamondIconTransform;
    public Transform? dollarPoint;
    public SceneObject? arrow;

    /// <summary>The figure's body, which turns while the customer object moves.</summary>
    public Transform? body;

    private readonly char[] _text = new char[MoneyText.MaxLength];
    private WayMap? _wayMap;
    private Animator? _targetAnimator;
    private int _customerModelIndex = -1;
    private int _index;
    private bool _didComplete;
    private bool _goAway;
    private float _vipCustomerWaitingDuration = 10f;
    private long _oldCount;
    private readonly Action<bool> _onVipAdvert;

    public Customer() => _onVipAdvert = OnVipAdvert;

    public long RequireCurrency => requireCurrency;

    public int Index => _index;

    public bool IsLeaving => _goAway;

    public bool DidComplete => _didComplete;

    /// <summary>True while the customer stands at its place.</summary>
    public bool IsWaiting => _phase == Phase.Waiting;

    public bool ArrowShown => arrow?.ActiveSelf ?? false;

    /// <summary>The VIP's patience left, 1 full to 0 gone.</summary>
    public float Patience => _patience;

    public bool PatienceRunning => _patienceRunning;

    public Animator? Figure => _targetAnimator;

    /// <summary>Sets the customer up for a place: its sum, its reward, its look.</summary>
    public void Initiation(CustomerType type, long currency, long diamond, int index)
    {
        customerType = type;
        diamondCurrency = diamond;
        _index = index;
        requireCurrency = currency;
        _didComplete = false;
        _goAway = false;
        _wayMap = null;
        _phase = Phase.Idle;
        _pendingGoAway = float.PositiveInfinity;
        _patience = 1f;
        _patienceRunning = false;
        _vipCustomerWaitingDuration = MathF.Max(1f, Config.RemoteVariableManager.Instance.customerWaitingDuration);
        if (vipCustomerCountdownImage is not null)
        {
            vipCustomerCountdownImage.Fill = 1f;
        }

        if (diamondTextMesh is not null)
        {
            _text[0] = '+';
            var ok = diamond.TryFormat(_text.AsSpan(1), out var n, default, System.Globalization.CultureInfo.InvariantCulture);
            diamondTextMesh.SetText(_text.AsSpan(0, ok ? n + 1 : 1));
        }

        CurrencyCounterManager.Instance.SetCounterPrice(this, index, currency);
        foreach (var model in defaultAnimators)
        {
            model.SceneObject.SetActive(false);
        }

        foreach (var model in vipAnimators)
        {
            model.SceneObject.SetActive(false);
        }

        switch (type)
        {
            case CustomerType.Vip:
                var looks = CustomerManager.Looks;
                _targetAnimator = vipAnimators.Count > 0 ? vipAnimators[looks.NextVip % vipAnimators.Count] : null;
                looks.NextVip = vipAnimators.Count > 0 ? (looks.NextVip + 1) % vipAnimators.Count : 0;
                _customerModelIndex = -1;
                break;
            case CustomerType.Default:
                _customerModelIndex = CustomerManager.Instance.PickFreeModel(defaultAnimators.Count);
                CustomerManager.Instance.AddAnim(_customerModelIndex);
                _targetAnimator = _customerModelIndex >= 0 ? defaultAnimators[_customerModelIndex] : null;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(customerType), type, "A customer is a default customer or a VIP.");
        }

        _targetAnimator?.SceneObject.SetActive(true);
        arrow?.SetActive(false);
        HideSprites();
        IdleAnimation();
    }

    /// <summary>Walks to <paramref name="wayMap"/>'s waiting point over <paramref name="duration"/> seconds and takes place <paramref name="index"/>.</summary>
    public void GoPoint(WayMap wayMap, int index, float duration)
    {
        if (index == 0)
        {
            arrow?.SetActive(true);
        }

        if (_wayMap is not null && _wayMap.waitingPoint == wayMap.waitingPoint)
        {
            return;
        }

        _wayMap = wayMap;
        _index = index;
        HideSprites();
        StartWalk(wayMap.waitingPoint.Position, duration, Phase.TurnToWalk);
    }

    /// <summary>Takes place <paramref name="index"/> as the queue moves up: its counter follows with the saved amount.</summary>
    public void UpdateCustomer(WayMap[] wayMaps, int index)
    {
        _index = index;
        var manager = CurrencyCounterManager.Instance;
        manager.GetCounter(index)?.SetCount(_oldCount);
        manager.SetCounterPrice(this, index, requireCurrency);
        if ((uint)index < (uint)wayMaps.Length)
        {
            GoPoint(wayMaps[index], index, 0.5f);
        }
    }

    /// <summary>Remembers what its counter holds before the queue moves.</summary>
    public void SaveCounterAmount() => _oldCount = CurrencyCounterManager.Instance.GetCounter(_index)?.CurrencyCount ?? 0;

    /// <summary>The player tapped this customer: its counter moves to the centre.</summary>
    public void ClickCustomer()
    {
        if (_index == 1 && Shell.TutorialController.Runs)
        {
            Foundation.GameManager.Instance.tutorialController!.OnCustomerSelect();
        }

        CurrencyCounterManager.Instance.SelectCurrencyCounter(_index, false);
        if (customerType == CustomerType.Vip)
        {
            _patienceRunning = false;
        }

        arrow?.SetActive(true);
    }

    /// <summary>Another counter was selected: a VIP here loses patience again, and the arrow goes.</summary>
    public void ChangeCustomer(int selectedIndex)
    {
        if (selectedIndex == _index)
        {
            return;
        }

        if (customerType == CustomerType.Vip && IsWaiting && !_goAway)
        {
            CheckVipCustomerState();
        }

        arrow?.SetActive(false);
    }

    /// <summary>
    /// The counter holds the sum: a default customer pays at once, a VIP after a rewarded advert (paying either
    /// way), or at once when the run has no adverts.
    /// </summary>
    public void Complete()
    {
        if (_didComplete || _goAway)
        {
            return;
        }

        _didComplete = true;
        if (customerType == CustomerType.Default)
        {
            ExchangeCurrency();
            return;
        }

        _patienceRunning = false;
        if (Foundation.AdsManager.AdvertsOff(World))
        {
            ExchangeCurrency();
            return;
        }

        var ads = Foundation.AdsManager.Instance;
        ads.DisplayRewardedAd(VipEventName, Foundation.AdRewards.VipPayment, _onVipAdvert);
    }

    /// <summary>The sale: the counter gives up the sum, the customer's money goes to the balance, and it leaves shortly.</summary>
    public void ExchangeCurrency()
    {
        var counters = CurrencyCounterManager.Instance;
        counters.GetCounter(_index)?.DecreaseCurrency(requireCurrency * CurrencyValues.CentsPerDollar);
        var ledger = CoinLineArea.DiamondController.Instance;
        ledger.ChangeDiamondAmount(diamondCurrency, false);
        ledger.OnChangeCustomerDiamond();
        CustomerManager.Instance.RecordSale(diamondCurrency, requireCurrency * CurrencyValues.CentsPerDollar);
        Shell.SoundManager.Instance.PlaySound(ShopSettings.PaymentSound, ShopSettings.PaymentVolume);
        counters.ShowVirtualFeedback(dollarPoint ?? Transform, diamondIconTransform ?? Transform);
        CustomerManager.Instance.RemoveCustomer(this);
        _pendingGoAway = PaidSeconds;
    }

    /// <summary>Turns away and walks to the place's exit; at the exit the counters come back and the customer is returned.</summary>
    public void GoAway()
    {
        if (_goAway)
        {
            return;
        }

        _goAway = true;
        _pendingGoAway = float.PositiveInfinity;
        _patienceRunning = false;
        arrow?.SetActive(false);
        HideSprites();
        if (customerType == CustomerType.Default)
        {
            CustomerManager.Instance.RemoveAnim(_customerModelIndex);
        }

        var exit = _wayMap?.exitPoint.Position ?? Transform.Position + new Vector3(6f, 0f, 0f);
        StartWalk(exit, ExitSeconds, Phase.TurnToLeave);
    }

    public void WalkAnimation()
    {
        if (_targetAnimator is null)
        {
            return;
        }

        _targetAnimator.Speed = 1f;
        _targetAnimator.SetTrigger(WalkState);
    }

    public void IdleAnimation()
    {
        if (_targetAnimator is null)
        {
            return;
        }

        _targetAnimator.Speed = 1f + World.Random.Range(-50, 50) / 100f;
        _targetAnimator.SetTrigger(IdleState);
    }

    public void HideSprites() => ShowSprites(false);

    public void DisplaySprites() => ShowSprites(true);

    private void ShowSprites(bool shown)
    {
        foreach (var o in activateObjects)
        {
            o.SetActive(shown);
        }

        var vip = shown && customerType == CustomerType.Vip;
        foreach (var o in vipCustomerObjects)
        {
            o.SetActive(vip);
        }
    }

    private void OnVipAdvert(bool rewarded)
    {
        if (rewarded)
        {
            Foundation.AdsManager.Instance.RewardedSuccessEvent();
        }

        if (!_goAway && !IsDestroyed)
        {
            ExchangeCurrency();
        }
    }
}
