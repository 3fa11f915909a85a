/*
 * Checks how a building site is paid for, built, hidden and restored. Each test makes a rig, and
 * Build places one slot for a producer called mill at the origin with the player standing far
 * away. A test then loads the player with items and moves it onto the slot, where frames turn
 * carried items into payment. Results are read from the slot's state, its remaining-price label,
 * the player's storage and the saved record.
 */
using System.Numerics;
using CoinLine.IdleSystem;
using CoinLine.IdleSystem.Buildings;
using CoinLine.IdleSystem.Objects;
using CoinLine.IdleSystem.UIElements;
using CoinLine.Platform.Persistence;
using CoinLine.Platform.Physics;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.Game.Tests.IdleSystem.Objects;

public sealed class PlaceSlotTests
{
    /// <summary>
    /// Far outside the slot's trigger, so neither the waiting player nor newly made items touch the
    /// site before a test wants them to.
    /// </summary>
    private static readonly Vector3 Away = new(50f, 0f, 0f);

    private sealed class Site
    {
        public required PlaceSlot Slot { get; init; }

        public required TextLabel Remaining { get; init; }

        public required IdlePlayer Player { get; init; }

        public required Producer Producer { get; init; }
    }

    /// <summary>
    /// Sets up the slot with its label, container and construction part, priced in wood. Without a
    /// requirement the slot is unlocked by the time this returns; with one it stays hidden until
    /// the requirement is met.
    /// </summary>
    private static Site Build(IdleRig rig, float cost, Requirement? requirement = null)
    {
        // A test that starts from a save has already put the producer in the catalogue, so that
        // same object is completed here. Saved state and slot then refer to one producer.
        var known = rig.Refs.FindProducer("mill");
        var producer = known ?? new Producer { id = "mill" };
        producer.cost = new CurrencyTuple(rig.Wood, cost);
        producer.yield = new CurrencyTuple(rig.Stone, 1f);
        producer.buildingTemplate = new Template("Mill", world => world.CreateObject("Mill building"));
        if (requirement is not null)
        {
            producer.requirementGroups.Add(new RequirementGroup { requirements = [requirement] });
        }

        // Adding a known producer again would leave two entries with the same id.
        if (known is null)
        {
            rig.Refs.availableProducers.Add(producer);
        }

        var root = rig.World.CreateObject("Slot");
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // Centred on the origin, the trigger reaches one unit each way in x and y, so a player at
        // zero stands inside it.
        trigger.Size = new Vector3(2f, 2f, 1f);
        var container = rig.World.CreateObject("Container", root.Transform);
        var site = rig.World.CreateObject("Site", container.Transform);
        var text = UiFactory.Label(site.Transform, "Remaining", "");
        var ui = site.AddComponent(new ConstructionUI { infoText = text });
        var construction = site.AddComponent(new ConstructionBuilding { constructionUI = ui });
        var slot = root.AddComponent(new PlaceSlot
        {
            uniqueId = "mill-slot", container = container, constructionBuilding = construction, data = new PlaceSlotData { producer = producer },
        });
        var player = rig.Player(10, Away);
        // Lets the slot settle into its starting state before a test reads it.
        rig.Host.Step(2);
        return new Site { Slot = slot, Remaining = text, Player = player, Producer = producer };
    }

    private static void Carry(IdleRig rig, IdlePlayer player, Currency currency, int count)
    {
        for (var i = 0; i < count; i++)
        {
            player.storage!.AddItem(rig.Item(currency, Away));
        }
    }

