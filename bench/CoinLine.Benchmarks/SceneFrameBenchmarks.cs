using BenchmarkDotNet.Attributes;
using CoinLine.Desktop.Benchmarks;
using CoinLine.Simulation;

namespace CoinLine.Benchmarks;

/// <summary>
/// One frame of each headless scenario <c>coinline bench</c> measures, under BenchmarkDotNet's statistics and
/// memory diagnoser. The world keeps playing across invocations, as a running game does.
/// </summary>
[MemoryDiagnoser]
public class SceneFrameBenchmarks
{
    private BenchScenario _scenario = null!;
    private SimulationWorld _simulation = null!;
    private long _frame;

    public static IEnumerable<string> Scenarios() =>
        BenchScenarios.All.Where(static s => s.Unavailable is null).Select(static s => s.Name);

    [ParamsSource(nameof(Scenarios))]
    public string Scenario { get; set; } = BenchScenarios.EmptyMainScene;

    [GlobalSetup]
    public void Setup()
    {
        _scenario = BenchScenarios.All.Single(s => s.Name == Scenario);
        _simulation = _scenario.Prepare();
        _simulation.World.MakeCurrent();
        var options = new BenchOptions();
        for (var i = 0; i < options.WarmUpFrames + (_scenario.Settles ? options.SettleFrames : 0); i++)
        {
            Frame();
        }
    }

    [Benchmark]
    public void Frame()
    {
        _scenario.BeforeFrame?.Invoke(_simulation, _frame++);
        _simulation.Host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _simulation.Dispose();
}
