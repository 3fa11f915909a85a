namespace CoinLine.Simulation;

/// <summary>
/// What one simulated run produced: a row per game minute, the milestone times and the final figures; and, for
/// the same span, what the time-away formula would have paid and what the game earned left alone from the same start.
/// </summary>
public sealed record SimulationResult(
    SimulationSettings Settings,
    long Frames,
    IReadOnlyList<TimelineRow> Timeline,
    Milestones Milestones,
    EconomySample Final,
    int TelemetryEvents,
    int Warnings,
    int Errors,
    IReadOnlyList<string> Problems)
{
    /// <summary>What the time-away formula pays for the run's span of game time.</summary>
    public double OfflineFormulaPay { get; init; }

    /// <summary>What the same start earned over the same span with nobody playing: no taps, no purchases.</summary>
    public long IdleOnlineEarned { get; init; }

    public double OfflineToIdleOnline => IdleOnlineEarned > 0 ? OfflineFormulaPay / IdleOnlineEarned : 0;

    public double OfflineToAutoplay => Final.TotalEarned > 0 ? OfflineFormulaPay / Final.TotalEarned : 0;
}
