using CoinLine.Platform.Scene;

namespace CoinLine.MergeBoard;

/// <summary>
/// What the board asks of the coin feed on its object: the pipes in insertion order (each pipe's parent is
/// the holder that stands on a point), creating one, the merge check and removal, and the saved board.
/// </summary>
internal interface IPipeFeed
{
    int PipeCount { get; }

    /// <summary>The transform of the k-th pipe; its parent is moved onto the pipe's point.</summary>
    Transform PipeAt(int index);

    Transform CreateCustomPipe(int spawnIndex, bool isMerge, CoinType coinType);

    (bool, int) CheckMerge();

    void MergeDeleteItem(int index);

    void SaveAllItems(bool isStart);

    List<int> GetAllSaveItems();
}
