using System.Numerics;
using CoinLine.CoinLineArea;
using CoinLine.Config;
using CoinLine.Foundation;
using CoinLine.Foundation.Telemetry;
using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;

namespace CoinLine.MergeBoard;

/// <summary>
/// The merge board: a square grid of put points whose side grows with every platform expansion, the special
/// points of the slot layout (bought or opened by an advert), the packing of the pipes onto the open points in
/// grid order, every path that adds a coin, and the highest coin level reached. The pipes themselves belong to
/// the coin feed on the same object.
/// </summary>
public sealed partial class SlotGridGenerator : Singleton<SlotGridGenerator>
{
    public const string DidCoinShowKey = "coin_show_key";
    public const string MaximumCoinLevelKey = "maximum_coin_level";
    public const string OfferClaimedEventKey = "offer_claimed_event";
    public const string RewardedButtonCoinEventKey = "rewarded_button_coin_event";
    public const string IsEnteredBeforeKey = "_isEnteredBefore";
    public const string OneMoreCoinEventKey = "one_more_coin_rewarded_event";

    /// <summary>The level a superior coin carries; it never counts as a reached level.</summary>
    public const int SuperiorLevel = 20;

    private const float StartItemsDelay = 0.2f;
    private const float FirstEntryWindow = 0.7f;
    private const float MergeAddDelay = 1f;

    /// <summary>Spacing of the columns along world x (negative: the grid grows toward −x).</summary>
    public float xInterval = 1f;

    /// <summary>Spacing of the rows along world y.</summary>
    public float yInterval = 1f;

    /// <summary>Points per side; one more per platform expansion.</summary>
    public int step = 2;

    /// <summary>Level the free-coin button offers.</summary>
    public int coinIndex;

    /// <summary>Level the next add-coin purchase adds.</summary>
    public int addRandomCoinIndex;

    /// <summary>Highest coin level placed since the game started.</summary>
    public int _maxIndex;

    /// <summary>Money credited at start to a player whose board is empty; the buyers add their first prices.</summary>
    public int _initialCurrency;

    /// <summary>The points of the current grid, column by column (i ascending, then j ascending).</summary>
    public List<PutPoint> AllPutPointsList = [];

    // Every point made so far; the k-th point of each grid is the k-th of these, laid out anew.
    private readonly List<PutPoint> _points = [];
    private string[] _rewardedKeys = [];

    /// <summary>The slot layout: the special points, each identified in the save by its position in the list.</summary>
    public PointDataHolder pointDataHolder = new();

    private Vector3[,] _pointsArray = new Vector3[0, 0];
    // Room for every point of the largest board, so opening a point for the first time does not grow it.
    private readonly Dictionary<Vector2, SpecialPoint> _specialPointDictionary = new(128);
    private Probability _probability = new();
    private bool _isEnteredBefore;
    private Action? _onExpandPlatform;
    private Action? _onReFillPoints;
    private Action? _onClickAddCoin;
    private Action<MonetizationType>? _onOfferOneMoreRw;
    private Action? _onRemoveCoin;
    private Func<int>? _maxIndexOf;

    public SlotGridGenerator()
    {
        _addMergedCoin = AddMergedCoin;
    }

    /// <summary>Raised when a merge has taken its three pipes off the board.</summary>
    public static event Action? OnMergeItem
    {
        add => AtomicHandlers.Add(ref Signals.MergeItem, value);
        remove => AtomicHandlers.Remove(ref Signals.MergeItem, value);
    }

    /// <summary>Raised with the new level whenever a new highest level is reached (the shop's counters follow it).</summary>
    public static event Action<int>? OnMaxIndexRaised
    {
        add => AtomicHandlers.Add(ref Signals.MaxIndexRaised, value);
        remove => AtomicHandlers.Remove(ref Signals.MaxIndexRaised, value);
    }

    /// <summary>Raised with the level the free-coin button now offers, after every draw of it.</summary>
    public static event Action<int>? OnCoinIndexDrawn
    {
        add => AtomicHandlers.Add(ref Signals.CoinIndexDrawn, value);
        remove => AtomicHandlers.Remove(ref Signals.CoinIndexDrawn, value);
    }

    public int MaxIndex => _maxIndex;

    /// <summary>The coin feed on this object; its <c>addedPipes</c> are the pipes on the board in insertion order.</summary>
    public PipeSpawner? coinWrapperSpawner;

    /// <summary>Position of grid point [i, j] in the current grid.</summary>
    public Vector3 PointPosition(int i, int j) => _pointsArray[i, j];

    /// <summary>Whether the special point at grid position <paramref name="pointPos"/> has been opened; false for a free point.</summary>
    public bool IsSpecialPointOpened(Vector2 pointPos) =>
        _specialPointDictionary.TryGetValue(pointPos, out var special) && special.Opened;

