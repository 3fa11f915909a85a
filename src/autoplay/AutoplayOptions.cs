using CoinLine.Autoplay.Strategies;

namespace CoinLine.Autoplay;

/// <summary>How the auto-player behaves.</summary>
public sealed class AutoplayOptions
{
    /// <summary>Presses rewarded faces too (only sensible when adverts complete at once).</summary>
    public bool TakeAdverts { get; init; }

    /// <summary>Mean taps per second on the play field.</summary>
    public float TapsPerSecond { get; init; } = 6f;

    /// <summary>How far each gap between taps may stray from the mean, as a share of it.</summary>
    public float TapJitter { get; init; } = 0.2f;

    /// <summary>Seconds the player looks at the board between decisions to buy something.</summary>
    public float DecisionSeconds { get; init; } = 0.6f;

    /// <summary>How the player spends its money.</summary>
    public PurchaseStrategy Strategy { get; init; } = PurchaseStrategy.Payback;
}
