/*
 * Moves a collected coin in three tweened legs, where each leg's completion starts the next. They
 * take 0.5 + 0.5 + 0.8 = 1.8 seconds, then Swallow pushes the coin to its pool. Awake must have
 * filled the cached steps before FollowCollectorPath runs.
 */
using System.Numerics;
using CoinLine.Platform.Tweening;

namespace CoinLine.CoinLineArea;

public sealed partial class CoinWrapper
{
    private CoinDownTaker? _taker;
    private Action? _toMouth;
    private Action? _downTube;
    private Action? _swallow;

    /// <summary>Runs the collector's path; the steps are cached so that collecting coins builds nothing.</summary>
    internal void FollowCollectorPath(CoinDownTaker taker)
    {
        _taker = taker;
        Transform.TweenLocalRotation(taker.coinMoveRotationVector, CoinDownTaker.LegSeconds);
        // With no waypoint set, the target is the coin's own position, so it waits out the leg in
        // place.
        Transform.TweenPosition(taker.FirstWaypoint(Transform.Position), CoinDownTaker.LegSeconds).OnComplete(_toMouth!);
    }

    private void ToMouth()
    {
        // Returning here schedules no further leg, so a destroyed coin never reaches the pool.
        if (IsDestroyed || _taker is null)
        {
            return;
        }

        Transform.TweenLocalRotation(_taker.coinSecondRotationVector, CoinDownTaker.LegSeconds);
        Transform.TweenPosition(_taker.SecondWaypoint(Transform.Position), CoinDownTaker.LegSeconds).OnComplete(_downTube!);
        _taker.OnCoinAtFirstWaypoint();
    }

    private void DownTube()
    {
        if (IsDestroyed || _taker is null)
        {
            return;
        }

        // Measured from where the second leg ended: a coin at y = 2 sinks to y = -3.
        var end = Transform.Position - new Vector3(0f, CoinDownTaker.DropDistance, 0f);
        Transform.TweenPosition(end, CoinDownTaker.DropSeconds).OnComplete(_swallow!);
        OpenFakeGroup();
    }

    private void Swallow()
    {
        _taker = null;
        if (!IsDestroyed)
        {
            CoinPool.Of(World).Push(this);
        }
    }
}
