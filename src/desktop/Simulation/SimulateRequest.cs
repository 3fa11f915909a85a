using CoinLine.Autoplay.Strategies;
using CoinLine.Simulation;

namespace CoinLine.Desktop.Simulation;

/// <summary>
/// What <c>coinline simulate</c> was asked for: <see cref="Runs"/> seeds played under each strategy in turn, so run
/// i (from 0) plays strategy i / Runs with seed <see cref="Seed"/> + i % Runs.
/// </summary>
public sealed record SimulateRequest(
    double Hours,
    int Runs,
    int Seed,
    SimulationAds Ads,
    IReadOnlyDictionary<string, string> Config,
    string OutputFolder,
    IReadOnlyList<PurchaseStrategy>? Strategies = null)
{
    public IReadOnlyList<PurchaseStrategy> Strategies { get; init; } = Strategies is { Count: > 0 } ? Strategies : [PurchaseStrategy.Payback];

    /// <summary>Runs in all: every seed under every strategy.</summary>
    public int TotalRuns => Runs * this.Strategies.Count;

    public long FramesPerRun => SimulationSettings.FramesFor(Hours);

    public SimulationSettings SettingsOf(int run) => new()
    {
        Seed = unchecked(Seed + run % Runs),
        Strategy = this.Strategies[run / Runs],
        Frames = FramesPerRun,
        Ads = Ads,
        Config = Config,
    };
}
