using CoinLine.Autoplay.Strategies;
using CoinLine.Platform.Persistence;

namespace CoinLine.Simulation;

/// <summary>One simulated run: its seed, length, remote values and adverts.</summary>
public sealed record SimulationSettings
{
    /// <summary>Game frames in one minute of game time.</summary>
    public const int FramesPerMinute = 3600;

    public int Seed { get; init; } = 1;

    /// <summary>Game time to run, in frames of 1/60 s.</summary>
    public long Frames { get; init; } = FramesPerMinute;

    public SimulationAds Ads { get; init; } = SimulationAds.Instant;

    /// <summary>Remote-configuration values laid over the built-in ones (key to text); none when empty.</summary>
    public IReadOnlyDictionary<string, string> Config { get; init; } = new Dictionary<string, string>();

    /// <summary>Whether the auto-player plays; without it the game runs untouched.</summary>
    public bool Autoplay { get; init; } = true;

    /// <summary>How the auto-player spends its money.</summary>
    public PurchaseStrategy Strategy { get; init; } = PurchaseStrategy.Payback;

    /// <summary>What the run stands for beside others of its batch (its strategy, its configuration).</summary>
    public string Variant { get; init; } = "payback";

    /// <summary>The save the run starts from, copied into the run's own stores; a fresh game when null.</summary>
    public SaveSnapshot? Start { get; init; }

    public static long FramesFor(double hours) => (long)Math.Round(hours * 60.0 * FramesPerMinute);
}
