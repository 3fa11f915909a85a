using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Ui;

/// <summary>
/// Fades and gates a whole interface subtree, its own object included: alpha multiplies every colour below,
/// <see cref="Interactable"/> false keeps the controls below from reacting (they still block the pointer), and
/// <see cref="BlocksPointer"/> false lets the pointer pass through them. An effective alpha of 0 lets it through too.
/// </summary>
public sealed class UiGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Multiplies the alpha of everything below, 0..1; at 0 nothing below takes the pointer.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False keeps the controls below from reacting; they still block the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets the pointer pass through everything below.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Starts afresh instead of combining with the groups above.</summary>
    public bool IgnoreParentGroups { get; set; }

    internal void Apply(ref UiLayoutState state)
    {
        if (IgnoreParentGroups)
        {
            state.Alpha = _alpha;
            state.Interactable = Interactable;
            state.BlocksPointer = BlocksPointer;
            return;
        }

        state.Alpha *= _alpha;
        state.Interactable &= Interactable;
        state.BlocksPointer &= BlocksPointer;
    }
}
