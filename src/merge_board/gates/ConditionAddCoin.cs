using CoinLine.Foundation;

namespace CoinLine.MergeBoard.ConditionalItems;

/// <summary>
/// Counts the pipes on the board and lets a coin be added while an open point is free and no merge is under
/// way. Filling every point of a grid of side 3 or more shows the board-full offer.
/// </summary>
public sealed class ConditionAddCoin : Singleton<ConditionAddCoin>, IConditional
{
    private const int FullOfferMinimumCapacity = 9;

    /// <summary>False from the start of a merge until the merged coin has landed.</summary>
    public bool isExitMergeProcess = true;

    private int _capacity;
    private int _currentCount;

    /// <summary>Points of the grid, open or not.</summary>
    public int Capacity => _capacity;

    /// <summary>Pipes on the board.</summary>
    public int CurrentCount => _currentCount;

    public bool CheckCondition() =>
        isExitMergeProcess && _currentCount < SlotGridGenerator.Instance.OpenPointCount();

    /// <summary>Told the side of every new grid.</summary>
    public void ChangeCapacity(int xCount)
    {
        _capacity = (int)((float)xCount * xCount);
        BoardLinks.Refresh();
    }

    /// <summary>Told of every placed pipe.</summary>
    public void AddCoin()
    {
        _currentCount += 1;
        if (_currentCount == _capacity && _capacity >= FullOfferMinimumCapacity)
        {
            BoardLinks.ShowSlotOffer();
        }

        BoardLinks.Refresh();
    }

    /// <summary>Told of every pipe that leaves the board.</summary>
    public void RemoveCoin()
    {
        _currentCount -= 1;
        BoardLinks.Refresh();
    }

    protected override void Start() => isExitMergeProcess = true;
}
