using CoinLine.Autoplay.Strategies;
using CoinLine.CoinLineArea;
using CoinLine.Foundation;
using CoinLine.MergeBoard;
using CoinLine.MergeBoard.ConditionalItems;
using CoinLine.Platform.Ui;

namespace CoinLine.Autoplay;

public sealed partial class AutoPlayer
{
    private const int MergeCount = 3;
    private const float IncomeSampleSeconds = 5f;
    // About a minute of memory: long enough to smooth the shop's lumpy pay, short enough to follow a purchase.
    private const double IncomeSmoothing = 0.08;
    private const double StartSpeed = 0.2;
    private const double SpeedPerStep = 0.1;

    private readonly List<PipeSpawner> _spawners = new(1);
    private readonly PurchaseOption[] _purchaseOptions = new PurchaseOption[8];
    private readonly UiButton?[] _optionButtons = new UiButton?[8];
    private readonly string[] _optionNames = new string[8];
    private readonly int[] _levelCounts = new int[32];
    private double _income;
    private double _lastEarned;
    private float _sinceIncomeSample;
    private bool _incomeSeen;

    /// <summary>The money per second the player reckons with: a smoothed rate of everything earned.</summary>
    public double IncomePerSecond => _income;

    private void SampleIncome(float dt)
    {
        if (!DiamondController.HasInstance)
        {
            return;
        }

        _sinceIncomeSample += dt;
        if (_sinceIncomeSample < IncomeSampleSeconds)
        {
            return;
        }

        var earned = DiamondController.Instance.TotalEarn;
        var rate = (earned - _lastEarned) / _sinceIncomeSample;
        _income = _incomeSeen ? _income + (rate - _income) * IncomeSmoothing * (_sinceIncomeSample / IncomeSampleSeconds) : rate;
        _incomeSeen = true;
        _lastEarned = earned;
        _sinceIncomeSample = 0f;
    }

    /// <summary>
    /// Lists what the player sees priced, to buy now or save for (a button hidden while unaffordable still shows its price), with the income each adds: the merge, every open upgrade,
    /// the shop's best capacity step and the cheapest money point on screen. Returns how many; the money point, if any, is last.
    /// <paramref name="reckoned"/> is false while there is nothing yet to reckon worth from (an empty board, no
    /// income): every gain is then 0.
    /// </summary>
    private int GatherOptions(out bool reckoned)
    {
        var values = CoinValues();
        var boardValue = BoardValue(values, out var pipes);
        reckoned = boardValue > 0 && _income > 0;
        // Money per second that one unit of coin value on the board brings in, the shop's share included.
        var perValue = boardValue > 0 ? _income / boardValue : 0;
        var grid = SlotGridGenerator.HasInstance ? SlotGridGenerator.Instance : null;
        var full = grid is not null && pipes >= grid.OpenPointCount();
        var coinGain = perValue * ValueAt(values, 0);
        var coinPrice = 0.0;
        var count = 0;

        for (var i = 0; i < _buyers.Count; i++)
        {
            if (_buyers[i] is { IsDestroyed: false, type: IncrementalType.AddCoin } addCoin)
            {
                coinPrice = addCoin.Price;
            }
        }

        var mergeWaits = LowestMergeLevel() >= 0 || (MergeProcessController.HasInstance && !MergeProcessController.Instance.IsReady);
        if (MergeProcessController.HasInstance)
        {
            var merge = MergeProcessController.Instance;
            if (merge.CanBuyMerge && merge.IsReady && merge.mergeBuyer is not null && merge.IsActiveAndEnabled)
            {
                // The board merges its lowest three; the board may not be counted yet right after a rescan.
                var level = Math.Max(0, LowestMergeLevel());
                // Three coins become one a level up, and two points come free for new coins.
                var gain = perValue * (ValueAt(values, level + 1) - MergeCount * ValueAt(values, level)) +
                           (full ? (MergeCount - 1) * coinGain : 0);
                Add(ref count, new PurchaseOption(PurchaseKind.Merge, merge.mergeBuyer.Price, gain), merge.mergeButton, "merge");
            }
        }

        for (var i = 0; i < _buyers.Count; i++)
        {
            var buyer = _buyers[i];
            if (buyer.IsDestroyed || !buyer.IsOpen || !buyer.IsActiveAndEnabled || count >= _purchaseOptions.Length - 2)
            {
                continue;
            }

            var option = buyer.type switch
            {
                // The board merges its lowest three first: a coin added while three wait only queues more low
                // merges ahead of the higher ones, so it is worth nothing until the queue is empty.
                IncrementalType.AddCoin => new PurchaseOption(PurchaseKind.AddCoin, buyer.Price, mergeWaits ? 0 : coinGain),
                IncrementalType.Speed => new PurchaseOption(PurchaseKind.Speed, buyer.Price,
                    _income * SpeedPerStep / (StartSpeed + SpeedPerStep * buyer.Step)),
                _ => new PurchaseOption(PurchaseKind.Expand, buyer.Price, full ? coinGain : 0, coinPrice),
            };
            Add(ref count, option, buyer.buyButton, UpgradeNames[(int)buyer.type]);
        }

        // Until the line earns, only the first coins are bought; the shop's worth is reckoned from it.
        if (reckoned && CapacityOption() is { } capacity)
        {
            Add(ref count, capacity, null, "shop capacity");
        }

        if (FindMoneyPoint() is { } point)
        {
            Add(ref count, new PurchaseOption(PurchaseKind.MoneyPoint, point.amount, full ? coinGain : 0, coinPrice), null, "money point");
        }

        return count;
    }

    private void Add(ref int count, PurchaseOption option, UiButton? button, string name)
    {
        _purchaseOptions[count] = option;
        _optionButtons[count] = button;
        _optionNames[count] = name;
        count++;
    }

    private List<float>? CoinValues()
    {
        for (var s = 0; s < _spawners.Count; s++)
        {
            var pipes = _spawners[s].addedPipes;
            for (var i = 0; i < pipes.Count; i++)
            {
                if (pipes[i].ReturnFirstItem() is { valueList.Count: > 0 } coin)
                {
                    return coin.valueList;
                }
            }
        }

        return null;
    }

    private static double ValueAt(List<float>? values, int level) =>
        values is not null && (uint)level < (uint)values.Count ? values[level] : 0;

    private double BoardValue(List<float>? values, out int pipes)
    {
        Array.Clear(_levelCounts);
        pipes = 0;
        var sum = 0.0;
        for (var s = 0; s < _spawners.Count; s++)
        {
            var added = _spawners[s].addedPipes;
            for (var i = 0; i < added.Count; i++)
            {
                var pipe = added[i];
                if (pipe.IsDestroyed)
                {
                    continue;
                }

                pipes++;
                sum += ValueAt(values, pipe.coinIndex);
                if (pipe.coinType == CoinType.Normal && (uint)pipe.coinIndex < (uint)_levelCounts.Length)
                {
                    _levelCounts[pipe.coinIndex]++;
                }
            }
        }

        return sum;
    }

    // Counted by the last BoardValue call.
    private int LowestMergeLevel()
    {
        for (var i = 0; i < _levelCounts.Length; i++)
        {
            if (_levelCounts[i] >= MergeCount)
            {
                return i;
            }
        }

        return -1;
    }
}
