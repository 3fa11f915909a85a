using CoinLine.Foundation;
using CoinLine.Platform.Scene;

namespace CoinLine.MergeBoard.ConditionalItems;

/// <summary>Closes the knife-speed upgrade after its eleventh level (steps 0 … 10 may be bought).</summary>
public sealed class ConditionSpeed : Component, IConditional
{
    private const int LastStep = 10;

    private int _step;
    private Action? _onIncreaseSpeed;

    /// <summary>Speed signals seen (bought or replayed).</summary>
    public int Step => _step;

    public bool CheckCondition() => _step <= LastStep;

    public void OnIncreaseSpeed() => _step += 1;

    protected override void Start()
    {
        _onIncreaseSpeed = OnIncreaseSpeed;
        IncrementalEventController.OnSpeed += _onIncreaseSpeed;
    }

    protected override void OnDestroy() => IncrementalEventController.OnSpeed -= _onIncreaseSpeed;
}
