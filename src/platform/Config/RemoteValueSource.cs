namespace CoinLine.Platform.Config;

/// <summary>Where a remote-configuration value in force came from, in rising priority.</summary>
public enum RemoteValueSource
{
    Default,
    Cache,
    Override,
}
