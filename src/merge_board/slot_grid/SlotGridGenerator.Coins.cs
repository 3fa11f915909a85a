using CoinLine.CoinLineArea;
using CoinLine.Config;
using CoinLine.Foundation;
using CoinLine.MergeBoard.ConditionalItems;

namespace CoinLine.MergeBoard;

public sealed partial class SlotGridGenerator
{
    /// <summary>
    /// Creates a pipe of <paramref name="index"/> on the first free open point, counts it, checks for a merge,
    /// saves the board (not while restoring) and follows a new highest level, which may show the coin offer.
    /// </summary>
    public void AddCoin(int index, bool isStart, bool isMerge, CoinType type)
    {
        var feed = coinWrapperSpawner;
        if (feed is null)
        {
            return;
        }

        var pipe = feed.CreateCustomPipe(index, isMerge, type);
        if (pipe is null)
        {
            return;
        }

        PutCoinArea(pipe);
        ConditionAddCoin.Instance.AddCoin();
        feed.CheckMerge();
        feed.SaveAllItems(isStart);

        if (index == SuperiorLevel || index <= _maxIndex)
        {
            return;
        }

        _maxIndex = index;
        Signals.MaxIndexRaised?.Invoke(_maxIndex);
        if (_maxIndex < RemoteVariableManager.Instance.coinOfferStartedLevel)
        {
            return;
        }

        if (RemoteVariableManager.Instance.showCoinPopUpOnce)
        {
            if (BoardLinks.GetPreferenceInt(DidCoinShowKey) != 0)
            {
                BoardLinks.StopCoinOfferTimer();
                return;
            }

            BoardLinks.SetPreferenceInt(DidCoinShowKey, 1);
        }
        else
        {
            BoardLinks.SetPreferenceInt(DidCoinShowKey, 0);
        }

        if (!isStart)
        {
            BoardLinks.ShowCoinOffer();
        }
    }

    /// <summary>A bought add-coin upgrade: one coin of the drawn level, then the next level is drawn.</summary>
    public void OnClickAddCoin()
    {
        AddCoin(addRandomCoinIndex, false, false, CoinType.Normal);
        GetRandomIndex();
    }

    public void AddAdsCoin(int index)
    {
        AddCoin(index, false, false, CoinType.Normal);
        GetRandomIndex();
    }

    /// <summary>The random spawner's advert coin, of a level below the highest reached; only while the gate is open.</summary>
    public void AddOfferCoin()
    {
        if (!ConditionAddCoin.Instance.CheckCondition())
        {
            return;
        }

        var level = _maxIndex > 0 ? World.Random.Range(0, _maxIndex) : 0;
        AddCoin(level, false, false, CoinType.AdsCoin);
    }

    public void SuperiorCoin()
    {
        if (ConditionAddCoin.Instance.CheckCondition())
        {
            AddCoin(SuperiorLevel, false, false, CoinType.Superior);
        }
    }

    /// <summary>
    /// Takes three pipes of one level off the board and closes the gated adds; one second later the rest
    /// re-pack and the merged pipe (one level up, hidden until its coin lands) takes the first free point.
    /// </summary>
    public void MergeItem()
    {
        var feed = coinWrapperSpawner;
        if (feed is null)
        {
            return;
        }

        var (found, level) = feed.CheckMerge();
        if (!found)
        {
            return;
        }

        ConditionAddCoin.Instance.isExitMergeProcess = false;
        BoardLinks.Refresh();
        feed.MergeDeleteItem(level);
        Signals.MergeItem?.Invoke();
        _mergedLevels.Enqueue(level);
        Invoke(nameof(AddMergedCoin), _addMergedCoin, MergeAddDelay);
    }

    /// <summary>Rebuilds the saved board in its saved order, or credits the starting money to an empty one.</summary>
    public void CalculateStartItems()
    {
        var saved = coinWrapperSpawner?.GetAllSaveItems() ?? [];
        if (saved.Count == 0)
        {
            DiamondController.Instance.ChangeDiamondAmount(_initialCurrency, false);
            // The empty board is written at once, so the store holds every slot before the first pipe of play.
            coinWrapperSpawner?.SaveAllItems(false);
        }
        else
        {
            IsRestoring = true;
            foreach (var value in saved)
            {
                AddCoin(value - 1, true, false, CoinType.Normal);
            }

            IsRestoring = false;
        }

        GetRandomIndex();
    }

    public void AddInitialCurrency(int amount) => _initialCurrency += amount;

    /// <summary>True while the saved board is being rebuilt: the levels it raises are old news to the player.</summary>
    public bool IsRestoring { get; private set; }

    // Merges land in the order they were made, each one second after its own; room for a burst of them up front,
    // so that the first merge allocates nothing.
    private readonly Queue<int> _mergedLevels = new(8);
    private readonly Action _addMergedCoin;

    private void AddMergedCoin()
    {
        if (_mergedLevels.Count == 0)
        {
            return;
        }

        var level = _mergedLevels.Dequeue();
        ReFillPoints();
        AddCoin(level + 1, false, true, CoinType.Normal);
    }
}
