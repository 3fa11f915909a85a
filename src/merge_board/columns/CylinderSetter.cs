using System.Numerics;
using CoinLine.Foundation;
using CoinLine.Platform.Scene;

namespace CoinLine.MergeBoard;

/// <summary>
/// Places a column at every board point, takes them off before each rebuild, switches the board-size scenery
/// with every expansion and starts the columns' glow for the income boosts. The columns are built once, for
/// the largest board, and reused: the k-th point of every grid gets the k-th column.
/// </summary>
public sealed class CylinderSetter : Singleton<CylinderSetter>
{
    /// <summary>Columns whose world x is beyond this count as the first column.</summary>
    public const float FirstColumnMinX = -0.2f;

    private const float ColumnOfferGlowSeconds = 30f;

    /// <summary>The column template; its root carries a <see cref="CylinderObject"/>.</summary>
    public Template? cylinder;

    /// <summary>Board-size scenery, one entry per number of expansions.</summary>
    public List<SceneObject> trailItem = [];

    /// <summary>A second set of board-size scenery, one entry per number of expansions.</summary>
    public List<SceneObject> cloneTrailItem = [];

    /// <summary>Points per side of the largest board; its columns are built with the first grid.</summary>
    public int poolSide;

    private readonly List<CylinderObject> _cloneList = [];
    private readonly List<CylinderObject> _pool = [];
    private int _step;
    private int _rebuilds;
    private Action? _onExpandPlatform;
    private Action? _onDiamondAmountChange;

    /// <summary>The columns of the current grid, in the order of the board's points.</summary>
    public IReadOnlyList<CylinderObject> Columns => _cloneList;

    /// <summary>Platform expansions seen.</summary>
    public int ExpansionStep => _step;

    /// <summary>Counts the grids taken off: a column held from before a change of this number stands elsewhere now.</summary>
    public int Rebuilds => _rebuilds;

    /// <summary>
    /// Price of a money point at grid coordinates (x, y): 200·x + 50·y + 100·(x − y) in single precision,
    /// truncated, that is 300·x − 50·y.
    /// </summary>
    public static int CalculatePrice(Vector2 order) =>
        (int)((200f * order.X) + (50f * order.Y) + (100f * (order.X - order.Y)));

    /// <summary>Places the next column at <paramref name="positions"/> for <paramref name="putPoint"/>.</summary>
    public void CreateCylinder(Vector3 positions, PutPoint putPoint)
    {
        var column = TakeColumn(_cloneList.Count);
        if (column is null)
        {
            return;
        }

        // A column placed anew seeds its sparks from the world's random source, as a newly built one does.
        if (column.glowSparks is not null)
        {
            column.glowSparks.RandomSeed = (uint)World.Random.Range(1, int.MaxValue);
        }

        column.SceneObject.SetActive(true);
        column.Transform.Position = positions;
        var amount = putPoint.PutPointType == PointType.Money ? CalculatePrice(putPoint.Order) : 0;
        column.Init(putPoint, amount);
        _cloneList.Add(column);
    }

    /// <summary>Takes every column of the current grid off the board at once, glow and all.</summary>
    public void ClearAllItem()
    {
        foreach (var column in _cloneList)
        {
            if (!column.IsDestroyed)
            {
                column.Release();
            }
        }

        _cloneList.Clear();
        _rebuilds++;
    }

    /// <summary>Builds the columns of the largest board (hidden) and the texts of their prices, so that no grid builds any.</summary>
    public void WarmUp()
    {
        var side = Math.Max(0, poolSide);
        var built = _pool.Count;
        _cloneList.Capacity = Math.Max(_cloneList.Capacity, side * side);
        _pool.Capacity = Math.Max(_pool.Capacity, side * side);
        while (_pool.Count < side * side)
        {
            if (BuildColumn() is null)
            {
                return;
            }
        }

        for (var x = 0; x < side; x++)
        {
            for (var y = 0; y < side; y++)
            {
                PriceTexts.Of(World, CalculatePrice(new Vector2(x, y)));
            }
        }

        // Every lock, glow and tap target of the new columns shown and hidden again before any physics step or
        // drawing: the scene's lists make room for a whole board of them once, and no body or shape is built.
        for (var i = built; i < _pool.Count; i++)
        {
            ShowEverything(_pool[i], true);
        }

        for (var i = built; i < _pool.Count; i++)
        {
            ShowEverything(_pool[i], false);
        }
    }

