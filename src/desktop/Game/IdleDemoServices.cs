using CoinLine.Platform.Core;
using CoinLine.Platform.Persistence;
using CoinLine.Platform.Scene;

namespace CoinLine.Desktop.Game;

/// <summary>
/// The idle demo's services: its own save database in the <see cref="SaveFolder"/> of the data folder, so the
/// coin game's save commands (import, restore, recovery from backups) never touch it and the demo never
/// touches the coin game's save.
/// </summary>
public static class IdleDemoServices
{
    public const string SaveFolder = "idle-demo";

    /// <summary>Opens the demo's save and registers it; throws <see cref="SaveStoreException"/> when it cannot be opened.</summary>
    public static void Register(World world, string dataFolder, ILog log)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Services.Register(new DataFolder(dataFolder));
        var save = SqliteSaveDatabase.Open(new SaveDatabaseOptions(Path.Combine(dataFolder, SaveFolder), world.Clock) { Log = log });
        save.RegisterIn(world.Services);
        if (save.StartupNotice is { } notice)
        {
            log.Write(LogLevel.Warning, $"Idle demo: {notice}");
        }
    }

    /// <summary>What <c>coinline idle-demo</c> plays: its services, then the yard.</summary>
    public static void Play(DesktopSession session, World world)
    {
        ArgumentNullException.ThrowIfNull(session);
        Register(world, session.Options.DataFolder, session.Log);
        CoinLine.IdleSystem.Demo.IdleDemo.Start(world);
    }
}
