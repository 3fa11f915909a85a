using CoinLine.Config;
using CoinLine.Foundation;
using CoinLine.Foundation.Utilities;
using CoinLine.Persistence;
using CoinLine.Platform.Core;
using CoinLine.Platform.Input;
using CoinLine.Platform.Persistence;
using CoinLine.Platform.Ui;

namespace CoinLine.CoinLineArea;

/// <summary>
/// The one money balance ("diamond"). Every earning and purchase goes through <see cref="ChangeDiamondAmount"/>,
/// which applies the income doubling, counts the label up to the new balance, writes the balance through to
/// the store, keeps the lifetime totals and tells every listener. It also reports the money state at a fixed
/// interval and pays the lottery prize.
/// </summary>
public sealed partial class DiamondController : Singleton<DiamondController>
{
    public const string TotalSpendKey = "TotalSpend";
    public const string TotalEarnKey = "TotalEarn";
    public const string CurrentMoneyKey = "Current Money";
    public const string MinuteKey = "Minute";
    public const string PlayTransactionKey = "play_transaction";

    /// <summary>Save id of the balance (the store key is built by <see cref="SaveSystem"/>).</summary>
    public const string DiamondId = "diamond";

    /// <summary>Developer key (developer mode only): adds a million.</summary>
    public const Key AddMillionKey = Key.A;

    /// <summary>Developer key (developer mode only): spends all but 1.</summary>
    public const Key SpendAllKey = Key.B;

    /// <summary>The balance display.</summary>
    public TextLabel? diamondText;

    /// <summary>The current lottery prize.</summary>
    public float bonusPrice;

    private readonly MoneyCountUp _countUp = new();
    // Doubles: a float stops moving under small earnings from about 2^24 (and whole money from 2^28).
    private double _diamondAmount;
    private bool _isDoubleIncomeEarning;
    private bool _isAllFilledEarning;
    private double _totalEarn;
    private double _totalSpend;
    private Action? _onExpandPlatform;
    private DeveloperMode? _developer;
    private readonly Action _triggerPlayTransaction;

    public DiamondController()
    {
        _onLotteryAdvert = OnLotteryAdvert;
        _triggerPlayTransaction = TriggerPlayTransaction;
    }

    /// <summary>Raised after every change of the balance, a change of 0 included.</summary>
    public static event Action? OnDiamondAmountChanged
    {
        add => AtomicHandlers.Add(ref Signals.Changed, value);
        remove => AtomicHandlers.Remove(ref Signals.Changed, value);
    }

    /// <summary>Raised after a customer's money has been paid in.</summary>
    public static event Action? OnCustomerAddDiamond
    {
        add => AtomicHandlers.Add(ref Signals.CustomerAdded, value);
        remove => AtomicHandlers.Remove(ref Signals.CustomerAdded, value);
    }

    public double DiamondAmount => _diamondAmount;

    /// <summary>True while the full-slots doubling runs.</summary>
    public bool IsAsFilledEarning => _isAllFilledEarning;

    /// <summary>The double-income boost runs; set by the boost while its time lasts.</summary>
    internal bool IsDoubleIncomeEarning
    {
        get => _isDoubleIncomeEarning;
        set => _isDoubleIncomeEarning = value;
    }

    /// <summary>The full-slots boost runs; set by the boost, cleared by a platform expansion.</summary>
    internal bool IsAllFilledEarning
    {
        get => _isAllFilledEarning;
        set => _isAllFilledEarning = value;
    }

    /// <summary>Lifetime earnings, each truncated to whole money.</summary>
    public double TotalEarn => _totalEarn;

    /// <summary>Lifetime spendings, each truncated to whole money.</summary>
    public double TotalSpend => _totalSpend;

    /// <summary>The counting label's number as shown now.</summary>
    public float ShownAmount => _countUp.Shown;

    private static Handlers Signals => Platform.Scene.World.Current.ClassState<Handlers>();

    private IPreferenceStore Preferences
    {
        get
        {
            if (World.Services.TryGet<IPreferenceStore>() is { } store)
            {
                return store;
            }

            // A world without a save still keeps its money for the session.
            var memory = new MemoryPreferenceStore();
            World.Services.Register<IPreferenceStore>(memory);
            World.Log.Write(LogLevel.Warning, "Preferences: no store is registered; the balance is kept in memory only.");
            return memory;
        }
    }

    /// <summary>
    /// Changes the balance by <paramref name="changeAmount"/>, doubled when <paramref name="isDouble"/> and an
    /// income boost runs (two boosts do not stack). It never checks the balance: spenders offer a purchase only
    /// while it is affordable.
    /// </summary>
    public void ChangeDiamondAmount(double changeAmount, bool isDouble)
    {
        changeAmount = Income(changeAmount, isDouble);
        _diamondAmount += changeAmount;
        ShowBalance();
        SaveSystem.Instance.SetDoubleDegree(DiamondId, _diamondAmount);
        Signals.Changed?.Invoke();
        if (changeAmount < 0d)
        {
            _totalSpend += Math.Truncate(-changeAmount);
        }
        else
        {
            _totalEarn += Math.Truncate(changeAmount);
        }

        var preferences = Preferences;
        preferences.SetDouble(TotalSpendKey, _totalSpend);
        preferences.SetDouble(TotalEarnKey, _totalEarn);
    }