    [Fact]
    public void A_slot_costing_five_counts_down_with_three_items_and_is_built_by_two_more()
    {
        using var rig = new IdleRig();
        var site = Build(rig, 5f);
        Assert.Equal(PlaceSlotState.Unlocked, site.Slot.State);
        Assert.Equal("5", site.Remaining.Text);
        Carry(rig, site.Player, rig.Wood, 3);
        site.Player.Transform.Position = Vector3.Zero;
        // Keeps the first text and then each change, so a skipped number or a jump of two would
        // show up in the sequence.
        var shown = new List<string> { site.Remaining.Text };
        for (var frame = 0; frame < 60; frame++)
        {
            rig.Host.Step();
            if (shown[^1] != site.Remaining.Text)
            {
                shown.Add(site.Remaining.Text);
            }
        }

        Assert.Equal(["5", "4", "3", "2"], shown);
        Assert.Equal(PlaceSlotState.Unlocked, site.Slot.State);
        Assert.Equal(0f, rig.Inventory.Total(rig.Wood));
        // The building object already exists while the site is being paid for, but stays switched
        // off until the price is met.
        Assert.False(site.Slot.Building!.ActiveSelf);

        site.Player.Transform.Position = Away;
        // Frames with the player outside let the slot notice that it has left, so the return
        // counts as a new visit.
        rig.Host.Step(3);
        // Four are carried although two are missing: 5 - 3 = 2 are taken, and the other 2 must
        // stay with the player.
        Carry(rig, site.Player, rig.Wood, 4);
        site.Player.Transform.Position = Vector3.Zero;
        rig.Seconds(1f);
        Assert.Equal(PlaceSlotState.Producing, site.Slot.State);
        Assert.True(site.Slot.Building!.ActiveSelf);
        Assert.Equal(2, site.Player.storage!.ItemsCount);
        Assert.Contains(site.Producer, rig.Inventory.state.ownedProducers);
        // Reads the record back from the store, which shows that completion was saved while the
        // rig was still running.
        Assert.Equal(PlaceSlotState.Producing, rig.Saves.LoadRecord<PlaceSlotRecord?>("mill-slot", null, "PlaceSlotData")!.state);
    }

    [Fact]
    public void A_player_carrying_only_another_currency_pays_nothing()
    {
        using var rig = new IdleRig();
        var site = Build(rig, 5f);
        Carry(rig, site.Player, rig.Stone, 3);
        site.Player.Transform.Position = Vector3.Zero;
        rig.Seconds(1f);
        Assert.Equal(0f, site.Slot.data.paidAmount);
        Assert.Equal(3, site.Player.storage!.ItemsCount);
    }

    /// <summary>
    /// Items are paid whole, so 2.5 falls to 1.5, 0.5 and then below zero on the third. The slot
    /// records 3 paid, and 6 - 3 = 3 items remain although the player keeps standing there.
    /// </summary>
    [Fact]
    public void A_fractional_price_completes_once_nothing_remains_and_takes_no_item_after()
    {
        using var rig = new IdleRig();
        var site = Build(rig, 2.5f);
        Carry(rig, site.Player, rig.Wood, 6);
        site.Player.Transform.Position = Vector3.Zero;
        rig.Seconds(1.5f);
        Assert.Equal(PlaceSlotState.Producing, site.Slot.State);
        Assert.Equal(3f, site.Slot.data.paidAmount);
        Assert.Equal(3, site.Player.storage!.ItemsCount);
    }

    [Fact]
    public void A_slot_saved_hidden_is_shown_at_load_when_its_producer_is_already_unlocked()
    {
        var saves = new MemorySaveFileStore();
        // The two records disagree on purpose: the slot was saved as hidden while the inventory
        // lists its producer as unlocked.
        saves.SaveRecord("mill-slot", new PlaceSlotRecord { state = PlaceSlotState.Invisible, producer = "mill" }, "PlaceSlotData");
        saves.SaveRecord(IdleInventory.DataKey, new IdleStateRecord { unlockedProducers = ["mill"] }, "IdleInventoryData");
        // The catalogue needs an entry with this id before the saved state is loaded, or the id
        // could not be matched to a producer. Build fills in its price and template later.
        using var rig = new IdleRig(saves, catalogue: refs => refs.availableProducers.Add(new Producer { id = "mill" }));
        var raised = 0;
        rig.Inventory.events.onUnlockProducer += _ => raised++;
        var site = Build(rig, 5f);
        // No unlock event came after the handler was attached, so the slot must have found its
        // producer unlocked by looking at the inventory's state.
        Assert.Equal(0, raised);
        Assert.Equal(PlaceSlotState.Unlocked, site.Slot.State);
        Assert.True(site.Slot.container!.ActiveSelf);
    }

    [Fact]
    public void A_slot_waits_hidden_until_its_producer_unlocks()
    {
        using var rig = new IdleRig();
        var site = Build(rig, 5f, new Requirement { requirementType = RequirementType.Currency, unlockAmount = new CurrencyTuple(rig.Stone, 1f) });
        Assert.Equal(PlaceSlotState.Invisible, site.Slot.State);
        Assert.False(site.Slot.container!.ActiveSelf);
        rig.Inventory.AddAmount(rig.Stone, 1f);
        // Waits a little over a second, as the unlock need not happen in the same frame as the
        // deposit.
        rig.Seconds(1.1f);
        Assert.Equal(PlaceSlotState.Unlocked, site.Slot.State);
        Assert.True(site.Slot.container.ActiveSelf);
    }
}
