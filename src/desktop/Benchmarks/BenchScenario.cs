using CoinLine.Simulation;

namespace CoinLine.Desktop.Benchmarks;

/// <summary>
/// One measured situation: how to bring a world into it, and what a player does before each frame (not
/// timed). <see cref="Unavailable"/>, when set, says what the game still lacks for it; <see cref="Settles"/>
/// marks a scenario that fills its pools slowly, which runs the settling frames before its warm-up.
/// </summary>
public sealed record BenchScenario(
    string Name,
    string Description,
    Func<SimulationWorld> Prepare,
    Action<SimulationWorld, long>? BeforeFrame = null,
    string? Unavailable = null,
    bool Settles = false);
