using System.Numerics;
using CoinLine.IdleSystem;
using CoinLine.IdleSystem.Buildings;
using CoinLine.IdleSystem.Demo;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Persistence;
using CoinLine.Platform.Scene;

namespace CoinLine.Game.Tests.IdleSystem.Demo;

/// <summary>The idle demo on a headless host over a real SQLite save in a data folder, started at a given moment.</summary>
internal sealed class YardHost : IDisposable
{
    public YardHost(string folder, DateTime start)
    {
        Host = new HeadlessHost(new WorldOptions { Seed = 3, ClockStart = start });
        SqliteSaveDatabase.Open(new SaveDatabaseOptions(folder, Host.World.Clock)).RegisterIn(Host.World.Services);
        IdleDemo.Start(Host.World);
        Host.Step();
        Yard = Host.World.FindObjectOfType<DemoYardLinks>()!;
    }

    public HeadlessHost Host { get; }

    public DemoYardLinks Yard { get; }

    public World World => Host.World;

    public IdleInventory Inventory => IdleInventory.Instance;

    public PlayerStorage Carried => Yard.player!.storage!;

    public DateTime Now => World.Clock.Now;

    public T Storage<T>(string objectName) where T : StorageBuilding => World.FindByName(objectName)!.GetComponent<T>()!;

    public int Total(Currency currency) => (int)Inventory.Total(currency);

    /// <summary>Walks the player to a ground point as a click there would, and waits until it stands there.</summary>
    public void WalkTo(Vector3 ground)
    {
        var mover = Yard.player!.SceneObject.GetComponent<PlayerMover>()!;
        mover.WalkTo(new Vector2(ground.X, ground.Y));
        Assert.True(Host.Until(() => !mover.IsWalking, 600), $"the player did not reach {ground}");
    }

    public void Until(string what, Func<bool> condition, float seconds) =>
        Assert.True(Host.Until(condition, (int)(seconds * 60)), $"not within {seconds} s: {what}");

    /// <summary>An orderly quit: every quit handler runs, then the save is drained and closed.</summary>
    public void Quit()
    {
        Host.Host.Quit();
        Dispose();
    }

    public void Dispose() => Host.Dispose();
}
