using System.Numerics;
using CoinLine.Config;
using CoinLine.Foundation;
using CoinLine.MergeBoard;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.Shop;

/// <summary>
/// The shop's registers and coin buttons: configures the buttons, takes the coin line's deliveries onto their
/// stacks, keeps the total value in stock, moves the active counter to the centre, runs the rewarded coin offer
/// and plays the flying money of a sale.
/// </summary>
public sealed partial class CurrencyCounterManager : Singleton<CurrencyCounterManager>
{
    public const int CurrencyCount = CurrencyValues.CurrencyCount;
    public const float StartDelay = 2f;
    public const float QuickMoveSeconds = 0.01f;

    public int maxCoinCountOnStack;
    public int coinButtonUpgradeCount;
    public int[] coinButtonCapacityList = [];
    public TextLabel? totalRevenueTextMesh;
    public CurrencyButton[] currencyButtons = [];
    public int virtualFeedbackCount = 5;
    public CurrencyCounter[] currencyCounters = [];
    public Transform[] currencyCounterHolders = [];
    public Transform? centralCounterHolder;
    public float counterMovementDuration = 0.35f;
    public CoinFlights? flights;

    /// <summary>Where on the screen the balance sits, for the money flying to it after a sale.</summary>
    public Vector2 balanceScreenPoint = new(270f, 52f);

    private readonly Dictionary<int, int> _itemDictionary = new(CurrencyCount);
    private readonly char[] _text = new char[MoneyText.MaxLength];
    private readonly int[] _received = new int[CurrencyCount];
    private bool _ignoreFilling;
    private int _activeCurrencyCounterIndex;
    private Action<int>? _onMaxIndexRaised;

    private readonly Action _setRewardedCoin;
    private readonly Action _startCountdown;
    private readonly Action<bool> _onCoinAdvert;

    public CurrencyCounterManager()
    {
        _setRewardedCoin = SetRewardedCoin;
        _startCountdown = StartCountdown;
        _onCoinAdvert = OnCoinAdvert;
        for (var key = 0; key < CurrencyCount; key++)
        {
            _itemDictionary[key] = 0;
        }
    }

    public bool IgnoreFilling => _ignoreFilling;

    public CurrencyCounter? ActiveCurrencyCounter => GetCounter(_activeCurrencyCounterIndex);

    public int ActiveCurrencyCounterIndex => _activeCurrencyCounterIndex;

    /// <summary>Number of deliveries taken so far.</summary>
    public int Deliveries { get; private set; }

    /// <summary>Value of every coin in stock, in cents.</summary>
    public long TotalRevenue { get; private set; }

    /// <summary>Coins on all stacks.</summary>
    public int TotalCoins
    {
        get
        {
            var total = 0;
            foreach (var button in currencyButtons)
            {
                total += button.CoinCount;
            }

            return total;
        }
    }

    /// <summary>The last delivery's count of denomination <paramref name="currency"/>.</summary>
    public int LastDelivered(int currency) => _itemDictionary.TryGetValue(currency, out var count) ? count : 0;

    /// <summary>All coins of denomination <paramref name="currency"/> delivered in this session (before the stacks' capacity).</summary>
    public int Stock(int currency) => (uint)currency < CurrencyCount ? _received[currency] : 0;

    /// <summary>Coins of denomination <paramref name="currency"/> on its stack now.</summary>
    public int CoinsOnStack(int currency) => (uint)currency < (uint)currencyButtons.Length ? currencyButtons[currency].CoinCount : 0;

    public CurrencyCounter? GetCounter(int index) => (uint)index < (uint)currencyCounters.Length ? currencyCounters[index] : null;

    /// <summary>Takes one delivery: the counts per denomination, lowest first, onto the stacks.</summary>
    public void AddNewCoinToCurrencies(List<int> countsList)
    {
        for (var key = 0; key < CurrencyCount; key++)
        {
            _itemDictionary[key] = key < countsList.Count ? countsList[key] : 0;
            _received[key] += _itemDictionary[key];
        }

        for (var key = 0; key < CurrencyCount && key < currencyButtons.Length; key++)
        {
            currencyButtons[key].AddCurrencyToList(_itemDictionary[key]);
        }

        Deliveries++;
        ReCalculateTotalRevenue();
    }

    /// <summary>Moves the active counter home and the selected one to the centre; then tells the customers.</summary>
    public void SelectCurrencyCounter(int selectedCurrencyCounterIndex, bool quickly)
    {
        var duration = quickly ? QuickMoveSeconds : counterMovementDuration;
        var active = ActiveCurrencyCounter;
        if (active is not null && (uint)_activeCurrencyCounterIndex < (uint)currencyCounterHolders.Length)
        {
            active.MoveTo(currencyCounterHolders[_activeCurrencyCounterIndex], duration);
        }

        if (GetCounter(selectedCurrencyCounterIndex) is { } selected && centralCounterHolder is not null)
        {
            selected.MoveTo(centralCounterHolder, duration);
            _activeCurrencyCounterIndex = selectedCurrencyCounterIndex;
        }

        CustomerManager.Instance.SelectedCounterIsChange(selectedCurrencyCounterIndex);
    }

    /// <summary>The counters come back after a sale; held buttons resume paying.</summary>
    public void DisplayAllCounters()
    {
        _ignoreFilling = false;
        foreach (var counter in currencyCounters)
        {
            counter.SceneObject.SetActive(true);
        }

        foreach (var button in currencyButtons)
        {
            button.ReturnCall();
        }
    }

