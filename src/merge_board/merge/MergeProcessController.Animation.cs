using System.Numerics;
using CoinLine.CoinLineArea;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Tweening;

namespace CoinLine.MergeBoard.ConditionalItems;

/// <summary>The merge animation, measured from the press: coins into the holders, the merge move, the merged coin's flight, the lock.</summary>
public sealed partial class MergeProcessController
{
    /// <summary>Takes the front coin of one of the three merged pipes: it flies into the next holder in 0.3 s and the holder shows its level.</summary>
    public void TakeMergeCoin(Transform addedItem, CoinWrapper coin)
    {
        var k = _step;
        if (k >= coinHolder.Count)
        {
            CoinPool.Of(World).Push(coin);
            return;
        }

        _index = coin.index;
        if (animator is not null)
        {
            animator.Enabled = true;
        }

        if (k == 0)
        {
            _rotation = Transform.LocalEulerAngles;
        }

        var holder = coinHolder[k];
        var level = coin.index;
        addedItem.SetParent(holder.Transform, true);
        addedItem.TweenLocalPosition(Vector3.Zero, CoinFlightSeconds).OnComplete(Arrival(k, coin, level));

        _step++;
        if (k == 2)
        {
            Lock();
        }
    }

    // One cached arrival per holder: a holder takes its next coin only after the lock, long after this one landed.
    private Action Arrival(int k, CoinWrapper coin, int level)
    {
        PrepareArrivals(k + 1);
        var arriving = _arrivals[k];
        arriving.Coin = coin;
        arriving.Level = level;
        return arriving.OnArrived;
    }

    // Made for every holder at start, so that the first merge of a run allocates nothing.
    private void PrepareArrivals(int count)
    {
        while (_arrivals.Count < count)
        {
            var slot = _arrivals.Count;
            _arrivals.Add(new Arriving(() => CoinArrived(slot)));
        }
    }

    private void CoinArrived(int k)
    {
        var arriving = _arrivals[k];
        var coin = arriving.Coin;
        arriving.Coin = null;
        if (coin is null || k >= coinHolder.Count)
        {
            return;
        }

        CoinArrived(coinHolder[k], coin, arriving.Level, k);
    }

    // The holder now shows the coin, so the coin itself goes back to the coin line's pool.
    private void CoinArrived(HolderPoint holder, CoinWrapper coin, int level, int k)
    {
        if (IsDestroyed)
        {
            return;
        }

        holder.OpenRelatedMesh(level);
        CoinPool.Of(World).Push(coin);
        if (k == 0)
        {
            MergeMove();
        }
    }

    // The steps below run on cached delayed calls; like timed sequences they stop when the machine is disabled.
    private void Lock()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        _isMergingProcess = false;
        incrementalUI?.CheckItem(false);
        Refresh();
        Invoke(nameof(Unlock), _unlock, LockSeconds);
    }

    private void Unlock()
    {
        if (coinHolder.Count > 0)
        {
            coinHolder[0].ResetPosition();
        }

        _isMergingProcess = true;
        Refresh();
        _step = 0;
    }

    private void MergeMove()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        animator?.SetTrigger(MergeAnimator.MergeTrigger);
        Invoke(nameof(SendMergedCoin), _sendMergedCoin, MergeMoveSeconds);
    }

    private void EndMergeMove()
    {
        if (animator is not null)
        {
            animator.Enabled = false;
        }
    }

    private void SendMergedCoin()
    {
        Invoke(nameof(EndMergeMove), _endMergeMove, AnimatorTailSeconds);
        if (coinHolder.Count == 0)
        {
            return;
        }

        var first = coinHolder[0];
        first.OpenRelatedMesh(_index + 1);
        var target = FindMergedPipe();
        for (var i = 1; i < coinHolder.Count; i++)
        {
            coinHolder[i].ResetPosition();
        }

        if (target is null)
        {
            // Without a pipe to land on, the coin at least must not keep the add-coin gate shut.
            ConditionAddCoin.Instance.isExitMergeProcess = true;
            Refresh();
            return;
        }

        _position = target.Position;
        var parent = target.Parent?.SceneObject ?? target.SceneObject;
        first.MoveAnotherPoint(_position with { Z = MergedCoinZ }, new Vector3(_rotation.X, _rotation.Y, MergedCoinRoll), parent);
    }

    // The merged pipe is the newest one still hidden; failing that, the newest pipe above level 0.
    private static Transform? FindMergedPipe()
    {
        var pipes = SlotGridGenerator.Instance.coinWrapperSpawner?.addedPipes;
        if (pipes is null)
        {
            return null;
        }

        for (var i = pipes.Count - 1; i >= 0; i--)
        {
            var pipe = pipes[i].Transform;
            if (!(pipe.Parent?.SceneObject ?? pipe.SceneObject).ActiveSelf)
            {
                return pipe;
            }
        }

        for (var i = pipes.Count - 1; i >= 0; i--)
        {
            if (pipes[i].coinIndex != 0)
            {
                return pipes[i].Transform;
            }
        }

        return null;
    }

    private sealed class Arriving(Action onArrived)
    {
        public Action OnArrived { get; } = onArrived;

        public CoinWrapper? Coin { get; set; }

        public int Level { get; set; }
    }

    private readonly List<Arriving> _arrivals = [];
    private readonly Action _unlock;
    private readonly Action _sendMergedCoin;
    private readonly Action _endMergeMove;
}
