using CoinLine.Platform.Scene;

namespace CoinLine.CoinLineArea;

/// <summary>The column a pipe stands in; coins of the first column can be boosted to pay double.</summary>
public sealed class CoinColumnController : Component
{
    /// <summary>Columns right of this world x count as the first column.</summary>
    public const float FirstColumnMinX = -0.2f;

    private const float SetDelay = 0.4f;

    public bool isFirstColumn;

    private bool _placed;
    private bool _placeWhenShown;
    private readonly Action _setFirstColumn;
    private readonly Action _place;

    public CoinColumnController()
    {
        _setFirstColumn = SetFirstColumn;
        _place = Place;
    }

    /// <summary>The pipe has just been put on the board: 0.4 s from now it learns whether it stands in the first column.</summary>
    public void Place()
    {
        Release();
        _placed = true;
        Invoke(nameof(SetFirstColumn), _setFirstColumn, SetDelay);
    }

    /// <summary>As <see cref="Place"/>, but from the first frame after the pipe is next shown (a merged pipe waits for its coin).</summary>
    public void PlaceWhenShown()
    {
        Release();
        _placed = true;
        _placeWhenShown = true;
    }

    /// <summary>The pipe left the board: it forgets its column and any pending look at it.</summary>
    public void Release()
    {
        CancelInvoke(nameof(SetFirstColumn));
        CancelInvoke(nameof(Place));
        _placeWhenShown = false;
        _placed = false;
        isFirstColumn = false;
    }

    protected override void OnEnable()
    {
        if (_placeWhenShown)
        {
            _placeWhenShown = false;
            Invoke(nameof(Place), _place, 0f);
        }
    }

    protected override void Start()
    {
        if (!_placed)
        {
            Place();
        }
    }

    private void SetFirstColumn() => isFirstColumn = Transform.Position.X > FirstColumnMinX;
}
