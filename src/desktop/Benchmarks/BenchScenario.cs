using CoinLine.Simulation;

namespace CoinLine.Desktop.Benchmarks;

/// <summary>
/// One measured situation: how to bring a world into it, and what a player does before each frame (not
/// timed). <see cref="Unavailable"/>, when set, says what the game still lacks for it; <see cref="ExtraWarmUpFrames"/>
/// lets a scenario that fills pools slowly settle longer.
/// </summary>
public sealed record BenchScenario(
    string Name,
    string Description,
    Func<SimulationWorld> Prepare,
    Action<SimulationWorld, long>? BeforeFrame = null,
    string? Unavailable = null,
    int ExtraWarmUpFrames = 0);
