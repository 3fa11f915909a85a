namespace CoinLine.Desktop.Benchmarks;

/// <summary>Everything one <c>coinline bench --render</c> measured; <see cref="Warmup"/> frames were drawn before each measured stretch.</summary>
public sealed record RenderBenchReport(
    BenchOptions Options,
    int Warmup,
    IReadOnlyList<RenderMeasurement> Scenarios,
    IReadOnlyList<BenchScenario> Unavailable);
