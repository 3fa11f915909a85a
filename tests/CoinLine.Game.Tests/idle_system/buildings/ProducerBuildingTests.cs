/*
 * Follows producers and crafters from their timers to the items in their output storage, both
 * while running and after time away. Tests build a rig, attach buildings and storages, then
 * advance the simulated clock and count items. For time away they run one rig to write a save,
 * dispose it and open a second one on the same store. The layout test also fixes where items are
 * stacked.
 */
using System.Numerics;
using CoinLine.IdleSystem;
using CoinLine.IdleSystem.Buildings;
using CoinLine.IdleSystem.UIElements;
using CoinLine.Platform.Persistence;
using CoinLine.Platform.Ui;

namespace CoinLine.Game.Tests.IdleSystem.Buildings;

public sealed class ProducerBuildingTests
{
    /// <summary>
    /// Puts the output storage 20 units off and leaves the building at its default place. The
    /// producer is entered in the catalogue before its building is added.
    /// </summary>
    private static ProducerBuilding Producer(IdleRig rig, float perTime, float yield, int capacity, string? storageId = null, ProcessUI? ui = null)
    {
        var output = rig.Storage<OutputStorage>(rig.Wood, capacity, new Vector3(20f, 0f, 0f), storageId);
        var producer = new Producer { id = "forest", perTime = perTime, yield = new CurrencyTuple(rig.Wood, yield) };
        rig.Refs.availableProducers.Add(producer);
        return rig.World.CreateObject("Forest").AddComponent(new ProducerBuilding { producer = producer, outputStorage = output, processUI = ui });
    }

    /// <summary>
    /// The running count goes 3, 6, 7: the third batch would make 9 but is cut to the capacity of
    /// 7.
    /// </summary>
    [Fact]
    public void A_producer_of_three_every_two_seconds_fills_its_output_and_then_holds_with_the_full_alert_up()
    {
        using var rig = new IdleRig();
        var canvas = rig.World.CreateObject("Display");
        var content = UiFactory.Panel(canvas.Transform, "Content");
        var fill = UiFactory.Image(content.Transform, "Fill", CoinLine.Platform.Core.Color.White);
        var alertContent = UiFactory.Panel(canvas.Transform, "Alert");
        var alert = canvas.AddComponent(new AlertUI { content = alertContent });
        var ui = canvas.AddComponent(new ProcessUI { content = content, progressImage = fill, alertUI = alert });
        var building = Producer(rig, perTime: 2f, yield: 3f, capacity: 7, ui: ui);
        var output = building.outputStorage!;

        rig.Seconds(1f);
        Assert.Equal(0, output.ItemsCount);
        Assert.InRange(fill.FillAmount, 0.45f, 0.55f);
        // The extra 0.05 seconds takes the clock just past the two-second mark, so the result does
        // not hang on frame rounding.
        rig.Seconds(1.05f);
        Assert.Equal(3, output.ItemsCount);
        rig.Seconds(2f);
        Assert.Equal(6, output.ItemsCount);
        Assert.False(alert.IsShown);
        rig.Seconds(2f);
        Assert.Equal(7, output.ItemsCount);
        // The alert is checked a little after the storage fills, so the building has frames in
        // which to notice that it is full and reset its progress.
        rig.Seconds(0.1f);
        Assert.True(alert.IsShown);
        Assert.Equal(0f, fill.FillAmount);
    }

