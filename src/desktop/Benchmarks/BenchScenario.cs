using CoinLine.Simulation;

namespace CoinLine.Desktop.Benchmarks;

/// <summary>
/// One measured situation: how to bring a world into it. <see cref="Prepare"/> returns the world ready for
/// warm-up, or null with <paramref name="Unavailable"/> saying what the game still lacks for it.
/// </summary>
public sealed record BenchScenario(string Name, string Description, Func<SimulationWorld?> Prepare, string? Unavailable = null);
