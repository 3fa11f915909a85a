/*
 * Plays the idle demo from an empty save through to the first upgrade, then reopens the same save
 * twice to see what survived. Three hosts run one after another over a single folder, and each
 * quits before the next opens it. Figures noted just before the first quit are compared in the
 * second session, and the clock reading at each quit sets the start of the next one. The second
 * session begins with no time away, the third 90 seconds later, which separates plain restoring
 * from offline earnings.
 */
using System.Numerics;
using CoinLine.IdleSystem;
using CoinLine.IdleSystem.Buildings;
using CoinLine.IdleSystem.Demo;
using CoinLine.IdleSystem.Objects;
using CoinLine.Platform.Persistence;

namespace CoinLine.Game.Tests.IdleSystem.Demo;

public sealed class IdleDemoPlaythroughTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 3, 1, 9, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// xUnit makes a new instance for each test, so the random suffix gives every run a folder with
    /// no earlier save in it.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "idle-yard-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Pooled SQLite connections can keep the database file open after a host is disposed, and
        // deleting an open file fails on Windows, so the pools go first.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        // The folder may not exist if the test failed before a save was opened.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void A_player_builds_the_sawmill_crafts_planks_buys_the_upgrade_and_finds_it_all_again_after_a_restart_and_time_away()
    {
        DateTime end;
        // Declared outside the first session because the second one compares its restored state
        // with them.
        int wood, planks, pile, bay, stack;
        using (var yard = new YardHost(_folder, Start))
        {
            var y = yard.Yard;
            Assert.Equal(PlaceSlotState.Invisible, y.sawmill!.State);

            // Wood piles up at the forest; standing in the pile hands it over.
            yard.WalkTo(DemoLayout.ForestOutput);
            yard.Until("six logs are carried", () => yard.Carried.CountOf(y.Wood) >= DemoCatalogue.SawmillCost, 30f);
            // The inventory's total equals what the player carries, so logs lying in the forest's
            // pile do not count as owned.
            Assert.Equal(yard.Carried.CountOf(y.Wood), yard.Total(y.Wood));
            yard.Until("the sawmill site appears", () => y.sawmill.State == PlaceSlotState.Unlocked, 2f);

            // Paying the site one log at a time builds the sawmill.
            yard.WalkTo(DemoLayout.SawmillSlot);
            yard.Until("the sawmill is built", () => y.sawmill.State == PlaceSlotState.Producing, 5f);
            // Payment stops exactly at the price, even if the player arrived with more logs than
            // the site needed.
            Assert.Equal(DemoCatalogue.SawmillCost, y.sawmill.data.paidAmount);
            Assert.NotNull(y.sawmill.Building);
            Assert.True(y.sawmill.Building!.ActiveSelf);
            Assert.Contains(y.sawmill.data.producer!, yard.Inventory.state.ownedProducers);

            // Wood in at the log bay, planks out at the stack.
            yard.WalkTo(DemoLayout.ForestOutput);
            yard.Until("more logs are carried", () => yard.Carried.CountOf(y.Wood) >= 4, 30f);
            yard.WalkTo(DemoLayout.SawmillSlot + DemoLayout.MillInput);
            yard.Until("the logs are dropped", () => yard.Carried.CountOf(y.Wood) == 0, 5f);
            // Gives the mill time to turn logs into planks before the player goes to collect them.
            yard.Host.RunSeconds(6f);
            yard.WalkTo(DemoLayout.SawmillSlot + DemoLayout.MillOutput);
            yard.Until("three planks are carried", () => yard.Carried.CountOf(y.Planks) >= DemoCatalogue.AxesCost, 10f);

            // The upgrade button turns green and a click buys it: planks go, the forest's yield doubles.
            var forest = yard.World.FindByName("Forest")!.GetComponent<ProducerBuilding>()!;
            Assert.Equal(1f, yard.Inventory.ProducerYield(y.Forest));
            var carriedPlanks = yard.Carried.CountOf(y.Planks);
            // Two frames pass before the click so that the button can react to the planks now
            // carried.
            yard.Host.Step(2);
            var button = yard.World.FindByName("Upgrade")!.GetComponent<CoinLine.Platform.Ui.UiRect>()!;
            yard.Host.Tap(button.ScreenRect.Center);
            Assert.Contains(y.SharpAxes, yard.Inventory.state.ownedUpgrades);
            Assert.Equal(carriedPlanks - DemoCatalogue.AxesCost, yard.Carried.CountOf(y.Planks));
            Assert.Equal(yard.Carried.CountOf(y.Planks), yard.Total(y.Planks));
            Assert.Equal(2f, yard.Inventory.ProducerYield(y.Forest));
            Assert.Equal(PlaceSlotState.Unlocked, y.grove!.State);

            // The player leaves the forest's pile first; standing in it would take logs away and
            // spoil the count below.
            yard.WalkTo(new Vector3(0f, 3f, 0f));
            var output = forest.outputStorage!;
            // Counting starts at a timer of zero, so the next change in the pile comes from one
            // whole cycle run after the purchase. With a yield of 2, a pile of 5 would go to 7.
            yard.Until("a cycle starts afresh", () => forest.MiningTimer == 0f, 3f);
            var before = output.ItemsCount;
            yard.Until("the forest finishes a cycle", () => output.ItemsCount != before, 3f);
            Assert.Equal(before + 2, output.ItemsCount);

            // The purchase is in the save at once, not only at quit.
            var store = yard.World.Services.Get<ISaveFileStore>();
            Assert.True(store.Exists("IdleInventoryData", IdleInventory.DataKey));
            Assert.True(store.Exists("PlaceSlotData", "sawmill-slot"));

            // These are read with no frame between them and the quit, so they describe the state
            // that the closing save has to hold.
            wood = yard.Total(y.Wood);
            planks = yard.Total(y.Planks);
            pile = output.ItemsCount;
            bay = yard.Storage<InputStorage>("Log bay").ItemsCount;
            stack = yard.Storage<OutputStorage>("Plank stack").ItemsCount;
            end = yard.Now;
            yard.Quit();
        }

        // Starting the clock at the moment of the quit makes the time away zero, so any difference
        // in the figures would come from saving or loading.
        using (var again = new YardHost(_folder, end))
        {
            var y = again.Yard;
            Assert.Equal(0, again.Inventory.state.offlineSeconds);
            Assert.Equal(wood, again.Total(y.Wood));
            Assert.Equal(planks, again.Total(y.Planks));
            Assert.Equal(PlaceSlotState.Producing, y.sawmill!.State);
            Assert.Equal(PlaceSlotState.Unlocked, y.grove!.State);
            Assert.Contains(y.SharpAxes, again.Inventory.state.ownedUpgrades);
            again.Host.Step();
            // Wood and planks together make up the whole load, so this also shows that the carried
            // items were rebuilt as objects and not just as totals.
            Assert.Equal(wood + planks, again.Carried.ItemsCount);
            Assert.Equal(pile, again.Storage<OutputStorage>("Wood pile").ItemsCount);
            Assert.Equal(stack, again.Storage<OutputStorage>("Plank stack").ItemsCount);
            // The mill is already working again during the frames run so far and may have used a
            // log, so the bay can hold fewer than before but not more.
            Assert.True(again.Storage<InputStorage>("Log bay").ItemsCount <= bay);
            end = again.Now;
            again.Quit();
        }

        using (var back = new YardHost(_folder, end.AddSeconds(90)))
        {
            // The range leaves one second of slack above the 90 that the clock was moved on.
            Assert.InRange(back.Inventory.state.offlineSeconds, 90, 91);
            var pileAfter = back.Storage<OutputStorage>("Wood pile");
            back.Host.RunSeconds(1.2f);
            // The time away fills the pile up to its capacity and no further.
            Assert.Equal(pileAfter.data.Capacity, pileAfter.ItemsCount);
            back.Quit();
        }
    }
}
