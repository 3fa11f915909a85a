using System.Numerics;
using CoinLine.Foundation;
using CoinLine.Platform.Scene;

namespace CoinLine.MergeBoard;

/// <summary>
/// Makes the column of every board point from the column template, removes them before each rebuild,
/// switches the board-size scenery with every expansion and starts the columns' glow for the income boosts.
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

    private readonly List<CylinderObject> _cloneList = [];
    private int _step;
    private Action? _onExpandPlatform;

    /// <summary>The columns of the current grid, in the order of the board's points.</summary>
    public IReadOnlyList<CylinderObject> Columns => _cloneList;

    /// <summary>Platform expansions seen.</summary>
    public int ExpansionStep => _step;

    /// <summary>
    /// Price of a money point at grid coordinates (x, y): 200·x + 50·y + 100·(x − y) in single precision,
    /// truncated, that is 300·x − 50·y.
    /// </summary>
    public static int CalculatePrice(Vector2 order) =>
        (int)((200f * order.X) + (50f * order.Y) + (100f * (order.X - order.Y)));

    /// <summary>Creates the column of <paramref name="putPoint"/> at <paramref name="positions"/>.</summary>
    public void CreateCylinder(Vector3 positions, PutPoint putPoint)
    {
        if (cylinder is null)
        {
            return;
        }

        var column = World.Instantiate(cylinder, Transform).GetComponent<CylinderObject>();
        if (column is null)
        {
            return;
        }

        column.Transform.Position = positions;
        var amount = putPoint.PutPointType == PointType.Money ? CalculatePrice(putPoint.Order) : 0;
        column.Init(putPoint, amount);
        _cloneList.Add(column);
    }

    /// <summary>Removes every column of the current grid at once, glow and all.</summary>
    public void ClearAllItem()
    {
        foreach (var column in _cloneList)
        {
            if (!column.IsDestroyed)
            {
                World.DestroyImmediate(column.SceneObject);
            }
        }

        _cloneList.Clear();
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

    protected override void Start()
    {
        HideAll(trailItem);
        ShowAt(trailItem, _step);
        _onExpandPlatform = OnExpandPlatform;
        IncrementalEventController.OnExpandPlatform += _onExpandPlatform;
    }

    protected override void OnDestroy()
    {
        IncrementalEventController.OnExpandPlatform -= _onExpandPlatform;
        base.OnDestroy();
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
