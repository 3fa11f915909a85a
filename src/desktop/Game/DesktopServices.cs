using CoinLine.Persistence;
using CoinLine.Platform.Config;
using CoinLine.Platform.Core;
using CoinLine.Platform.Persistence;
using CoinLine.Platform.Scene;

namespace CoinLine.Desktop.Game;

/// <summary>
/// Puts the desktop's services into a world before the game boots: the data folder, the save (SQLite,
/// write-through, drained when the world is torn down) and the remote configuration (the cached last fetch
/// under a local override file). Windowed and headless runs get the same services.
/// </summary>
public static class DesktopServices
{
    /// <summary>The cache of the last remote-configuration fetch, in the data folder.</summary>
    public const string RemoteConfigCacheFile = "remote-config.json";

    /// <summary>
    /// Registers every desktop service and returns the save; throws <see cref="SaveStoreException"/> when the
    /// save cannot be opened. File names are stamped with the wall clock in UTC, never the game's clock (a
    /// headless run's clock runs ahead).
    /// </summary>
    public static SqliteSaveDatabase Register(World world, string dataFolder, ILog log, string? configFile = null)
    {
        world.Services.Register(new DataFolder(dataFolder));

        var save = SqliteSaveDatabase.Open(new SaveDatabaseOptions(dataFolder, new UtcClock())
        {
            Log = log,
            Faults = world.Faults,
            ProgressPreference = SaveKeys.TotalEarn,
            BackupOnClose = true,
        });
        // Opening logs a save it had to set aside; the game shows StartupNotice to the player.
        save.RegisterIn(world.Services);
        SaveValidation.RepairAtLoad(save.Snapshot(), save.Preferences, log);
        if (save.StartupNotice is { } notice)
        {
            world.Services.Register(new SaveStartupNotice(notice));
        }

        world.Services.Register<IRemoteConfig>(new LayeredRemoteConfig(Path.Combine(dataFolder, RemoteConfigCacheFile), configFile, log));
        return save;
    }
}
