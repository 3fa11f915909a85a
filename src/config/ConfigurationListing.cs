using CoinLine.Platform.Config;
using CoinLine.Platform.Core;
using CoinLine.Shell;

namespace CoinLine.Config;

/// <summary>
/// Every configuration value the game reads, read by the same code the game runs: the manager's values, then
/// the level order. Tools list this, so a key the game reads cannot go missing from what they show.
/// </summary>
public static class ConfigurationListing
{
    public static IReadOnlyList<RemoteReading> Describe(IRemoteConfig config, ILog log) =>
        [.. RemoteVariableManager.Describe(config, log), LevelSettings.DescribeOrders(config, log)];
}
