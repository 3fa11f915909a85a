namespace CoinLine.Platform.Ads;

/// <summary>How a rewarded advert ended, as the network reports it to its rewarded-result callback.</summary>
public enum AdResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
