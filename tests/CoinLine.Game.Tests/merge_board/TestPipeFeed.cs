/*
 * Keeps pipes in a list whose order decides which ones a merge takes and which save slot each one
 * gets. CheckMerge names a level and MergeDeleteItem then removes up to three pipes of it. Saving
 * and reading go through SaveSystem with levels stored one higher, so that zero can mark an empty
 * slot.
 */
using CoinLine.MergeBoard;
using CoinLine.MergeBoard.ConditionalItems;
using CoinLine.Persistence;
using CoinLine.Platform.Scene;

namespace CoinLine.Game.Tests.merge_board;

/// <summary>
/// The coin feed's side of the board contract, kept minimal: a pipe is a holder with one child, the merge takes
/// the first three normal pipes of the lowest level that has three, and the normal pipes are saved in order.
/// </summary>
internal sealed class TestPipeFeed : Component, IPipeFeed
{
    public readonly List<(Transform Pipe, int Level, CoinType Type)> Pipes = [];

    /// <summary>
    /// Counts only the calls that write; a call with isStart set returns before reaching it.
    /// </summary>
    public int SaveCalls;

    public int PipeCount => Pipes.Count;

    public Transform PipeAt(int index) => Pipes[index].Pipe;

    public Transform CreateCustomPipe(int spawnIndex, bool isMerge, CoinType coinType)
    {
        var holder = World.CreateObject($"Pipe {spawnIndex}");
        var pipe = World.CreateObject("Wrapper", holder.Transform);
        if (isMerge)
        {
            // The holder is the parent of the returned transform, so a merged pipe stays hidden
            // until its holder is activated.
            holder.SetActive(false);
        }

        Pipes.Add((pipe.Transform, spawnIndex, coinType));
        return pipe.Transform;
    }

    public (bool, int) CheckMerge()
    {
        var best = -1;
        foreach (var (_, level, type) in Pipes)
        {
            // Levels 2, 2, 2, 1, 1, 1 give (true, 1): level 2 is found first, then gives way to
            // the lower level. With no group of three the result is (false, -1).
            if (type == CoinType.Normal && Count(level) >= 3 && (best < 0 || level < best))
            {
                best = level;
            }
        }

        return (best >= 0, best);
    }

    public void MergeDeleteItem(int index)
    {
        var taken = 0;
        // k moves on only when nothing was removed, because RemoveAt shifts the next pipe into
        // position k.
        for (var k = 0; k < Pipes.Count && taken < 3;)
        {
            if (Pipes[k].Type == CoinType.Normal && Pipes[k].Level == index)
            {
                ConditionAddCoin.Instance.RemoveCoin();
                World.DestroyImmediate(Pipes[k].Pipe.Parent!.SceneObject);
                Pipes.RemoveAt(k);
                taken++;
            }
            else
            {
                k++;
            }
        }
    }

    public void SaveAllItems(bool isStart)
    {
        if (isStart)
        {
            return;
        }

        SaveCalls++;
        var slot = 0;
        foreach (var (_, level, type) in Pipes)
        {
            if (type == CoinType.Normal)
            {
                SaveSystem.Instance.SetUnitDegree(SaveKeys.BoardSlotId(slot++), level + 1);
            }
        }

        // Zeroing the remaining slots wipes entries of an earlier, longer board, which
        // GetAllSaveItems would otherwise read back as pipes.
        for (; slot < SaveKeys.BoardSlots; slot++)
        {
            SaveSystem.Instance.SetUnitDegree(SaveKeys.BoardSlotId(slot), 0);
        }
    }

    public List<int> GetAllSaveItems()
    {
        var saved = new List<int>();
        for (var slot = 0; slot < SaveKeys.BoardSlots; slot++)
        {
            var value = SaveSystem.Instance.GetUnitDegree(SaveKeys.BoardSlotId(slot));
            if (value <= 0)
            {
                break;
            }

            // Values are returned as stored, so a pipe of level 0 comes back as 1.
            saved.Add(value);
        }

        return saved;
    }

    private int Count(int level)
    {
        var n = 0;
        foreach (var (_, l, t) in Pipes)
        {
            if (t == CoinType.Normal && l == level)
            {
                n++;
            }
        }

        return n;
    }
}
