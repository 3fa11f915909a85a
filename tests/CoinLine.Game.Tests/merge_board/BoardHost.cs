using System.Numerics;
using CoinLine.CoinLineArea;
using CoinLine.Foundation;
using CoinLine.Foundation.Telemetry;
using CoinLine.MergeBoard;
using CoinLine.MergeBoard.ConditionalItems;
using CoinLine.Offers;
using CoinLine.Persistence;
using CoinLine.Platform.Ads;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Persistence;
using CoinLine.Platform.Scene;
using CoinLine.SceneContent;
using CoinLine.Shell;
using CoinLine.Platform.Ui;

namespace CoinLine.Game.Tests.merge_board;

/// <summary>The merge board with its coin feed in a headless world with memory stores, adverts and a memory telemetry sink.</summary>
internal sealed class BoardHost : IDisposable
{
    public const float StartRestoreSeconds = 0.25f;

    private BoardHost(HeadlessHost host, MemoryPreferenceStore preferences, MemorySaveFileStore saves, MemoryTelemetrySink telemetry)
    {
        Host = host;
        Preferences = preferences;
        Saves = saves;
        Telemetry = telemetry;
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public MemoryPreferenceStore Preferences { get; }

    public MemorySaveFileStore Saves { get; }

    public MemoryTelemetrySink Telemetry { get; }

    public BoardParts Parts { get; private set; } = null!;

    public PipeSpawner Feed => Parts.Grid.coinWrapperSpawner!;

    /// <summary>Level and kind of each pipe on the board, in insertion order.</summary>
    public List<(int Level, CoinType Type)> Pipes => Feed.addedPipes.Select(p => (p.coinIndex, p.coinType)).ToList();

    public SlotGridGenerator Grid => Parts.Grid;

    public CylinderSetter Columns => Parts.Columns;

    public OfferTally Offers => OfferTally.Of(World);

    public PopUpPanel PopUps => MenuManager.Instance.popUpPanel!;

    /// <summary>
    /// A world whose stores hold <paramref name="savedLevels"/> as the saved board and, when
    /// <paramref name="enteredBefore"/>, a finished first entry; <paramref name="prepare"/> runs before the board is built.
    /// </summary>
    public static BoardHost Create(int[]? savedLevels = null, bool enteredBefore = true, Action<BoardHost>? prepare = null,
        AdNetworkMode adverts = AdNetworkMode.Instant)
    {
        var host = new HeadlessHost(GameWorld.Options());
        var world = host.World;
        world.MakeCurrent();
        var preferences = new MemoryPreferenceStore();
        var saves = new MemorySaveFileStore();
        var telemetry = new MemoryTelemetrySink(world.Clock);
        world.Services.Register<IPreferenceStore>(preferences);
        world.Services.Register<ISaveFileStore>(saves);
        TelemetryServices.Register(world.Services, telemetry);
        world.Services.Register<IAdNetwork>(new SimulatedAdNetwork(world.Time, AdNetworkOptions.For(adverts)));
        ManagersBuilder.Build(world);
        world.CreateObject("AdsManager").AddComponent(new AdsManager { dontDestroy = false });

        var board = new BoardHost(host, preferences, saves, telemetry);
        if (savedLevels is not null)
        {
            for (var slot = 0; slot < savedLevels.Length; slot++)
            {
                preferences.SetInt(SaveKeys.BoardSlot(slot), savedLevels[slot] + 1);
            }
        }

        if (enteredBefore)
        {
            saves.SaveBool(SaveKeys.IsEnteredBefore, true);
        }

        prepare?.Invoke(board);

        // As in the main scene, the ledger is built before the board so that it has read the saved balance
        // before the board's first refresh.
        world.CreateObject("DiamondController").AddComponent(new DiamondController { dontDestroy = false });
        board.Parts = BoardBuilder.Build(world);
        var menus = world.CreateObject("MenuManager").AddComponent(new MenuManager { dontDestroy = false });
        menus.popUpPanel = PopUpBuilder.Build(UiFactory.Canvas(world, "HUD").Transform);
        return board;
    }

    /// <summary>The advert network needs a few seconds to start.</summary>
    public const float AdvertStartSeconds = 3f;

    /// <summary>Requests a rewarded advert through <paramref name="request"/> and lets the network finish it.</summary>
    public void WithAdvert(Action request)
    {
        request();
        Host.Step(5);
    }

    /// <summary>Placements of the rewarded adverts requested and of those granted, in order.</summary>
    public (List<string> Tapped, List<string> Successful) Adverts()
    {
        List<string> Of(string name) => Telemetry.Events
            .Where(e => e.Sdk == TelemetryEvent.ProductSdk && e.Event == name)
            .Select(e => e.TextParameters[0].Value).ToList();
        return (Of("rw_tapped"), Of("rw_successful"));
    }

    public float Balance => (float)DiamondController.Instance.DiamondAmount;

    public void SetBalance(float balance) => DiamondController.Instance.ChangeDiamondAmount(balance - Balance, false);

    public PutPoint Point(int i, int j) => Grid.AllPutPointsList.Single(p => p.Order == new Vector2(i, j));

    public CylinderObject Column(int i, int j) => Columns.Columns.Single(c => c.putPoint!.Order == new Vector2(i, j));

    /// <summary>Grid coordinates of the point each pipe stands on, in feed order.</summary>
    public List<(int, int)> PipePoints() =>
        Feed.addedPipes.Select(p => Grid.AllPutPointsList.Single(q => Vector3.DistanceSquared(q.Pos, p.Transform.Parent!.Position) < 1e-8f).Order)
            .Select(o => ((int)o.X, (int)o.Y)).ToList();

    public ConditionAddCoin Gate => ConditionAddCoin.Instance;

    public void Dispose() => Host.Dispose();
}
