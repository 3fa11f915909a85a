namespace CoinLine.Simulation;

/// <summary>What one simulated run produced: a row per game minute, the milestone times and the final figures.</summary>
public sealed record SimulationResult(
    SimulationSettings Settings,
    long Frames,
    IReadOnlyList<TimelineRow> Timeline,
    Milestones Milestones,
    EconomySample Final,
    int TelemetryEvents,
    int Warnings,
    int Errors,
    IReadOnlyList<string> Problems);
