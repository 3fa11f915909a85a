using System.Numerics;
using CoinLine.CoinLineArea;
using CoinLine.Config;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Persistence;
using CoinLine.Platform.Physics;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Tweening;
using CoinLine.SceneContent;
using CoinLine.Shop;

namespace CoinLine.Game.Tests.CoinLineArea;

/// <summary>
/// The coin line's own scene (nets, collector, a board object with the coin feed) in a headless host, with the
/// ledger, stores and board seen through recording links.
/// </summary>
internal sealed class CoinLineRig : IDisposable
{
    public const float BoardY = 3.0f;

    public CoinLineRig(bool buildNets = true, bool mergeType = true, float savedLastTotal = 0f)
    {
        Host = new HeadlessHost(GameWorld.Options());
        if (savedLastTotal != 0f)
        {
            SaveFiles.SaveFloat(RopeController.LastTotalAmountKey, savedLastTotal);
        }

        var links = CoinLineLinks.Of(World);
        World.Services.Register<IPreferenceStore>(Preferences);
        World.Services.Register<ISaveFileStore>(SaveFiles);
        links.MaxIndex = () => MaxIndex;
        links.ReFillPoints = () => Refills++;
        links.MergeCondition = value => MergeReports.Add(value);
        links.AdvertCoinExpired = () => ExpiredAdverts++;
        links.SuperiorCoinGone = () => SuperiorsGone++;
        ManagersBuilder.Build(World);
        World.CreateObject(nameof(DiamondController)).AddComponent(new DiamondController { dontDestroy = false });
        World.CreateObject(nameof(CoinLine.Shell.SoundManager)).AddComponent(new CoinLine.Shell.SoundManager { dontDestroy = false });
        RemoteVariableManager.Instance.mergeType = mergeType;
        if (buildNets)
        {
            (Nets, Collector) = CoinLineContent.Build(World);
            // The shop's stands are not built here: its manager takes the collector's deliveries alone.
            Shop = World.CreateObject(nameof(CurrencyCounterManager)).AddComponent(new CurrencyCounterManager { dontDestroy = false });
        }
        else
        {
            CoinLineLayers.Apply(World.Physics.Layers);
        }

        Ledger = DiamondController.Instance;
        DiamondController.OnDiamondAmountChanged += () =>
        {
            Payments.Add((float)(Ledger.DiamondAmount - _balance));
            _balance = (float)Ledger.DiamondAmount;
        };
        Board = World.CreateObject("Board");
        Spawner = CoinLineContent.AddPipeSpawner(Board);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public RopeController? Nets { get; }

    public CoinDownTaker? Collector { get; }

    public CurrencyCounterManager? Shop { get; }

    public SceneObject Board { get; }

    public PipeSpawner Spawner { get; }

    /// <summary>Every change of the ledger's balance, in order.</summary>
    public List<float> Payments { get; } = [];

    public DiamondController Ledger { get; }

    private float _balance;

    public MemoryPreferenceStore Preferences { get; } = new();

    public MemorySaveFileStore SaveFiles { get; } = new();

    /// <summary>The stored value of board slot <paramref name="slot"/>, or −1 when it was never written.</summary>
    public int Slot(int slot) => Preferences.GetInt(Persistence.SaveKeys.BoardSlot(slot), -1);

    public List<bool> MergeReports { get; } = [];

    public int MaxIndex { get; set; }

    public int Refills { get; private set; }

    public int ExpiredAdverts { get; private set; }

    public int SuperiorsGone { get; private set; }

    /// <summary>A pipe of a level and kind whose holder stands at <paramref name="x"/> on the board row.</summary>
    public PipeWrapperMovement AddPipe(int level, CoinType type = CoinType.Normal, float x = 0f, bool isMerge = false)
    {
        var pipeTransform = Spawner.CreateCustomPipe(level, isMerge, type)!;
        pipeTransform.Parent!.Position = new Vector3(x, BoardY, 0f);
        return pipeTransform.SceneObject.GetComponent<PipeWrapperMovement>()!;
    }

    /// <summary>A knife like the game's: a kinematic trigger tagged "Knife", placed above a point.</summary>
    public SceneObject Knife(Vector3 at)
    {
        var knife = World.CreateObject("Knife");
        knife.Tag = CoinPart.KnifeTag;
        knife.Transform.Position = at;
        var body = knife.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var blade = knife.AddComponent<BoxCollider>();
        blade.Size = new Vector3(4.6f, 0.06f, 0.35f);
        blade.IsTrigger = true;
        return knife;
    }

    /// <summary>Moves an object straight down at <paramref name="speed"/> units per second for <paramref name="seconds"/>.</summary>
    public void Sweep(SceneObject obj, float speed, float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / HeadlessHost.FrameTime);
        for (var i = 0; i < frames; i++)
        {
            obj.Transform.Position -= new Vector3(0f, speed * HeadlessHost.FrameTime, 0f);
            Host.Step();
        }
    }

    /// <summary>Drops a free coin of a level at a point, as a cut coin leaves its pipe.</summary>
    public CoinWrapper DropCoin(int level, Vector3 at, CoinType type = CoinType.Normal)
    {
        var holder = World.CreateObject("Dropper");
        holder.Transform.Position = at;
        var coin = CoinPool.Of(World).Pop(World, CoinTemplates.Coin, holder.Transform);
        coin.OpenRelatedCoinType(level, type);
        coin.isSelected = true;
        coin.OnCutItem();
        coin.OnCutItem();
        coin.Transform.SetParent(null, worldPositionStays: true);
        coin.StartFall();
        coin.Transform.TweenScale(coin.Transform.LocalScale * 0.5f, 0.4f);
        coin.Transform.TweenPositionZ(World.Random.Range(-0.25f, 0.35f), 0.4f);
        World.DestroyImmediate(holder);
        return coin;
    }

    /// <summary>A coin of a level far from every trigger, for handing to the net or the collector directly.</summary>
    public CoinWrapper LooseCoin(int level, CoinType type = CoinType.Normal, bool downed = false)
    {
        var holder = World.CreateObject("Loose");
        holder.Transform.Position = new Vector3(100f, 100f, 0f);
        var coin = CoinPool.Of(World).Pop(World, CoinTemplates.Coin, holder.Transform);
        coin.OpenRelatedCoinType(level, type);
        coin.isDowned = downed;
        return coin;
    }

    /// <summary>Hands loose coins to the net until it starts a cut; the number of coins it took.</summary>
    public int CatchUntilCut(int level = 0, int limit = 1000)
    {
        for (var n = 1; n <= limit; n++)
        {
            Nets!.Catch(LooseCoin(level));
            if (!Nets.CanCalculate)
            {
                return n;
            }
        }

        return -1;
    }

    /// <summary>Every live component of a type in the rig's world.</summary>
    public List<T> All<T>() where T : class
    {
        var list = new List<T>();
        World.FindObjectsOfType(list);
        return list;
    }

    public void Dispose() => Host.Dispose();
}
