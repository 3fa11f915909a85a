namespace CoinLine.Desktop.Benchmarks;

/// <summary>
/// What one <c>coinline bench</c> runs: the measured stretch (<see cref="WarmUpFrames"/> then <see cref="Frames"/>)
/// and the fixed costs around it, the wall seconds each scenario is rehearsed, the frames a slow-filling scenario
/// settles before its warm-up and the game seconds of the simulated run.
/// </summary>
public sealed record BenchOptions
{
    public int WarmUpFrames { get; init; } = 600;

    public int Frames { get; init; } = 3000;

    /// <summary>Wall seconds each scenario first plays in a world of its own so the compiler has settled; 0 skips it.</summary>
    public int RehearsalSeconds { get; init; } = 2;

    /// <summary>Extra warm-up frames of the scenarios that fill their pools slowly (<see cref="BenchScenario.Settles"/>).</summary>
    public int SettleFrames { get; init; } = FullBoard.SettleFrames;

    /// <summary>Game seconds of the simulated run whose frames per wall second are reported; ten minutes keep the boot a small part.</summary>
    public int SimulateSeconds { get; init; } = 600;
}
