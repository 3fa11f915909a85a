using System.Numerics;
using CoinLine.Foundation;
using CoinLine.Platform.Physics;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Tweening;
using CoinLine.Shell;
using CoinLine.Shop;

namespace CoinLine.CoinLineArea;

/// <summary>
/// The collector under the nets. It takes every landed coin that falls in, counts the normal ones per level,
/// carries each along a short path into the tube and returns it to the pool; two seconds after a net's cut
/// it hands the counts per level to the shop. Counts are cleared only by the hand-over that passed them on,
/// so a coin caught just after a hand-over goes with the next one.
/// </summary>
public sealed class CoinDownTaker : Singleton<CoinDownTaker>
{
    /// <summary>Coin levels counted for the shop: one per shop denomination.</summary>
    public const int LevelCount = 14;

    private const float HandOverDelay = 2f;
    private const float ShrinkDelay = 0.3f;
    private const float ShrinkSeconds = 0.6f;
    private const float ShrinkFactor = 0.7f;
    internal const float LegSeconds = 0.5f;
    internal const float DropDistance = 5f;
    internal const float DropSeconds = 0.8f;

    /// <summary>Coins counted per level and not yet handed over.</summary>
    public readonly Dictionary<int, int> DownedCoinIndexDictionary = [];

    public Transform? coinMoveTransform;
    public Vector3 coinMoveRotationVector;
    public Transform? coinMoveSecondTransform;
    public Vector3 coinSecondRotationVector;
    public PipeRigControl? pipeRigControl;

    private readonly List<int> _handOver = new(LevelCount);
    private readonly int[] _handedOver = new int[LevelCount];
    private readonly Action _handOverCall;

    public CoinDownTaker()
    {
        _handOverCall = HandOver;
    }

    /// <summary>Starts the hand-over of a net's cut.</summary>
    public void SendObjects() => Invoke(nameof(HandOver), _handOverCall, HandOverDelay);

    /// <summary>The animated path of one collected coin: to the first waypoint, to the tube's mouth, down the tube, back to the pool.</summary>
    public void MoveObject(CoinWrapper movingObject)
    {
        var t = movingObject.Transform;
        t.TweenScale(t.LocalScale * ShrinkFactor, ShrinkSeconds).SetDelay(ShrinkDelay);
        movingObject.FollowCollectorPath(this);
    }

    /// <summary>The coin reached the first waypoint and heads for the tube, which pulses.</summary>
    internal void OnCoinAtFirstWaypoint()
    {
        pipeRigControl?.CreateRigEffect();
        SoundManager.Instance.PlaySound("downCoin");
    }

    internal Vector3 FirstWaypoint(Vector3 fallback) => coinMoveTransform?.Position ?? fallback;

    internal Vector3 SecondWaypoint(Vector3 fallback) => coinMoveSecondTransform?.Position ?? fallback;

    protected override void Awake()
    {
        base.Awake();
        for (var level = 0; level < LevelCount; level++)
        {
            DownedCoinIndexDictionary[level] = 0;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var coin = other.SceneObject.GetComponentInParent<CoinWrapper>();
        if (coin is not null)
        {
            Take(coin);
        }
    }

    /// <summary>A coin fell in: a landed coin not yet taken is counted (normal coins only) and carried away.</summary>
    internal void Take(CoinWrapper coin)
    {
        if (!coin.isDowned || coin.isTakeDown)
        {
            return;
        }

        if (coin.TypeCoin == CoinType.Normal && DownedCoinIndexDictionary.TryGetValue(coin.index, out var count))
        {
            DownedCoinIndexDictionary[coin.index] = count + 1;
        }

        MoveObject(coin);
        coin.ActivateDownMovement();
    }

    private void HandOver()
    {
        _handOver.Clear();
        for (var level = 0; level < LevelCount; level++)
        {
            var count = DownedCoinIndexDictionary[level];
            _handOver.Add(count);
            _handedOver[level] = count;
        }

        for (var level = 0; level < LevelCount; level++)
        {
            DownedCoinIndexDictionary[level] -= _handedOver[level];
        }

        CurrencyCounterManager.Instance.AddNewCoinToCurrencies(_handOver);
    }
}
