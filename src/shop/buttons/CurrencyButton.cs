/*
 * Keeps the coin count of one denomination and mirrors it as pooled objects, a label, a push cap
 * and a saved number. SetCost has to run first, because it supplies the capacity ladder, the price
 * record, the saved step and the saved stack. Press and ReturnCall pay one coin at once; Update
 * then calls PayOne whenever _payWait runs out, until the pointer is released, the stack is empty
 * or the counter refuses. Deliveries go through AddCurrencyToList and payments through
 * RemoveCurrencyToList, and both refresh the totals, the cap, the label and the save. Update also
 * runs the cap movement, the settling of the stack and the two hide timers.
 */
using System.Numerics;
using CoinLine.CoinLineArea;
using CoinLine.Config;
using CoinLine.Foundation;
using CoinLine.Persistence;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.Shop;

/// <summary>
/// One coin button of the shop: a stack of one denomination (one stacked object per
/// <see cref="GameSettings.stackMultiplyFactor"/> coins), a cap that pays coins into the active counter while
/// held (faster and faster), and an upgrade tag that raises the stack's capacity for money or an advert.
/// </summary>
public sealed partial class CurrencyButton : Component
{
    /// <summary>
    /// Objects past this number stay in the list but inactive, and StackTop stops rising here.
    /// </summary>
    public const int MostVisibleCoins = 37;
    public const float ParticleSeconds = 3f;
    public const float HintSeconds = 2f;
    /// <summary>
    /// Seconds taken off the pay interval after every second coin of a hold.
    /// </summary>
    private const float RepeatStep = 0.02f;
    private const float CapSeconds = 0.25f;
    private const float SettleRate = 6f;

