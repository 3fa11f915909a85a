namespace CoinLine.Platform.Ads;

/// <summary>How the simulated network behaves: its mode and its delays in real seconds.</summary>
public sealed record AdNetworkOptions
{
    /// <summary>The mode names as typed on the command line.</summary>
    public static readonly IReadOnlyList<string> ModeNames = ["watch", "instant", "none"];

    public AdNetworkMode Mode { get; init; } = AdNetworkMode.Watch;

    /// <summary>Real seconds from <see cref="IAdNetwork.Initialize"/> to the initialized notification.</summary>
    public float InitializeSeconds { get; init; } = 1f;

    /// <summary>Real seconds a load takes before the advert is ready (or the load fails, without fill).</summary>
    public float LoadSeconds { get; init; } = 1.5f;

    /// <summary>Simulated revenue of one impression, per format, in <see cref="RevenueCurrency"/>.</summary>
    public double BannerRevenue { get; init; } = 0.0004;

    public double InterstitialRevenue { get; init; } = 0.006;

    public double RewardedRevenue { get; init; } = 0.012;

    public string RevenueCurrency { get; init; } = "USD";

    /// <summary>The usual options of a mode: instant adverts also load at once.</summary>
    public static AdNetworkOptions For(AdNetworkMode mode) => mode == AdNetworkMode.Instant
        ? new AdNetworkOptions { Mode = mode, LoadSeconds = 0f }
        : new AdNetworkOptions { Mode = mode };

    /// <summary>Reads "watch", "instant" or "none" (any case).</summary>
    public static bool TryParseMode(string? text, out AdNetworkMode mode)
    {
        switch (text?.Trim().ToLowerInvariant())
        {
            case "watch":
                mode = AdNetworkMode.Watch;
                return true;
            case "instant":
                mode = AdNetworkMode.Instant;
                return true;
            case "none":
                mode = AdNetworkMode.None;
                return true;
            default:
                mode = AdNetworkMode.Watch;
                return false;
        }
    }
}