    /// <summary>What <see cref="ChangeDiamondAmount"/> would credit for <paramref name="amount"/>: doubled when <paramref name="isDouble"/> and an income boost runs.</summary>
    public double Income(double amount, bool isDouble) =>
        isDouble && (_isDoubleIncomeEarning || _isAllFilledEarning) ? amount * 2d : amount;

    public void OnChangeCustomerDiamond() => Signals.CustomerAdded?.Invoke();

    /// <summary>Sets the lottery prize: the largest sum one net collected before it was cut, times the configured multiplier.</summary>
    public void SetBonusPrice(float lastEarningPrice) => bonusPrice = lastEarningPrice * RemoteVariableManager.Instance.lotteryPriceMultiply;

    /// <summary>The platform grew: the full-slots doubling ends.</summary>
    public void OnExpandPlatform() => _isAllFilledEarning = false;

    public void CalculateTransaction() =>
        Invoke(nameof(TriggerPlayTransaction), _triggerPlayTransaction, GameSettings.Current.playTransactionDuration);

    /// <summary>Reports the money state, and schedules the next report first.</summary>
    public void TriggerPlayTransaction()
    {
        CalculateTransaction();
        AnalyticsManager.Instance.SendEvent(PlayTransactionKey,
        [
            new(MinuteKey, GameManager.Instance.GetPlayTime()),
            new(CurrentMoneyKey, (float)_diamondAmount),
            new(TotalEarnKey, WholeForReport(_totalEarn)),
            new(TotalSpendKey, WholeForReport(_totalSpend)),
        ]);
    }

    /// <summary>
    /// The saved balance and totals are read on creation, not before the first frame: components that start
    /// earlier in the same frame may already change the balance, and must not write over the saved one.
    /// </summary>
    protected override void Awake()
    {
        base.Awake();
        if (SceneObject.IsDestroyed)
        {
            return;
        }

        var preferences = Preferences;
        // Older saves hold the balance as a float and the totals as ints; both widen on reading.
        _diamondAmount = SaveSystem.Instance.GetDoubleDegree(DiamondId);
        _totalEarn = preferences.GetDouble(TotalEarnKey, 0d);
        _totalSpend = preferences.GetDouble(TotalSpendKey, 0d);
    }

    protected override void Start()
    {
        _developer = DeveloperMode.Of(World);
        _onExpandPlatform = OnExpandPlatform;
        IncrementalEventController.OnExpandPlatform += _onExpandPlatform;
        FollowLottery(subscribe: true);
        StartBoosts();
        CalculateTransaction();
    }

    protected override void LateUpdate()
    {
        // An accidental A would end a player's progression: the keys belong to developers.
        if (_developer is { IsOn: true })
        {
            var input = World.Input;
            if (input.GetKeyDown(AddMillionKey))
            {
                ChangeDiamondAmount(1000000f, false);
            }
            else if (input.GetKeyDown(SpendAllKey))
            {
                ChangeDiamondAmount(-(_diamondAmount - 1f), false);
            }
        }

        StepBoosts();
        if (_countUp.Advance(Time.UnscaledDeltaTime))
        {
            WriteLabel(_countUp.Shown);
        }
    }

    protected override void OnDestroy()
    {
        IncrementalEventController.OnExpandPlatform -= _onExpandPlatform;
        FollowLottery(subscribe: false);
        StopBoosts();
        base.OnDestroy();
    }

    // The report keeps its whole-number fields; a total past the largest int reports as the largest int.
    private static int WholeForReport(double total) => (int)Math.Min(total, int.MaxValue);

    /// <summary>Reads the double-income and full-board durations, resumes saved runs and follows their claims.</summary>
    partial void StartBoosts();

    partial void StopBoosts();

    /// <summary>Counts the running income boosts down and ends them.</summary>
    partial void StepBoosts();

    private void ShowBalance()
    {
        // The label shows a float: its seven digits are more than the abbreviated text shows.
        _countUp.CountTo((float)_diamondAmount);
        if (!_countUp.IsCounting)
        {
            WriteLabel((float)_diamondAmount);
        }
    }

    private void WriteLabel(float amount)
    {
        // Nobody reads the balance off the label in a world nobody looks at; the game keeps its own figure.
        if (diamondText is not null && !World.Unseen)
        {
            // Formatted on the stack into the label's own buffer: the label counts up every frame without allocating.
            Span<char> text = stackalloc char[AbbreviationUtility.MaxLength + 1];
            text[0] = ' ';
            if (AbbreviationUtility.TryFormat(amount, text[1..], out var written))
            {
                diamondText.SetText(text[..(written + 1)]);
            }
            else
            {
                diamondText.Text = " " + AbbreviationUtility.AbbreviateNumber(amount);
            }
        }
    }

    private sealed class Handlers
    {
        public Action? Changed;
        public Action? CustomerAdded;
    }
}