    /// <summary>
    /// Indexed by the enum's integer value, so moving a coin to or from its pool makes no string.
    /// </summary>
    private static readonly string[] PoolKeys = [.. Enumerable.Range(0, CurrencyValues.CurrencyCount).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture))];

    /// <summary>Default stack sizes until a button is configured.</summary>
    private static readonly int[] InitialDefaults = [5, 4, 3, 2, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0];

    public CurrencyType currencyType;
    public readonly List<SceneObject> currencies = new(MostVisibleCoins * 2);
    public Transform? currencyHolder;
    public float currencyHeight = 0.08f;
    public Transform? activeButtonTransform;
    public Transform? passiveButtonTransform;

    /// <summary>x: local height of a released cap, y: of a pressed cap.</summary>
    public Vector2 buttonPositions;

    public SceneObject? pushButton;
    public SceneObject? nonePushTransform;
    public TextLabel? totalCurrencyTextMesh;
    /// <summary>
    /// True makes the label show the stack's money value, false its number of coins.
    /// </summary>
    public bool totalRevenueOrCount;
    public SceneObject? particle;
    public SceneObject? maxObject;
    public SceneObject? doNotAddObject;
    public SceneObject? rewardedCoin;
    public SceneObject? upgradeContentHolder;
    public SceneObject? adUpgradeContent;
    public SceneObject? priceUpgradeContent;
    public TextLabel? priceTextMesh;
    public TextLabel? capacityTextMesh;

    private readonly char[] _text = new char[MoneyText.MaxLength];
    private int[] _defaults = InitialDefaults;
    /// <summary>
    /// Set while the pointer is down, whereas _paying can end earlier in the same hold; ReturnCall
    /// relies on the difference to resume.
    /// </summary>
    private bool _isSelected;
    private bool _paying;
    private float _payWait;
    private int _initiationCount;
    private int _currentCoinCount;
    private Transform? _targetButton;
    private float _repeatTime;
    private int _repeatCount;
    /// <summary>
    /// Without a limit until SetCost reads the ladder.
    /// </summary>
    private int _maxCapacity = int.MaxValue;
    private CoinButtonCost? _coinButtonCost;
    private int _upgradeIndex;
    /// <summary>
    /// Starts as true so that the upgrade tag can neither be bought nor shown by a level change
    /// before SetCost has supplied a ladder and a price.
    /// </summary>
    private bool _upgradeIsComplete = true;
    private long _upgradePrice;
    /// <summary>
    /// True when the balance is below the price, whether or not an advert is ready;
    /// UpgradeCoinButton picks its route by it.
    /// </summary>
    private bool _adActive;
    private float _lastTappedTime = float.NegativeInfinity;
    private int _upgradeCount;
    private int[] _upgradeCapcityList = [];
    // The saved upgrade step's key, composed once: every upgrade writes it.
    private string _costKey = "";
    // The type's name for the upgrade report, made once (an enum's name is boxed to be read).
    private string _typeName = "";
    /// <summary>
    /// Game time at which the particle is hidden; a new delivery or upgrade pushes it back.
    /// </summary>
    private float _particleOffAt = float.NegativeInfinity;
    private float _hintOffAt = float.NegativeInfinity;
    private float _capFrom;
    private float _capTo;
    /// <summary>
    /// Positive infinity means that no cap movement is running.
    /// </summary>
    private float _capElapsed = float.PositiveInfinity;
    private bool _settling;
    private readonly Action _checkUpgradeState;
    private readonly Action<bool> _onUpgradeAdvert;

    public CurrencyButton()
    {
        _checkUpgradeState = CheckUpgradeState;
        _onUpgradeAdvert = OnUpgradeAdvert;
    }

    public bool HaveACoin => _currentCoinCount > 0;

    public int CoinCount => _currentCoinCount;

    public int MaxCapacity => _maxCapacity;

    public int UpgradeIndex => _upgradeIndex;

    public bool UpgradeIsComplete => _upgradeIsComplete;

    /// <summary>What the next capacity step costs.</summary>
    public long UpgradePrice => _upgradePrice;

    public bool IsSelected => _isSelected;

    /// <summary>True while the hold pays coins (false once a coin was refused or the stack ran out).</summary>
    public bool IsPaying => _paying;

    /// <summary>Seconds until the next coin while paying.</summary>
    public float RepeatTime => _repeatTime;

    /// <summary>True while the do-not-click hint shows.</summary>
    public bool ShowsDoNotClick => doNotAddObject?.ActiveSelf ?? Time.Time < _hintOffAt;

    /// <summary>Number of stacked objects standing for the coins.</summary>
    public int StackObjectCount => currencies.Count;

    /// <summary>The stack's top in the world, where a paid coin leaves from.</summary>
    public Vector3 StackTop => currencyHolder is null
        ? Transform.Position
        : currencyHolder.TransformPoint(new Vector3(0f, currencyHeight * Math.Min(currencies.Count, MostVisibleCoins), 0f));

    private static string PoolKey(CurrencyType type) => PoolKeys[(int)type];

    /// <summary>Configures the button at start: capacity ladder, cost record, saved step and stack.</summary>
    public void SetCost(int[] capacityList, int upgradeCount, CoinButtonCost coinButtonCost)
    {
        _upgradeCount = upgradeCount;
        _upgradeCapcityList = capacityList;
        _coinButtonCost = coinButtonCost;
        _costKey = SaveKeys.CoinButtonCost(currencyType);
        _typeName = currencyType.ToString();
        _upgradeIndex = ShopStores.Preferences.GetInt(_costKey);
        // A saved step past the ladder uses the last capacity: with 5 steps, a saved 7 reads entry
        // 4. _upgradeIndex itself stays 7, which CheckCompleteUpgrade counts as complete.
        var step = Math.Clamp(_upgradeIndex, 0, upgradeCount - 1);
        _maxCapacity = capacityList[step];
        SetTargetCapacity(step);
        // The remote defaults replace the built-in ones only when they hold exactly one entry per
        // denomination, so the lookup by currencyType below stays in range.
        if (RemoteVariableManager.Instance.newDefaultCurrencyCount.currency is { Length: CurrencyValues.CurrencyCount } defaults)
        {
            _defaults = defaults;
        }

        // Read only for its side effect: a missing save-file store is registered before the count
        // is loaded.
        _ = ShopStores.SaveFiles;
        _initiationCount = SaveData.Instance.GetCurrencyCount(currencyType, _defaults[(int)currencyType]);
        // Needs _maxCapacity from above, as a saved count over the capacity is cut to it. The
        // count is added to what the stack already holds, so this method is meant to run once per
        // button.
        AddCurrencyToList(_initiationCount);
        // Comes before SetPrice, which skips the price of a completed ladder.
        CheckCompleteUpgrade();
        SetPrice();
    }

    /// <summary>Pointer down on the cap: pays the first coin at once and then keeps paying.</summary>
    public void Press()
    {
        _isSelected = true;
        _repeatTime = GameSettings.Current.coinButtonHoldRepeatTime;
        _repeatCount = 0;
        StartPaying();
        // Follows the first payment because that may swap the caps: when it takes the last coin,
        // _targetButton is already the passive cap, and that one is pressed.
        PressAnimation();
    }

    /// <summary>Pointer up: the hold ends.</summary>
    public void Release()
    {
        _isSelected = false;
        _paying = false;
        _repeatTime = GameSettings.Current.coinButtonHoldRepeatTime;
        _repeatCount = 0;
        ReleaseAnimation();
    }

    /// <summary>The counters are back after a sale: a button still held pays again.</summary>
    public void ReturnCall()
    {
        if (!_isSelected)
        {
            return;
        }

        // _repeatTime and _repeatCount are not reset, so the hold goes on at the speed it had
        // reached.
        StartPaying();
        PressAnimation();
    }

    /// <summary>Puts <paramref name="newCurrenciesCount"/> coins on the stack; coins beyond the capacity are lost.</summary>
    public void AddCurrencyToList(int newCurrenciesCount)
    {
        if (newCurrenciesCount > 0)
        {
            ActivateParticle();
        }

        var old = _currentCoinCount;
        var added = Math.Max(0, newCurrenciesCount);
        // Added as long so that a huge delivery cannot overflow before the limit applies. With
        // capacity 20, 18 coins held and 5 delivered, the count becomes 20 and added shrinks to 2.
        // A negative delivery counts as zero.
        _currentCoinCount = (int)Math.Min((long)old + added, _maxCapacity);
        added = Math.Max(0, _currentCoinCount - old);
        var factor = ShopSettings.StackMultiplyFactor;
        for (var i = _currentCoinCount - added; i < _currentCoinCount; i++)
        {
            // Only a coin whose index is a multiple of the factor starts a new object. With factor
            // 5, going from 3 to 11 coins adds objects at indexes 5 and 10, three in all with the
            // one from index 0.
            if (i % factor != 0)
            {
                continue;
            }

            var coin = PoolManager.Instance.Pop(PoolKey(currencyType));
            // When the pool gives nothing, the coin still counts and only its object is absent.
            if (coin is null)
            {
                continue;
            }

            coin.Transform.SetParent(currencyHolder ?? Transform, worldPositionStays: false);
            // Starts four layers above its resting height; StepSettle then lets it sink into
            // place.
            coin.Transform.LocalPosition = new Vector3(0f, currencyHeight * currencies.Count + currencyHeight * 4f, 0f);
            coin.Transform.LocalRotation = Quaternion.Identity;
            coin.Transform.LocalScale = Vector3.One;
            currencies.Add(coin);
            // Hidden objects are at the end of the list and removal takes from the end, so the
            // visible ones never need switching on again.
            coin.SetActive(currencies.Count <= MostVisibleCoins);
        }

        RePosCoins();
        CheckButtonPushStatus();
        ChangeTotalRevenueText();
        SaveCount();
    }

    /// <summary>Takes one coin off the stack.</summary>
    public void RemoveCurrencyToList()
    {
        if (_currentCoinCount <= 0)
        {
            return;
        }

        _currentCoinCount--;
        // Rounds up, so a partly used object stays. With factor 5, going from 11 to 10 coins
        // leaves (10 + 4) / 5 = 2 objects and drops one; going from 10 to 9 still gives 2 and
        // drops none.
        var objects = (_currentCoinCount + ShopSettings.StackMultiplyFactor - 1) / ShopSettings.StackMultiplyFactor;
        while (currencies.Count > objects)
        {
            var last = currencies[^1];
            currencies.RemoveAt(currencies.Count - 1);
            PoolManager.Instance.Push(PoolKey(currencyType), last);
        }

        RefreshMax();
        CurrencyCounterManager.Instance.ReCalculateTotalRevenue();
        CheckButtonPushStatus();
        ChangeTotalRevenueText();
        SaveCount();
    }

    /// <summary>Value of the stack in cents.</summary>
    public long GetTotalRevenue() => CurrencyValues.Cents(currencyType) * _currentCoinCount;

    public void ShowRwCoin() => rewardedCoin?.SetActive(true);

    public void HideRwCoin() => rewardedCoin?.SetActive(false);

    public bool ShowsRwCoin => rewardedCoin?.ActiveSelf ?? false;

    /// <summary>Only denominations up to the highest coin level reached can be upgraded.</summary>
    public void CheckMaxIndexOnAllOfCoin(int maxIndex)
    {
        // The enum value doubles as the coin level: a maxIndex of 3 admits the denominations 0 to
        // 3.
        if (maxIndex >= (int)currencyType)
        {
            if (!_upgradeIsComplete)
            {
                upgradeContentHolder?.SetActive(true);
            }
        }
        else
        {
            upgradeContentHolder?.SetActive(false);
        }
    }

    /// <summary>The price face, or the advert face when the player cannot afford the step and an advert is ready.</summary>
    public void CheckUpgradeState()
    {
        var balance = DiamondController.Instance.DiamondAmount;
        // A balance equal to the price is enough to pay.
        _adActive = balance < _upgradePrice;
        // Decides only the face: when the step is too dear and no advert is ready, the price stays
        // visible in the unaffordable colour.
        var advert = _adActive && AdsManager.Instance.Network.IsRewardedReady;
        adUpgradeContent?.SetActive(advert);
        priceUpgradeContent?.SetActive(!advert);
        if (priceTextMesh is not null)
        {
            priceTextMesh.Color = _adActive ? ShopSettings.UnaffordableColor : ShopSettings.AffordableColor;
        }
    }

    protected override void Start()
    {
        particle?.SetActive(false);
        doNotAddObject?.SetActive(false);
        rewardedCoin?.SetActive(false);
        // The event is static and would keep a destroyed button alive and call it, so OnDestroy
        // removes the same delegate.
        DiamondController.OnDiamondAmountChanged += _checkUpgradeState;
        CheckUpgradeState();
    }

    protected override void OnDestroy()
    {
        DiamondController.OnDiamondAmountChanged -= _checkUpgradeState;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (_paying)
        {
            // Pays at most one coin per frame; PayOne sets the wait anew, so time overrun in a
            // long frame is not made up.
            _payWait -= dt;
            if (_payWait <= 0f)
            {
                PayOne();
            }
        }

        if (particle is { ActiveSelf: true } && Time.Time >= _particleOffAt)
        {
            particle.SetActive(false);
        }

        if (doNotAddObject is { ActiveSelf: true } && Time.Time >= _hintOffAt)
        {
            doNotAddObject.SetActive(false);
        }

        StepCap(dt);
        StepSettle(dt);
    }

    private void StartPaying()
    {
        _paying = true;
        _payWait = 0f;
        PayOne();
    }

    private void PayOne()
    {
        var manager = CurrencyCounterManager.Instance;
        // Ends the paying without a hint and without lifting the cap; if the pointer is still
        // down, ReturnCall can start it again.
        if (manager.IgnoreFilling || _currentCoinCount <= 0 || manager.ActiveCurrencyCounter is not { } counter)
        {
            _paying = false;
            return;
        }

        // The counter is asked before the stack is touched, so a refused coin stays on it.
        if (!counter.IncreaseCurrency(CurrencyValues.Cents(currencyType)))
        {
            ReleaseAnimation();
            ShowDoNotClick();
            _paying = false;
            return;
        }

        // Read before the removal, which can lower the stack, so the coin flies from where it lay.
        var from = StackTop;
        RemoveCurrencyToList();
        manager.ScaleActiveCurrency();
        manager.FlyCoin(currencyType, from);
        _repeatCount++;
        if (_repeatCount % 2 == 0)
        {
            var start = GameSettings.Current.coinButtonHoldRepeatTime;
            var floor = ShopSettings.RepeatFloor;
            // With a start of 0.30 s and a floor of 0.10 s, the interval is 0.28 after coin 2,
            // 0.26 after coin 4 and 0.10 from coin 20 on. The inner Min keeps the lower bound from
            // exceeding the upper, for which Clamp would throw; a floor above the start leaves the
            // interval at the start.
            _repeatTime = Math.Clamp(_repeatTime - RepeatStep, Math.Min(floor, start), start);
        }

        CoinLine.Shell.SoundManager.Instance.PinchedSound(ShopSettings.TapSound);
        CoinLine.Shell.FeedbackManager.Instance.GenerateHaptic(Platform.Haptics.HapticType.MediumImpact);
        _payWait = _repeatTime;
    }

    private void ShowDoNotClick()
    {
        _hintOffAt = Time.Time + HintSeconds;
        doNotAddObject?.SetActive(true);
    }

    private void ActivateParticle()
    {
        _particleOffAt = Time.Time + ParticleSeconds;
        particle?.SetActive(true);
    }

    private void PressAnimation() => MoveCap(buttonPositions.Y);

    private void ReleaseAnimation() => MoveCap(buttonPositions.X);

    private void MoveCap(float height)
    {
        if (_targetButton is null)
        {
            return;
        }

        // Starts from the present height, so a release in the middle of a press turns round
        // without a jump.
        _capFrom = _targetButton.LocalPosition.Y;
        _capTo = height;
        _capElapsed = 0f;
    }

    private void StepCap(float dt)
    {
        if (_targetButton is null || float.IsPositiveInfinity(_capElapsed))
        {
            return;
        }

        _capElapsed += dt;
        var t = Math.Clamp(_capElapsed / CapSeconds, 0f, 1f);
        // Fast at first and slowing to the end: half the time covers 0.75 of the way.
        var eased = 1f - (1f - t) * (1f - t);
        _targetButton.LocalPosition = _targetButton.LocalPosition with { Y = _capFrom + (_capTo - _capFrom) * eased };
        if (t >= 1f)
        {
            _capElapsed = float.PositiveInfinity;
        }
    }

    private void RePosCoins()
    {
        // Only arms the movement, which StepSettle carries out over the next frames. Removal does
        // not need it, since taking the top object moves no other.
        _settling = true;
        CurrencyCounterManager.Instance.ReCalculateTotalRevenue();
        RefreshMax();
    }

    private void StepSettle(float dt)
    {
        if (!_settling)
        {
            return;
        }

        // The share of the remaining distance covered this frame, about 0.095 at 1/60 s; the
        // exponential makes the fall independent of the frame rate.
        var k = 1f - MathF.Exp(-SettleRate * dt);
        var moving = false;
        for (var j = 0; j < currencies.Count && j < MostVisibleCoins; j++)
        {
            var t = currencies[j].Transform;
            var y = t.LocalPosition.Y;
            var target = currencyHeight * j;
            // Snaps when close, because the exponential approach alone gets ever nearer and would
            // keep _settling set for long after the motion can be seen.
            var next = MathF.Abs(target - y) < 1e-4f ? target : y + (target - y) * k;
            moving |= next != target;
            t.LocalPosition = new Vector3(0f, next, 0f);
        }

        _settling = moving;
    }

    private void RefreshMax() => maxObject?.SetActive(_currentCoinCount >= _maxCapacity);

    private void CheckButtonPushStatus()
    {
        var has = _currentCoinCount > 0;
        pushButton?.SetActive(has);
        nonePushTransform?.SetActive(!has);
        var previous = _targetButton;
        _targetButton = has ? activeButtonTransform : passiveButtonTransform;
        // With the same cap still in use, a running press or release movement must go on
        // undisturbed.
        if (previous == _targetButton)
        {
            return;
        }

        // The cap that takes over starts released, as the one it replaces ends.
        foreach (var cap in (ReadOnlySpan<Transform?>)[activeButtonTransform, passiveButtonTransform])
        {
            if (cap is not null)
            {
                cap.LocalPosition = cap.LocalPosition with { Y = buttonPositions.X };
            }
        }

        // Drops the running movement, whose start and end heights were meant for the previous cap.
        _capElapsed = float.PositiveInfinity;
    }

    private void ChangeTotalRevenueText()
    {
        if (totalCurrencyTextMesh is null)
        {
            return;
        }

        var value = totalRevenueOrCount ? GetTotalRevenue() : _currentCoinCount;
        // The label text is written into one buffer kept by the button, so a paid coin makes no
        // string.
        Span<char> digits = _text;
        var n = totalRevenueOrCount ? MoneyText.Counter(digits, value) : Format(digits, value);
        totalCurrencyTextMesh.SetText(digits[..n]);
    }

    /// <summary>
    /// Returns the number of characters written, or 0 when the number does not fit, which leaves
    /// the label empty.
    /// </summary>
    private static int Format(Span<char> into, long value) => value.TryFormat(into, out var n, default, System.Globalization.CultureInfo.InvariantCulture) ? n : 0;

    private void SaveCount() => SaveData.Instance.SetCurrencyCount(currencyType, _currentCoinCount);
}
