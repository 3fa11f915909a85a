/*
 * Counts expansion signals from Start until destruction and answers the upgrade button's gate
 * check from that count, which replayed signals rebuild after each start.
 */
using CoinLine.Foundation;
using CoinLine.Platform.Scene;

namespace CoinLine.MergeBoard.ConditionalItems;

/// <summary>Closes the platform expansion after nine expansions.</summary>
public sealed class ConditionExpandPlatform : Component, IConditional
{
    public const int MaximumExpansions = 9;

    private int _step;
    private Action? _onExpandPlatform;

    /// <summary>Expansion signals seen (bought or replayed).</summary>
    public int Step => _step;

    /// <summary>
    /// After eight signals this is still true; the ninth makes it false.
    /// </summary>
    public bool CheckCondition() => _step != MaximumExpansions;

    public void ExpandPlatform() => _step += 1;

    protected override void Start()
    {
        _onExpandPlatform = ExpandPlatform;
        IncrementalEventController.OnExpandPlatform += _onExpandPlatform;
    }

    /// <summary>
    /// The event is static, so without this it would keep the destroyed gate referenced and
    /// counting.
    /// </summary>
    protected override void OnDestroy() => IncrementalEventController.OnExpandPlatform -= _onExpandPlatform;
}