    public bool IsEnteredBefore => _isEnteredBefore;

    private static Handlers Signals => World.Current.ClassState<Handlers>();

    protected override void Start()
    {
        pointDataHolder = RemoteVariableManager.Instance.slotAreaPurchaseType;
        _isEnteredBefore = BoardLinks.LoadSavedBool(IsEnteredBeforeKey);
        coinWrapperSpawner ??= GetComponent<PipeSpawner>();
        LinkCoinLine();
        // The offers' counters are made with the board, not when the first offer shows in play.
        _ = Offers.OfferTally.Of(World);
        LoadSpecialPoints();
        Invoke(nameof(EndFirstEntry), EndFirstEntry, FirstEntryWindow);
        CalculateArray();
        Invoke(nameof(CalculateStartItems), CalculateStartItems, StartItemsDelay);

        _onExpandPlatform = OnExpandPlatform;
        _onReFillPoints ??= ReFillPoints;
        _onClickAddCoin = OnClickAddCoin;
        _onOfferOneMoreRw = OfferOneMoreRw;
        IncrementalEventController.OnExpandPlatform += _onExpandPlatform;
        IncrementalEventController.OnExpandPlatform += _onReFillPoints;
        IncrementalEventController.OnAddCoin += _onClickAddCoin;
        MonetizationManager.OnMonetizationEvent += _onOfferOneMoreRw;

        _probability = RemoteVariableManager.Instance.probability;
        ProbabilityCoinIndex();
    }

    protected override void OnDestroy()
    {
        IncrementalEventController.OnExpandPlatform -= _onExpandPlatform;
        IncrementalEventController.OnExpandPlatform -= _onReFillPoints;
        IncrementalEventController.OnAddCoin -= _onClickAddCoin;
        MonetizationManager.OnMonetizationEvent -= _onOfferOneMoreRw;
        UnlinkCoinLine();
        base.OnDestroy();
    }

    protected override void OnApplicationQuit() => AnalyticsEvents.MaximumCoinLevel(_maxIndex);

    private void LoadSpecialPoints()
    {
        _specialPointDictionary.Clear();
        var layout = pointDataHolder.PointDataList;
        _rewardedKeys = new string[layout.Count];
        for (var k = 0; k < layout.Count; k++)
        {
            _rewardedKeys[k] = BoardLinks.RewardedListKey(k);
        }

        for (var k = 0; k < layout.Count; k++)
        {
            var entry = layout[k];
            if (_specialPointDictionary.ContainsKey(entry.PointPos))
            {
                // A repeated position would give one point two save keys; the first entry is its identity.
                World.Log.Write(LogLevel.Warning, $"Slot layout repeats the point {entry.PointPos}; entry {k} is ignored.");
                continue;
            }

            var opened = BoardLinks.LoadSavedBool(_rewardedKeys[k]);
            _specialPointDictionary[entry.PointPos] = new SpecialPoint(entry.IsRw, opened, k);
        }
    }

    // The coin line reaches the board and its gate through its links.
    private void LinkCoinLine()
    {
        var links = CoinLineLinks.Of(World);
        _onReFillPoints ??= ReFillPoints;
        _onRemoveCoin ??= RemoveCoin;
        _maxIndexOf ??= () => _maxIndex;
        links.ReFillPoints = _onReFillPoints;
        links.RemoveCoin = _onRemoveCoin;
        links.MaxIndex = _maxIndexOf;
    }

    private void UnlinkCoinLine()
    {
        var links = CoinLineLinks.Of(World);
        if (links.ReFillPoints == _onReFillPoints)
        {
            links.ReFillPoints = null;
        }

        if (links.RemoveCoin == _onRemoveCoin)
        {
            links.RemoveCoin = null;
        }

        if (links.MaxIndex == _maxIndexOf)
        {
            links.MaxIndex = null;
        }
    }

    private string RewardedKey(int entry) =>
        (uint)entry < (uint)_rewardedKeys.Length ? _rewardedKeys[entry] : BoardLinks.RewardedListKey(entry);

    private static void RemoveCoin() => ConditionalItems.ConditionAddCoin.Instance.RemoveCoin();

    private void EndFirstEntry()
    {
        _isEnteredBefore = true;
        BoardLinks.SaveBool(IsEnteredBeforeKey, true);
    }

    private readonly record struct SpecialPoint(bool IsRw, bool Opened, int Entry);

    private sealed class Handlers
    {
        public Action? MergeItem;
        public Action<int>? MaxIndexRaised;
        public Action<int>? CoinIndexDrawn;
    }
}
