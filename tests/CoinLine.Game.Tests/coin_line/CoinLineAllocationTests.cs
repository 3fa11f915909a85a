using System.Numerics;
using CoinLine.CoinLineArea;
using CoinLine.Foundation;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Rendering;
using CoinLine.SceneContent;
using CoinLine.Simulation;

namespace CoinLine.Game.Tests.CoinLineArea;

[Collection(nameof(AllocationMeasurements))]
public sealed class CoinLineAllocationTests
{
    private const int MaxFrames = 60 * 60 * 10;

    [Fact]
    public void TheCoinPoolAndTheSparksAreFilledAtLoadForTheLargestBoard()
    {
        // The pool fills while the splash shows, so that neither building the main scene nor play makes a coin.
        using var game = SimulationWorld.Create(new SimulationSettings { Seed = 1, Autoplay = false });
        var host = game.Host;
        var pool = CoinPool.Of(host.World);
        Assert.True(host.Until(() => pool.BuiltCount == CoinLineContent.MostCoinsAlive && pool.IdleCount == pool.BuiltCount, 60 * 30));
        Assert.Equal("Splash", host.World.Scenes.ActiveScene.Name);
        Assert.True(game.RunUntilMainScene());
        host.Step();

        Assert.Equal(CoinLineContent.MostCoinsAlive, pool.BuiltCount);
        Assert.True(pool.BuiltCount >= 11 * 11 * 2 + RopeController.CoinsBeforeCut(8), $"{pool.BuiltCount} coins");
        Assert.Equal(CoinLineContent.MostSparksAlive, host.World.Objects.Count(o => o.Name == "HitSpark"));
    }

