using System.Numerics;
using CoinLine.Persistence;
using CoinLine.Platform.Config;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Persistence;
using CoinLine.SceneContent;
using CoinLine.Shop;

namespace CoinLine.Game.Tests.Shop;

/// <summary>The real main scene on a headless host over stores that outlive it, so a second rig is a restart.</summary>
internal sealed class ShopRig : IDisposable
{
    public ShopRig(MemoryPreferenceStore? preferences = null, MemorySaveFileStore? saves = null, Dictionary<string, string>? config = null,
        Action<HeadlessHost>? beforeLoad = null)
    {
        Preferences = preferences ?? new MemoryPreferenceStore();
        Saves = saves ?? new MemorySaveFileStore();
        Host = new HeadlessHost();
        Host.World.Services.Register<IPreferenceStore>(Preferences);
        Host.World.Services.Register<ISaveFileStore>(Saves);
        if (config is not null)
        {
            Host.World.Services.Register<IRemoteConfig>(new LayeredRemoteConfig(config));
        }

        beforeLoad?.Invoke(Host);
        Boot.Register(Host.World);
        Host.World.Scenes.LoadScene(Boot.MainSceneIndex);
        Host.Step();
    }

    public MemoryPreferenceStore Preferences { get; }

    public MemorySaveFileStore Saves { get; }

    public HeadlessHost Host { get; }

    public CurrencyCounterManager Counters => CurrencyCounterManager.Instance;

    public CustomerManager Customers => CustomerManager.Instance;

    public ShopRig Restart()
    {
        Dispose();
        return new ShopRig(Preferences, Saves);
    }

    /// <summary>Opens the shop and waits until the three first customers stand at their places.</summary>
    public void OpenShopWithCustomers()
    {
        SceneChanger.Instance.OnGetBottom();
        Assert.True(Host.Until(() => Customers.customers.Count == 3 && Customers.customers.TrueForAll(c => c.IsWaiting), 600));
    }

    public Vector2 ScreenOf(Vector3 world)
    {
        var p = Host.World.Cameras.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Holds the pointer down on a coin button's cap (through the row's pointer zone) until <paramref name="until"/> holds.</summary>
    public bool Hold(CurrencyType currency, Func<bool> until, int maxFrames = 1200)
    {
        Host.Input.PointerPosition = ScreenOf(Counters.currencyButtons[(int)currency].activeButtonTransform!.Position);
        Host.Input.PressMouse();
        var met = Host.Until(until, maxFrames);
        Host.Input.ReleaseMouse();
        Host.Step();
        return met;
    }

    /// <summary>The save of a player who has been through the first-start tutorial, which holds the rewarded coin back.</summary>
    public static MemorySaveFileStore PastTutorial()
    {
        var saves = new MemorySaveFileStore();
        saves.SaveInt(SaveKeys.TutorialStep, 9);
        return saves;
    }

    public static void StockUp(MemorySaveFileStore saves, CurrencyType currency, int count) =>
        saves.SaveInt(currency.ToString(), count);

    public void Dispose() => Host.Dispose();
}
