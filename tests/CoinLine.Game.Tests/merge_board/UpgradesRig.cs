using CoinLine.CoinLineArea;
using CoinLine.Foundation;
using CoinLine.Foundation.Telemetry;
using CoinLine.Foundation.Utilities;
using CoinLine.MergeBoard;
using CoinLine.MergeBoard.ConditionalItems;
using CoinLine.Persistence;
using CoinLine.Platform.Ads;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Persistence;
using CoinLine.SceneContent;

namespace CoinLine.Game.Tests.MergeBoard;

/// <summary>
/// A world with the ledger, the board and the purchase controls as the scene builds them, over a preference
/// store that can outlive it (a restart). Started and stepped past the 0.1 s replay.
/// </summary>
internal sealed class UpgradesRig : IDisposable
{
    public UpgradesRig(MemoryPreferenceStore? preferences = null, Action<UpgradesRig>? beforeStart = null, AdNetworkMode adverts = AdNetworkMode.Instant)
    {
        Preferences = preferences ?? new MemoryPreferenceStore();
        Host = new HeadlessHost(GameWorld.Options());
        var world = Host.World;
        world.MakeCurrent();
        world.Services.Register<IPreferenceStore>(Preferences);
        world.Services.Register<ISaveFileStore>(new MemorySaveFileStore());
        Telemetry = new MemoryTelemetrySink(world.Clock);
        TelemetryServices.Register(world.Services, Telemetry);
        Network = new SimulatedAdNetwork(world.Time, AdNetworkOptions.For(adverts));
        world.Services.Register<IAdNetwork>(Network);
        ManagersBuilder.Build(world);
        world.CreateObject(nameof(AdsManager)).AddComponent<AdsManager>();
        world.CreateObject("DiamondController").AddComponent(new DiamondController { dontDestroy = false });
        Board = BoardFixture.Build(world);
        Controls = UpgradesSceneContent.Build(world);
        beforeStart?.Invoke(this);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public MemoryPreferenceStore Preferences { get; }

    public MemoryTelemetrySink Telemetry { get; }

    public SimulatedAdNetwork Network { get; }

    public UpgradeControls Controls { get; }

    public BoardParts Board { get; }

    public DiamondController Ledger => DiamondController.Instance;

    public MergeProcessController Merge => Controls.Merge;

    public MergeBuyer MergeBuyer => Controls.Merge.mergeBuyer!;

    public IncrementalBuyer Buyer(IncrementalType type) => type switch
    {
        IncrementalType.Speed => Controls.Speed,
        IncrementalType.AddCoin => Controls.AddCoin,
        _ => Controls.Expand,
    };

    /// <summary>Sets the balance to exactly <paramref name="amount"/>.</summary>
    public void SetBalance(float amount) => Ledger.ChangeDiamondAmount(amount - Ledger.DiamondAmount, false);

    /// <summary>Runs past the start-up replay (0.1 s) and the board restore (0.2 s).</summary>
    public void Settle() => Host.RunSeconds(0.3f);

    /// <summary>Runs until the ad network has a rewarded video ready (it loads one after starting).</summary>
    public void WaitForAdverts() => Assert.True(Host.Until(() => Network.IsRewardedReady, 600));

    public static MemoryPreferenceStore Saved(params (string Id, int Step)[] steps)
    {
        var preferences = new MemoryPreferenceStore();
        foreach (var (id, step) in steps)
        {
            preferences.SetInt(SaveKeys.UpgradeLevel(id), step);
        }

        return preferences;
    }

    public void Dispose() => Host.Dispose();
}
