/*
 * Adapts a PipeSpawner to IPipeFeed by forwarding each member to it, so the board can run on the
 * real feed through the interface; Spawner must be assigned before the first call.
 */
using CoinLine.CoinLineArea;
using CoinLine.MergeBoard;
using CoinLine.Platform.Scene;

namespace CoinLine.Game.Tests.MergeBoard;

/// <summary>Lets the board drive the real coin feed on its object, as the assembled scene does.</summary>
internal sealed class SpawnerFeed : Component, IPipeFeed
{
    public PipeSpawner Spawner { get; set; } = null!;

    public int PipeCount => Spawner.addedPipes.Count;

    public Transform PipeAt(int index) => Spawner.addedPipes[index].Transform;

    /// <summary>
    /// The two namespaces declare separate CoinType enums and the value crosses by number, so their
    /// numbering has to stay in step.
    /// </summary>
    public Transform CreateCustomPipe(int spawnIndex, bool isMerge, global::CoinLine.MergeBoard.CoinType coinType) =>
        Spawner.CreateCustomPipe(spawnIndex, isMerge, (global::CoinLine.CoinLineArea.CoinType)(int)coinType)!;

    public (bool, int) CheckMerge() => Spawner.CheckMerge();

    public void MergeDeleteItem(int index) => Spawner.MergeDeleteItem(index);

    public void SaveAllItems(bool isStart) => Spawner.SaveAllItems(isStart);

    public List<int> GetAllSaveItems() => Spawner.GetAllSaveItems();
}