    /// <summary>Hides the counters and blocks filling while a sale plays.</summary>
    public void HideAllCounters()
    {
        _ignoreFilling = true;
        foreach (var counter in currencyCounters)
        {
            counter.SceneObject.SetActive(false);
        }
    }

    public void ReCalculateTotalRevenue()
    {
        long total = 0;
        foreach (var button in currencyButtons)
        {
            total += button.GetTotalRevenue();
        }

        TotalRevenue = total;
        if (totalRevenueTextMesh is not null)
        {
            var n = MoneyText.Counter(_text, total);
            totalRevenueTextMesh.SetText(_text.AsSpan(0, n));
        }
    }

    public void ScaleActiveCurrency() => ActiveCurrencyCounter?.CounterObjectScaleTween();

    /// <summary>Counter <paramref name="index"/> asks for <paramref name="dollars"/> and serves <paramref name="customer"/>.</summary>
    public void SetCounterPrice(Customer? customer, int index, long dollars)
    {
        if (GetCounter(index) is not { } counter)
        {
            return;
        }

        counter.SetBounder(dollars * CurrencyValues.CentsPerDollar);
        counter.SetCustomer(customer);
    }

    /// <summary>Empties the last counter, where a newcomer starts.</summary>
    public void ResetLastCounter()
    {
        if (currencyCounters.Length > 0)
        {
            currencyCounters[^1].Reset();
        }
    }

    /// <summary>A paid coin flies from its stack to the active counter.</summary>
    public void FlyCoin(Persistence.CurrencyType currency, Vector3 from)
    {
        if (flights is not null && centralCounterHolder is not null)
        {
            flights.Launch(CoinFlights.Kind.Coin, (int)currency, from, centralCounterHolder.Position, 0f);
        }
    }

    /// <summary>A sale: the counters hide, money flies from the customer to the balance and dollars from the register to the customer.</summary>
    public void ShowVirtualFeedback(Transform customerDollarTransform, Transform customerDiamondTransform)
    {
        HideAllCounters();
        if (flights is null || centralCounterHolder is null)
        {
            return;
        }

        var balance = BalancePoint(customerDiamondTransform.Position);
        for (var i = 0; i < virtualFeedbackCount; i++)
        {
            flights.Launch(CoinFlights.Kind.Money, 0, customerDiamondTransform.Position, balance, i * 0.1f);
            flights.Launch(CoinFlights.Kind.Dollar, 0, centralCounterHolder.Position, customerDollarTransform.Position, i * 0.1f);
        }
    }

    protected override void Start()
    {
        ShopSettings.WarnAboutRefusedValues(World.Log);
        maxCoinCountOnStack = ShopSettings.MaxCapacity;
        coinButtonUpgradeCount = ShopSettings.UpgradeCount;
        var step = maxCoinCountOnStack / coinButtonUpgradeCount;
        coinButtonCapacityList = new int[coinButtonUpgradeCount];
        for (var i = 0; i < coinButtonUpgradeCount; i++)
        {
            coinButtonCapacityList[i] = (i + 1) * step;
        }

        var costs = RemoteVariableManager.Instance.coinButtonCosts.coinButtonCosts;
        for (var k = 0; k < currencyButtons.Length && k < costs.Length; k++)
        {
            currencyButtons[k].SetCost(coinButtonCapacityList, coinButtonUpgradeCount, costs[k]);
        }

        ReserveStacks(StackObjects(maxCoinCountOnStack));
        _activeCurrencyCounterIndex = 0;
        if (GetCounter(0) is { } first && centralCounterHolder is not null)
        {
            first.MoveTo(centralCounterHolder, counterMovementDuration);
        }

        for (var i = 1; i < currencyCounters.Length && i < currencyCounterHolders.Length; i++)
        {
            currencyCounters[i].MoveTo(currencyCounterHolders[i], QuickMoveSeconds);
        }

        ReCalculateTotalRevenue();
        _onMaxIndexRaised = OnMaxIndexRaised;
        SlotGridGenerator.OnMaxIndexRaised += _onMaxIndexRaised;
        StartRewardedCoin();
    }

    protected override void OnDestroy()
    {
        if (_onMaxIndexRaised is not null)
        {
            SlotGridGenerator.OnMaxIndexRaised -= _onMaxIndexRaised;
        }

        base.OnDestroy();
    }

    private void OnMaxIndexRaised(int maxIndex) => CheckMaxIndex();

    private static int StackObjects(int coins) => (coins + ShopSettings.StackMultiplyFactor - 1) / ShopSettings.StackMultiplyFactor;

    // A stack's holder keeps its coin objects as children; giving each holder room for a full stack now means a
    // delivery in play never grows a child list.
    private void ReserveStacks(int objects)
    {
        var spares = new SceneObject[objects];
        for (var i = 0; i < spares.Length; i++)
        {
            spares[i] = World.CreateObject("Stack Room", Transform);
        }

        foreach (var button in currencyButtons)
        {
            if (button.currencyHolder is not { } holder)
            {
                continue;
            }

            foreach (var spare in spares)
            {
                spare.Transform.SetParent(holder, worldPositionStays: false);
            }

            foreach (var spare in spares)
            {
                spare.Transform.SetParent(Transform, worldPositionStays: false);
            }
        }

        foreach (var spare in spares)
        {
            World.DestroyImmediate(spare);
        }
    }

    // The point in front of the camera that shows on the screen where the balance is.
    private Vector3 BalancePoint(Vector3 fallback)
    {
        var camera = World.Cameras.Main;
        if (camera is null)
        {
            return fallback;
        }

        var ray = camera.ScreenPointToRay(balanceScreenPoint);
        return ray.Origin + ray.Direction * 6f;
    }
}
