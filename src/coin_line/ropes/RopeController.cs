using CoinLine.Foundation;
using CoinLine.Persistence;
using CoinLine.Platform.Persistence;
using CoinLine.Platform.Physics;
using CoinLine.Shell;
using CoinLine.Platform.Scene;
using Vector2 = System.Numerics.Vector2;

namespace CoinLine.CoinLineArea;

/// <summary>
/// The net under the pipes. A cut coin is paid the moment it lands (double from the boosted first column),
/// makes the net sag, and is counted; after 15 × (net index + 1) coins (every 75 on the last net) the net is
/// cut, its coins drop to the collector, and it is restored 4.4 s later. Each platform expansion switches to
/// the next, wider net. The largest haul of one net before its cut is remembered for the lottery.
/// </summary>
public sealed partial class RopeController : Component
{
    public const string LastTotalAmountKey = SaveKeys.LastTotalAmount;
    public const int LastRopeIndex = 9;
    private const int CoinsPerRopeStep = 15;
    private const int LastRopeCoins = 75;

    /// <summary>The nets in order of growth; index 0 is the first.</summary>
    public List<RopeItem> ropesList = [];

    /// <summary>How far every sagging point sinks per counted coin.</summary>
    public float moveAmount = 0.008f;

    /// <summary>The "+N" of every payment; none in a scene without it.</summary>
    public PaymentPops? pops;

    /// <summary>World height the "+N" rises from: the net, wherever in the catch zone the coin was paid.</summary>
    public float popY;

    // In front of the coin and a little above it, so the text clears the net.
    private static readonly System.Numerics.Vector3 PopOffset = new(0f, 0.05f, 0.3f);

    /// <summary>The largest amount one net credited before its cut.</summary>
    public float lastTotalAmount;

    /// <summary><see cref="lastTotalAmount"/> truncated.</summary>
    public int lastEarningPrice;

    private RopeItem? _currentRope;
    private int _step;
    private bool _canCalculate;
    private int _ropeIndex;
    private float _currentAmount;
    // When the first column's double income ends, in scaled time; kept as a time rather than run as a sequence
    // so that taking the column offer allocates nothing.
    private double _firstColumnBoostEnd = double.NegativeInfinity;
    private bool _isLastRope;
    private Action? _setNextRope;
    private Action<int>? _onDoubleIncome;

    public RopeController()
    {
        _cutStep = CutStep;
    }

    public int RopeIndex => _ropeIndex;

    /// <summary>How many counted coins net <paramref name="ropeIndex"/> holds when it is cut.</summary>
    public static int CoinsBeforeCut(int ropeIndex) =>
        ropeIndex >= LastRopeIndex ? LastRopeCoins : CoinsPerRopeStep * (ropeIndex + 1);

    public int Step => _step;

    public bool CanCalculate => _canCalculate;

    public float CurrentAmount => _currentAmount;

    public bool IsFirstColumnBoosted => Time.TimeAsDouble < _firstColumnBoostEnd;

    public RopeItem? CurrentRope => _currentRope;

    /// <summary>Switches to the next, wider net; the counters carry over.</summary>
    public void SetNextRope()
    {
        _ropeIndex++;
        _isLastRope = _ropeIndex >= LastRopeIndex;
        SetRope(_ropeIndex);
    }

    /// <summary>Coins of the first column pay double for <paramref name="delay"/> seconds.</summary>
    public void OnDoubleIncome(int delay) => _firstColumnBoostEnd = Time.TimeAsDouble + delay;

    public void SetRope(int activateIndex)
    {
        if (ropesList.Count == 0)
        {
            return;
        }

        WakeLanded();
        foreach (var rope in ropesList)
        {
            rope.parentItem?.SetActive(false);
        }

        _currentRope = ropesList[Math.Clamp(activateIndex, 0, ropesList.Count - 1)];
        _currentRope.parentItem?.SetActive(true);
        _currentRope.ropeBody?.SetSolid(true);
        foreach (var piece in _currentRope.deathRopeMesh)
        {
            piece.Init();
        }
    }

    /// <summary>Records the rest positions of every net's points.</summary>
    public void Init()
    {
        foreach (var rope in ropesList)
        {
            if (_line.Length < rope.allRopePoints.Count)
            {
                _line = new Vector2[rope.allRopePoints.Count];
            }

            rope.firstPositionsList.Clear();
            foreach (var point in rope.allRopePoints)
            {
                rope.firstPositionsList.Add(point.Position);
            }

            rope.MidTargets.Clear();
            foreach (var point in rope.midPointsList)
            {
                rope.MidTargets.Add(point.Position.Y);
            }
        }
    }

    protected override void Awake()
    {
        lastTotalAmount = World.Services.TryGet<ISaveFileStore>()?.LoadFloat(LastTotalAmountKey) ?? 0f;
        lastEarningPrice = (int)lastTotalAmount;
    }

    protected override void Start()
    {
        SetRope(0);
        _canCalculate = true;
        if (_currentRope is not null)
        {
            foreach (var piece in _currentRope.deathRopeMesh)
            {
                piece.Init();
            }
        }

        Init();
        IncrementalEventController.OnExpandPlatform += _setNextRope ??= SetNextRope;
        MergeBoard.ColumnAdsObjectSprites.OnDoubleIncomeColumn += _onDoubleIncome ??= OnDoubleIncome;
    }

    protected override void OnDestroy()
    {
        IncrementalEventController.OnExpandPlatform -= _setNextRope;
        MergeBoard.ColumnAdsObjectSprites.OnDoubleIncomeColumn -= _onDoubleIncome;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var coin = other.SceneObject.GetComponentInParent<CoinWrapper>();
        if (coin is not null)
        {
            Catch(coin);
        }
    }

    /// <summary>A coin reached the net: paid once, marked landed, counted.</summary>
    internal void Catch(CoinWrapper coin)
    {
        if (coin.isDowned)
        {
            return;
        }

        var amount = coin.CoinValue;
        var doubled = coin.CheckFirstColumn() && IsFirstColumnBoosted;
        if (doubled)
        {
            amount *= 2f;
        }

        var at = coin.Transform.Position;
        var ledger = DiamondController.Instance;
        pops?.Show(new System.Numerics.Vector3(at.X, popY, at.Z) + PopOffset, coin.index, (float)ledger.Income(amount, true));
        _currentAmount += amount;
        ledger.ChangeDiamondAmount(amount, true);
        coin.OnFinishDown();
        Track(coin);
        OnAddCoin();
        SoundManager.Instance.PlaySound("down");
    }

    private void OnAddCoin()
    {
        if (!_canCalculate)
        {
            return;
        }

        _step++;
        if (_step % (CoinsPerRopeStep * (_ropeIndex + 1)) == 0 || (_isLastRope && _step % LastRopeCoins == 0))
        {
            _canCalculate = false;
            StartCut();
            lastTotalAmount = MathF.Max(_currentAmount, lastTotalAmount);
            World.Services.TryGet<ISaveFileStore>()?.SaveFloat(LastTotalAmountKey, lastTotalAmount);
            lastEarningPrice = (int)lastTotalAmount;
            _currentAmount = 0f;
            CoinDownTaker.Instance.SendObjects();
        }

        SagAll();
    }
}
