using System.Numerics;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Tweening;

namespace CoinLine.CoinLineArea;

/// <summary>
/// One coin pipe: a queue of coins of one level and kind, front first. The knife cuts the front coin; the
/// queue then slides forward and a new coin is added at the back, so the pipe never runs dry. A superior
/// pipe holds a single coin and leaves the board with it. Only the front coin prints its face value: the one
/// behind shows through the tube and its label would sit on top of the front one's; so would a cut coin's as it
/// falls past the pipes below.
/// </summary>
public sealed class PipeWrapperMovement : Component
{
    /// <summary>Local z of the front coin's place in the pipe.</summary>
    public const float FrontSlotZ = -0.1f;

    /// <summary>Depth between neighbouring coins of the queue.</summary>
    public const float CoinSpacing = 0.03f;

    public const float SlideDelay = 0.1f;
    public const float SlideSeconds = 0.2f;
    public const float RefillDelay = 0.3f;
    private const float DropScale = 0.5f;
    private const float DropScaleSeconds = 0.4f;

    // Cut coins lie side by side in the net's depth rather than on top of each other.
    private const float DropDepthMin = -0.25f;
    private const float DropDepthMax = 0.35f;

    private static readonly Vector3 PipeLocalPosition = new(0f, 0f, 0.2f);

    // A pipe holds two coins and a third sliding in: pooled pipes used for the first time in play do not grow it.
    public readonly Queue<CoinWrapper> coinsQue = new(4);
    public Template? coinWrapperItem;
    public CoinType coinType;
    public int coinIndex;

    private PipeSpawner? _spawner;
    private CoinWrapper? _last;
    private readonly Action _getBack;
    private readonly Action _instantiateNextItem;

    public PipeWrapperMovement()
    {
        _getBack = GetBack;
        _instantiateNextItem = InstantiateNextItem;
    }

    /// <summary>The spawner whose board list holds this pipe.</summary>
    public PipeSpawner? Spawner
    {
        get => _spawner;
        internal set => _spawner = value;
    }

    /// <summary>Fills a new pipe: two coins, one for a superior pipe.</summary>
    public void CalculateFirstItem()
    {
        InstantiateNextItem();
        if (coinType != CoinType.Superior)
        {
            InstantiateNextItem();
        }
    }

    /// <summary>Adds one coin at the back of the queue.</summary>
    public void InstantiateNextItem()
    {
        if (coinWrapperItem is null || IsDestroyed)
        {
            return;
        }

        var coin = CoinPool.Of(World).Pop(World, coinWrapperItem, Transform);
        var z = coinsQue.Count > 0 && _last is not null ? _last.Transform.LocalPosition.Z - CoinSpacing : FrontSlotZ;
        coin.Transform.LocalPosition = new Vector3(0f, 0f, z);
        coin.PipeWrapper = this;
        coin.coinColumn = GetComponentInParent<CoinColumnController>();
        coinsQue.Enqueue(coin);
        _last = coin;
        coin.OpenRelatedCoinType(coinIndex, coinType);
        coinsQue.Peek().isSelected = true;
        LabelFrontOnly();
    }

    /// <summary>The front coin, or null when the pipe is empty.</summary>
    public CoinWrapper? ReturnFirstItem() => coinsQue.Count > 0 ? coinsQue.Peek() : null;

    /// <summary>The front coin was cut: it drops out and falls.</summary>
    public void DeleteItem()
    {
        if (coinsQue.Count == 0)
        {
            return;
        }

        var coin = coinsQue.Dequeue();
        if (coinsQue.Count == 0)
        {
            _last = null;
        }

        // A falling coin passes behind the pipes below, whose faces its label would cover: it prints its own again
        // once it lies in the net.
        coin.coinFace?.ShowLabel(false);
        LabelFrontOnly();
        coin.StartFall();
        coin.Transform.TweenScale(coin.Transform.LocalScale * DropScale, DropScaleSeconds);
        coin.Transform.SetParent(null, worldPositionStays: true);
        coin.Transform.TweenPositionZ(World.Random.Range(DropDepthMin, DropDepthMax), DropScaleSeconds);
        if (coinType == CoinType.Superior)
        {
            KillParentItem();
            return;
        }

        Invoke(nameof(GetBack), _getBack, SlideDelay);
    }

    /// <summary>Slides the queue forward into the front place and schedules the next coin.</summary>
    public void GetBack()
    {
        if (coinsQue.Count == 0)
        {
            return;
        }

        var d = FrontSlotZ - coinsQue.Peek().Transform.LocalPosition.Z;
        foreach (var coin in coinsQue)
        {
            coin.Transform.TweenLocalPositionZ(coin.Transform.LocalPosition.Z + d, SlideSeconds);
        }

        Invoke(nameof(InstantiateNextItem), _instantiateNextItem, RefillDelay);
    }

    /// <summary>Takes this pipe off the board and lets the board close the gap.</summary>
    public void KillParentItem()
    {
        _spawner?.DeleteCustomItem(this);
        CoinLineLinks.Of(World).ReFillPoints?.Invoke();
    }

    /// <summary>The advert for this pipe was watched: it becomes a normal pipe.</summary>
    public void OnSuccessAds()
    {
        coinType = CoinType.Normal;
        foreach (var coin in coinsQue)
        {
            coin.ActivateItem();
        }

        _spawner?.SaveAllItems(false);
        _spawner?.CheckMerge();
    }

    /// <summary>Hands the front coin to the merge machine.</summary>
    public void BeforeMergeDelete() => ReturnFirstItem()?.OnMergeItem();

    /// <summary>The full-slots coin upgrade: a level-0 pipe becomes a level-1 pipe, coins already queued included.</summary>
    public void OnDoubleZeroItems()
    {
        if (coinIndex != 0)
        {
            return;
        }

        coinIndex = 1;
        foreach (var coin in coinsQue)
        {
            coin.OpenRelatedCoinType(coinIndex, CoinType.Normal);
        }

        LabelFrontOnly();
    }

    /// <summary>Sets the kind and fills the pipe.</summary>
    public void Init(CoinType type)
    {
        coinType = type;
        CalculateFirstItem();
    }

    /// <summary>Returns the coins still queued to the pool before the pipe object goes.</summary>
    internal void ReleaseCoins()
    {
        CancelInvoke();
        var pool = CoinPool.Of(World);
        while (coinsQue.Count > 0)
        {
            var coin = coinsQue.Dequeue();
            coin.coinFace?.ShowLabel(true);
            if (coin.Transform.Parent == Transform)
            {
                pool.Push(coin);
            }
        }

        _last = null;
    }

    protected override void Start() => Transform.LocalPosition = PipeLocalPosition;

    private void LabelFrontOnly()
    {
        var front = true;
        foreach (var coin in coinsQue)
        {
            coin.coinFace?.ShowLabel(front);
            front = false;
        }
    }
}
