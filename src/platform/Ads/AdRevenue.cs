namespace CoinLine.Platform.Ads;

/// <summary>Revenue data the network reports for one impression.</summary>
public readonly record struct AdRevenue(AdKind Kind, string AdUnit, double Value, string Currency);
