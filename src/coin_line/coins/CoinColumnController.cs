using CoinLine.Platform.Scene;

namespace CoinLine.CoinLineArea;

/// <summary>The column a pipe stands in; coins of the first column can be boosted to pay double.</summary>
public sealed class CoinColumnController : Component
{
    /// <summary>Columns right of this world x count as the first column.</summary>
    public const float FirstColumnMinX = -0.2f;

    private const float SetDelay = 0.4f;

    public bool isFirstColumn;

    private Action? _setFirstColumn;

    // The call is made with the pipe, so that a pipe's first frame schedules it without building anything.
    protected override void Awake() => _setFirstColumn = SetFirstColumn;

    protected override void Start() => Invoke(nameof(SetFirstColumn), _setFirstColumn!, SetDelay);

    private void SetFirstColumn() => isFirstColumn = Transform.Position.X > FirstColumnMinX;
}
