namespace CoinLine.Foundation;

/// <summary>The incremental upgrades; member names form the upgrade save keys and analytics keys.</summary>
public enum IncrementalType
{
    Speed = 0,
    AddCoin = 1,
    ExpandPlatform = 2,
}
