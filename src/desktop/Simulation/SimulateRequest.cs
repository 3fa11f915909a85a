using CoinLine.Autoplay.Strategies;
using CoinLine.Platform.Persistence;
using CoinLine.Simulation;

namespace CoinLine.Desktop.Simulation;

/// <summary>
/// What <c>coinline simulate</c> was asked for: <see cref="Runs"/> seeds played under each variant in turn (every
/// strategy under the configuration, then, with a comparison configuration, every strategy under that), so run
/// i (from 0) plays variant i / Runs with seed <see cref="Seed"/> + i % Runs.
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

    /// <summary>A second configuration the same seeds run again under, and its name; none when null.</summary>
    public IReadOnlyDictionary<string, string>? CompareConfig { get; init; }

    public string CompareName { get; init; } = "compare";

    /// <summary>The save every run starts from instead of a fresh game; none when null.</summary>
    public SaveSnapshot? Start { get; init; }

    /// <summary>The configurations in play: the given one, then the comparison's.</summary>
    public int Configurations => CompareConfig is null ? 1 : 2;

    /// <summary>Runs in all: every seed under every variant.</summary>
    public int TotalRuns => Runs * Variants;

    public int Variants => this.Strategies.Count * Configurations;

    public long FramesPerRun => SimulationSettings.FramesFor(Hours);

    /// <summary>The variant's label: the strategy, and the comparison's name for its runs.</summary>
    public string VariantName(int variant)
    {
        var strategy = PurchaseStrategies.NameOf(this.Strategies[variant % this.Strategies.Count]);
        return variant < this.Strategies.Count ? strategy : $"{strategy} ({CompareName})";
    }

    public SimulationSettings SettingsOf(int run)
    {
        var variant = run / Runs;
        return new SimulationSettings
        {
            Seed = unchecked(Seed + run % Runs),
            Strategy = this.Strategies[variant % this.Strategies.Count],
            Variant = VariantName(variant),
            Frames = FramesPerRun,
            Ads = Ads,
            Config = variant < this.Strategies.Count ? Config : CompareConfig!,
            Start = Start,
        };
    }
}
