using CoinLine.Platform.Ads;

namespace CoinLine.Desktop.Cli;

/// <summary>How to run the game itself, as the root command line asked for it.</summary>
public sealed record GameRunOptions(
    string DataFolder,
    int? Seed,
    bool Headless,
    int? Frames,
    string? Screenshot,
    bool RenderCheck = false,
    AdNetworkMode Ads = AdNetworkMode.Watch,
    string? ConfigFile = null,
    Uri? RemoteConfigUrl = null,
    bool Autoplay = false,
    CoinLine.Foundation.MonetizationType? ShowOffer = null,
    bool Developer = false,
    CoinLine.Autoplay.Strategies.PurchaseStrategy Strategy = CoinLine.Autoplay.Strategies.PurchaseStrategy.Payback);