    /// <summary>
    /// The count is seconds away divided by the time per batch, times the yield: 95 / 10 * 1 = 9.5,
    /// which becomes 10 items, or 4 when the storage holds no more. Likewise 20 / 4 * 3 = 15. A
    /// time of zero would divide by zero and must count as nothing.
    /// </summary>
    [Theory]
    [InlineData(95, 10f, 1f, 20, 9.5f, 10)]
    [InlineData(95, 10f, 1f, 4, 9.5f, 4)]
    [InlineData(20, 4f, 3f, 30, 15f, 15)]
    [InlineData(3600, 0f, 1f, 20, 0f, 0)]
    public void Time_away_makes_its_items_a_second_after_start_up_to_the_capacity(int awaySeconds, float perTime, float yield, int capacity,
        float count, int made)
    {
        var saves = new MemorySaveFileStore();
        var start = new DateTime(2026, 5, 1, 10, 0, 0, DateTimeKind.Utc);
        using (var first = new IdleRig(saves, start))
        {
            // One step is enough to write the save stamp. The start is then moved to the clock's
            // new time, so the time away is measured from that stamp.
            first.Host.Step();
            start = first.World.Clock.Now;
        }

        using var rig = new IdleRig(saves, start.AddSeconds(awaySeconds));
        var building = Producer(rig, perTime, yield, capacity);
        // The count is ready once the building is added, while the items themselves follow later.
        Assert.Equal(count, building.offlineItemCount);
        var loaded = false;
        building.onOfflineStorageLoaded += () => loaded = true;
        if (perTime <= 0f)
        {
            // Online such a producer makes an item every frame; only its offline count is at stake here.
            building.Enabled = false;
            building.LoadOfflineItems();
            Assert.Equal(made, building.outputStorage!.ItemsCount);
            return;
        }

        // Items arrive between 0.9 and 1.1 seconds. The shortest batch time tested here is 4
        // seconds, so no regular production can blur the count.
        rig.Seconds(0.9f);
        Assert.Equal(0, building.outputStorage!.ItemsCount);
        Assert.False(loaded);
        rig.Seconds(0.2f);
        Assert.True(loaded);
        Assert.Equal(made, building.outputStorage.ItemsCount);
    }

    [Fact]
    public void A_storage_rebuilds_its_saved_items_even_without_time_away()
    {
        var saves = new MemorySaveFileStore();
        using (var first = new IdleRig(saves))
        {
            var pile = first.Storage<OutputStorage>(first.Wood, 10, Vector3.Zero, "pile");
            first.Host.Step();
            pile.AddItems(first.Wood.resourceItem!, 4f);
            first.Host.Step();
        }

        // The record is filed under the unique id given to the storage.
        Assert.Equal(4, saves.LoadRecord<StorageDataRecord?>("pile", null, "StorageData")!.resourceCount);
        // With no start time given, this clock begins at the same default moment as the first rig,
        // which is not after the stamp, so no seconds count as offline.
        using var again = new IdleRig(saves);
        Assert.Equal(0, again.Inventory.state.offlineSeconds);
        var rebuilt = again.Storage<OutputStorage>(again.Wood, 10, Vector3.Zero, "pile");
        again.Host.Step();
        Assert.Equal(4, rebuilt.ItemsCount);
    }

    [Fact]
    public void Items_fill_a_row_then_the_rows_of_a_layer_then_the_next_layer()
    {
        using var rig = new IdleRig();
        var storage = rig.Storage<OutputStorage>(rig.Wood, 10, Vector3.Zero, dimension: (2, 3));
        rig.Host.Step();
        // With 2 columns and 3 rows a layer holds 6 items, so item i belongs at (i % 2, i / 2 % 3,
        // i / 6) and the seventh opens the next layer at (0, 0, 1).
        storage.AddItems(rig.Wood.resourceItem!, 7f);
        var expected = new[]
        {
            new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(0, 1, 0), new Vector3(1, 1, 0),
            new Vector3(0, 2, 0), new Vector3(1, 2, 0), new Vector3(0, 0, 1),
        };
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i], storage.GetItemByIndex(i).smoothFollowPosition);
        }

        // The follow position is where an item is heading; the object itself glides there and
        // needs a moment to arrive.
        rig.Seconds(0.5f);
        Assert.True(Vector3.Distance(expected[6], storage.GetItemByIndex(6).Transform.Position) < 0.02f);
    }

    [Fact]
    public void A_crafter_uses_one_input_item_per_item_made_and_waits_when_an_input_is_empty()
    {
        using var rig = new IdleRig();
        var input = rig.Storage<InputStorage>(rig.Wood, 5, new Vector3(-20f, 0f, 0f));
        var output = rig.Storage<OutputStorage>(rig.Stone, 5, new Vector3(20f, 0f, 0f));
        var mill = new Producer { id = "mill", perTime = 1f, yield = new CurrencyTuple(rig.Stone, 1f) };
        rig.World.CreateObject("Mill").AddComponent(new CrafterBuilding { producer = mill, outputStorage = output, inputStorages = [input] });
        rig.Host.Step();
        input.AddItems(rig.Wood.resourceItem!, 2f);
        // Five seconds would allow about five items at one a second, but two wood yield two stone
        // and then the mill waits.
        rig.Seconds(5f);
        Assert.Equal(0, input.ItemsCount);
        Assert.Equal(2, output.ItemsCount);
        Assert.All(output.items, item => Assert.Same(rig.Stone, item.currency));
    }
}