    private static void ShowEverything(CylinderObject column, bool on)
    {
        column.SceneObject.SetActive(on);
        column.particleObject?.SetActive(on);
        foreach (var lockItem in column.cylinderUI)
        {
            lockItem.SetActive(on);
        }

        if (column.collider is not null)
        {
            column.collider.Enabled = on;
        }
    }

    public void OnExpandPlatform()
    {
        _step += 1;
        HideAll(trailItem);
        HideAll(cloneTrailItem);
        ShowAt(cloneTrailItem, _step);
        ShowAt(trailItem, _step);
    }

    /// <summary>Every column glows for <paramref name="time"/> seconds.</summary>
    public void OnFullFill(float time)
    {
        foreach (var column in _cloneList)
        {
            column.OnParticleObject(time);
        }
    }

    /// <summary>The taken column offer: the first column glows for 30 s.</summary>
    public void OnAcceptColumn()
    {
        foreach (var column in _cloneList)
        {
            column.SetColumnParticle(ColumnOfferGlowSeconds);
        }
    }

    /// <summary>Tints the money locks of the current grid by affordability.</summary>
    public void OnDiamondAmountChange()
    {
        for (var i = 0; i < _cloneList.Count; i++)
        {
            _cloneList[i].OnDiamondAmountChange();
        }
    }

    protected override void Start()
    {
        // All sizes shown once before the first drawing, so that showing a larger one later makes the lists no room.
        ShowAll(trailItem);
        ShowAll(cloneTrailItem);
        HideAll(cloneTrailItem);
        ShowAt(cloneTrailItem, _step);
        HideAll(trailItem);
        ShowAt(trailItem, _step);
        WarmUp();
        _onExpandPlatform = OnExpandPlatform;
        IncrementalEventController.OnExpandPlatform += _onExpandPlatform;
        _onDiamondAmountChange = OnDiamondAmountChange;
        CoinLineArea.DiamondController.OnDiamondAmountChanged += _onDiamondAmountChange;
    }

    protected override void OnDestroy()
    {
        IncrementalEventController.OnExpandPlatform -= _onExpandPlatform;
        CoinLineArea.DiamondController.OnDiamondAmountChanged -= _onDiamondAmountChange;
        base.OnDestroy();
    }

    private CylinderObject? TakeColumn(int k)
    {
        if (_pool.Count == 0)
        {
            WarmUp();
        }

        while (_pool.Count <= k)
        {
            if (BuildColumn() is null)
            {
                return null;
            }
        }

        var column = _pool[k];
        if (column.IsDestroyed)
        {
            column = BuildColumn(k);
        }

        return column;
    }

    private CylinderObject? BuildColumn(int at = -1)
    {
        if (cylinder is null)
        {
            return null;
        }

        var column = World.Instantiate(cylinder, Transform).GetComponent<CylinderObject>();
        if (column is null)
        {
            return null;
        }

        column.Release();
        // Its tap target first switches on in play, when the board grows onto it: its body and shape are made now.
        World.Physics.Prepare(column.SceneObject);
        if (at >= 0)
        {
            _pool[at] = column;
        }
        else
        {
            _pool.Add(column);
        }

        return column;
    }

    private static void ShowAll(List<SceneObject> items)
    {
        foreach (var item in items)
        {
            item.SetActive(true);
        }
    }

    private static void HideAll(List<SceneObject> items)
    {
        foreach (var item in items)
        {
            item.SetActive(false);
        }
    }

    private static void ShowAt(List<SceneObject> items, int index)
    {
        if ((uint)index < (uint)items.Count)
        {
            items[index].SetActive(true);
        }
    }
}