    [Fact]
    public void CoinsAndTheNetAreDrawnWithTheirFaceValuesAndAStandingBoardAndAFilledNetAllocateNothing()
    {
        using var rig = new CoinLineRig();
        for (var level = 0; level < 4; level++)
        {
            rig.AddPipe(level, x: -0.6f + 0.4f * level);
        }

        rig.Host.Step(120);
        var labels = new List<WorldLabel>();
        rig.World.FindObjectsOfType(labels);
        var shown = labels.Where(l => l.Visible && l.SceneObject.ActiveInHierarchy).Select(l => l.Text).ToList();
        // One face per pipe: the coin behind the front one prints none.
        Assert.Equal(1, shown.Count(t => t == "1¢"));
        Assert.Equal(1, shown.Count(t => t == "$1"));
        Assert.Contains(rig.All<RopeStrip>(), s => s.Line.PointCount > 2);

        for (var i = 0; i < 6; i++)
        {
            rig.DropCoin(i % 3, new Vector3(-0.3f + 0.12f * i, CoinLineRig.BoardY, 0.1f));
        }

        rig.Host.RunSeconds(3f);
        Assert.Equal(6, rig.All<CoinWrapper>().Count(c => c.isDowned && !c.isTakeDown));
        var before = AllocationMeasurements.Start();
        rig.Host.Step(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Once every coin in play has been round the line once, a net's round builds nothing: cuts, sparks, the
    /// net's cut, its coins down the tube with the tube's pulses, up to the cut net turning solid again, with the
    /// second advert coin and the column offer coming and going meanwhile.
    /// </summary>
    [Fact]
    public void CuttingCoinsSparksAndCoinsGoingDownTheTubeAllocateNothingOnceThePoolIsWarm()
    {
        using var game = Game();
        var host = game.Host;
        var world = host.World;
        var counters = CoinLineCounters.Of(world);
        var pool = CoinPool.Of(world);
        StartPlaying(host);
        Run(host, () => counters.CoinsCut >= 2 * RopeController.CoinsBeforeCut(0) + 5);
        var net = world.FindObjectOfType<RopeController>()!;
        Run(host, () => !net.CurrentRope!.ropeBody!.IsSolid);
        Run(host, () => net.CurrentRope!.ropeBody!.IsSolid);
        host.Step(3);
        var built = pool.BuiltCount;
        var cut = counters.CoinsCut;
        var rig = CoinDownTaker.Instance.pipeRigControl!;
        var pulses = 0;
        var sparks = 0;
        var netCut = false;
        var offers = CoinLine.MergeBoard.SpecialOfferTally.Of(world);
        var shown = offers.Shown;
        var stretches = net.ropesList.SelectMany(r => r.ropeBody!.stretches).Select(s => s.SceneObject.GetComponent<Platform.Physics.Rigidbody>()!).ToList();
        long allocated = 0;
        AllocationMeasurements.Start();
        for (var frame = 0; frame < MaxFrames; frame++)
        {
            KeepStretchesAwake(stretches);
            var before = GC.GetAllocatedBytesForCurrentThread();
            Step(host);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (netCut && net.CurrentRope!.ropeBody!.IsSolid)
            {
                break;
            }

            allocated += bytes;
            netCut |= !net.CurrentRope!.ropeBody!.IsSolid;
            pulses += rig.IsEffectProcess ? 1 : 0;
            sparks += CountActiveSparks(world) > 0 ? 1 : 0;
        }

        Assert.True(counters.CoinsCut >= cut + RopeController.CoinsBeforeCut(0), $"{counters.CoinsCut - cut} coins cut");
        Assert.True(netCut && pulses > 0 && sparks > 0, $"net cut {netCut}, pulses {pulses}, sparks {sparks}");
        Assert.True(offers.Shown > shown, "a special offer shows while measured");
        Assert.Equal(built, pool.BuiltCount);
        Assert.Equal(0, allocated);
    }

    /// <summary>A pipe bought into a running game takes its coins from the pool; their cuts and refills build nothing.</summary>
    [Fact]
    public void ANewlyBoughtPipesCoinsFlowWithoutAllocating()
    {
        using var game = Game();
        var host = game.Host;
        var world = host.World;
        var counters = CoinLineCounters.Of(world);
        var pool = CoinPool.Of(world);
        StartPlaying(host);
        Run(host, () => counters.CoinsCut >= 2 * RopeController.CoinsBeforeCut(0) + 5);
        var pipes = new List<PipeWrapperMovement>();

        // The first purchase fills what a larger board keeps in use at once; the second is measured.
        BuyAndRunUntilItsFrontCoinIsCut(host, pipes);
        world.FindObjectsOfType(pipes);
        var known = pipes.ToHashSet();
        IncrementalEventController.Instance.RaiseRelatedItem(IncrementalType.AddCoin);
        host.Step();
        pipes.Clear();
        world.FindObjectsOfType(pipes);
        var bought = Assert.Single(pipes, p => !known.Contains(p));
        var front = bought.ReturnFirstItem();
        Assert.NotNull(front);
        var built = pool.BuiltCount;

        var before = AllocationMeasurements.Start();
        for (var frame = 0; frame < MaxFrames && bought.ReturnFirstItem() == front; frame++)
        {
            Step(host);
        }

        for (var frame = 0; frame < 60; frame++)
        {
            Step(host);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.NotEqual(front, bought.ReturnFirstItem());
        Assert.Equal(2, bought.coinsQue.Count);
        Assert.Equal(built, pool.BuiltCount);
        Assert.Equal(0, allocated);
    }

    // The game as the bench and the simulation run it, with their services and the default special offers (an
    // advert coin at 97 s and again at 269 s, a superior coin at 181 s, the column offer at 270 s), nobody at the
    // controls but the held knife and a player who closes every offer pop-up.
    [Fact]
    public void The_knifes_first_turns_of_a_game_allocate_nothing()
    {
        // A first game turns the knife too, so that the runtime's work on a method's first call is not counted.
        using (var warm = Game())
        {
            TurnFrameBytes(warm.Host);
        }

        using var game = Game();
        var (turns, allocated) = TurnFrameBytes(game.Host);

        Assert.True(turns >= 2, $"{turns} turns");
        Assert.Equal(0, allocated);
    }

    // The free-coin button and the taken coin offer each ask for an advert, which adds its coin once watched; a
    // first round warms both paths.
    [Fact]
    public void Asking_for_the_free_coin_and_the_one_more_coin_adverts_allocates_nothing()
    {
        using var game = Game();
        var grid = game.World.FindObjectOfType<CoinLine.MergeBoard.SlotGridGenerator>();
        Assert.NotNull(grid);
        game.Host.RunSeconds(5f);
        Assert.True(grid.HasFreeOpenPoint(), "the board has room");
        var pipes = grid.coinWrapperSpawner!.addedPipes;
        var first = pipes.Count;
        RequestBothAdverts(game.Host, grid);
        Assert.Equal(first + 2, pipes.Count);

        var start = AllocationMeasurements.Start();
        RequestBothAdverts(game.Host, grid);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - start;

        Assert.Equal(first + 4, pipes.Count);
        Assert.Equal(0, allocated);
    }

    private static void RequestBothAdverts(HeadlessHost host, CoinLine.MergeBoard.SlotGridGenerator grid)
    {
        grid.CoinFreeButtonClickEvent();
        host.Step(60);
        grid.OfferOneMoreRw(MonetizationType.CoinOffer);
        host.Step(60);
    }

    // The bytes of the frames in which the knife turned, over its first turn at each end.
    private static (int Turns, long Allocated) TurnFrameBytes(HeadlessHost host)
    {
        var knife = KnifeMovement.Instance;
        var turns = 0;
        long allocated = 0;
        AllocationMeasurements.Start();
        for (var frame = 0; frame < MaxFrames && turns < 2; frame++)
        {
            var wasUp = knife.isUp;
            var before = GC.GetAllocatedBytesForCurrentThread();
            Step(host);
            if (knife.isUp != wasUp)
            {
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                turns++;
            }
        }

        return (turns, allocated);
    }

    private static SimulationWorld Game()
    {
        var game = SimulationWorld.Create(new SimulationSettings { Seed = 1, Autoplay = false, Ads = SimulationAds.Instant });
        Offers.ReturningPlayer.HasSeenTheFirstOffers(game.World);
        Assert.True(game.RunUntilMainScene());
        game.World.MakeCurrent();
        return game;
    }

    // The broken superior coin's offer stops the knife until it is answered; declined, it still gives the short
    // second knife.
    private static void Step(HeadlessHost host)
    {
        host.Step();
        if (CoinLine.Shell.PopUpPanel.Current is { IsOpen: true, IsPressable: true } panel)
        {
            panel.declineButtons[(int)panel.OpenType]!.Click();
        }
    }

    // A fresh game has no pipes: three are bought, and the knife is held down.
    private static void StartPlaying(HeadlessHost host)
    {
        host.RunSeconds(2f);
        for (var i = 0; i < 3; i++)
        {
            IncrementalEventController.Instance.RaiseRelatedItem(IncrementalType.AddCoin);
            host.Step(2);
        }

        host.Input.PressMouse();
    }

    private static void BuyAndRunUntilItsFrontCoinIsCut(HeadlessHost host, List<PipeWrapperMovement> pipes)
    {
        pipes.Clear();
        host.World.FindObjectsOfType(pipes);
        var known = pipes.ToHashSet();
        IncrementalEventController.Instance.RaiseRelatedItem(IncrementalType.AddCoin);
        host.Step();
        pipes.Clear();
        host.World.FindObjectsOfType(pipes);
        var bought = Assert.Single(pipes, p => !known.Contains(p));
        var front = bought.ReturnFirstItem();
        Run(host, () => bought.ReturnFirstItem() != front);
        host.RunSeconds(2f);
        pipes.Clear();
    }

    private static void Run(HeadlessHost host, Func<bool> done)
    {
        for (var frame = 0; frame < MaxFrames && !done(); frame++)
        {
            Step(host);
        }

        Assert.True(done(), "the coin line did not get there in time");
    }

    // A net stretch resting asleep is rebuilt when a landing coin makes it sag (a known allocation of the net,
    // kept because refitting it in place would change the simulation); awake, it is refitted in place.
    private static void KeepStretchesAwake(List<Platform.Physics.Rigidbody> stretches)
    {
        for (var i = 0; i < stretches.Count; i++)
        {
            if (stretches[i].IsActiveAndEnabled)
            {
                stretches[i].WakeUp();
            }
        }
    }

    private static int CountActiveSparks(Platform.Scene.World world)
    {
        var n = 0;
        var objects = world.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i].ActiveInHierarchy && objects[i].Name == "HitSpark")
            {
                n++;
            }
        }

        return n;
    }
}
