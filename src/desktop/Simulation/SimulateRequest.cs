using CoinLine.Simulation;

namespace CoinLine.Desktop.Simulation;

/// <summary>What <c>coinline simulate</c> was asked for; run i (from 0) plays with seed <see cref="Seed"/> + i.</summary>
public sealed record SimulateRequest(
    double Hours,
    int Runs,
    int Seed,
    SimulationAds Ads,
    IReadOnlyDictionary<string, string> Config,
    string OutputFolder)
{
    public long FramesPerRun => SimulationSettings.FramesFor(Hours);

    public SimulationSettings SettingsOf(int run) => new()
    {
        Seed = unchecked(Seed + run),
        Frames = FramesPerRun,
        Ads = Ads,
        Config = Config,
    };
}
