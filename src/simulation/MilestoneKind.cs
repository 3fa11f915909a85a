namespace CoinLine.Simulation;

/// <summary>The progress steps whose first arrival a run times.</summary>
public enum MilestoneKind
{
    /// <summary>A coin level first stands on the board.</summary>
    CoinLevel,

    /// <summary>The platform's expansion upgrade first reaches a level.</summary>
    Expansion,

    /// <summary>The knife's speed upgrade first reaches a level.</summary>
    SpeedStep,
}
