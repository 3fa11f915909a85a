/*
 * Tests how items move between storages and a player by trigger contact. Players are moved in and
 * out of reach by setting their position, with frames stepped in between so that contacts register
 * and transfers run. The checks compare three things that must agree: the items in the storage,
 * the items carried and the inventory's currency totals. Haptic strength and the picking up of
 * loose items are covered too.
 */
using System.Numerics;
using CoinLine.IdleSystem.Buildings;
using CoinLine.Platform.Haptics;

namespace CoinLine.Game.Tests.IdleSystem.Buildings;

public sealed class StorageTransferTests
{
    [Fact]
    public void An_output_hands_its_items_over_one_at_a_time_and_the_totals_count_what_is_carried()
    {
        using var rig = new IdleRig();
        var output = rig.Storage<OutputStorage>(rig.Wood, 10, Vector3.Zero);
        rig.Host.Step();
        output.AddItems(rig.Wood.resourceItem!, 4f);
        var player = rig.Player(10, new Vector3(0f, 0f, 0f));
        var moved = new List<int>();
        var last = 0;
        // Looks at the carried count after each frame and notes the changes, so two items arriving
        // in one frame would show up as a 2. The frame limit ends the loop if a transfer stalls.
        for (var frame = 0; frame < 120 && output.ItemsCount > 0; frame++)
        {
            rig.Host.Step();
            var carried = player.storage!.ItemsCount;
            if (carried != last)
            {
                moved.Add(carried - last);
                last = carried;
            }
        }

        Assert.Equal(0, output.ItemsCount);
        Assert.Equal(4, player.storage!.ItemsCount);
        Assert.Equal(4f, rig.Inventory.Total(rig.Wood));
        Assert.Equal(4, moved.Sum());
        Assert.All(moved, step => Assert.Equal(1, step));
    }

    /// <summary>
    /// The size is settled on contact: 4 gives 2, then 2 gives 1, and a last single item still
    /// moves. The loop ends because each visit takes at least one item.
    /// </summary>
    [Fact]
    public void An_output_transfer_moves_about_half_the_stack()
    {
        using var rig = new IdleRig();
        var output = rig.Storage<OutputStorage>(rig.Wood, 10, Vector3.Zero);
        var player = rig.Player(10, new Vector3(50f, 0f, 0f));
        rig.Host.Step();
        output.AddItems(rig.Wood.resourceItem!, 4f);
        var sizes = new List<int>();
        while (output.ItemsCount > 0)
        {
            var before = output.ItemsCount;
            player.Transform.Position = Vector3.Zero;
            // Contact lasts just three frames. The second that follows lets the transfer already
            // begun run on while the player is out of reach.
            rig.Host.Step(3);
            player.Transform.Position = new Vector3(50f, 0f, 0f);
            rig.Seconds(1f);
            sizes.Add(before - output.ItemsCount);
        }

        Assert.Equal([2, 1, 1], sizes);
    }

    [Fact]
    public void An_input_takes_only_its_currency_and_stops_when_the_player_leaves()
    {
        using var rig = new IdleRig();
        var player = rig.Player(10, new Vector3(50f, 0f, 0f));
        rig.Host.Step();
        // The stone lies between the wood items, so the input has to reach past it to get at the
        // rest.
        player.storage!.AddItems(rig.Wood.resourceItem!, 1f);
        player.storage.AddItems(rig.Stone.resourceItem!, 1f);
        player.storage.AddItems(rig.Wood.resourceItem!, 3f);
        // Putting items straight into a storage does not change the totals, so the test enters the
        // carried amounts by hand.
        rig.Inventory.AddAmount(rig.Wood, 4f);
        rig.Inventory.AddAmount(rig.Stone, 1f);
        var input = rig.Storage<InputStorage>(rig.Wood, 10, Vector3.Zero);
        player.Transform.Position = Vector3.Zero;
        // Ten frames are enough for at least one item but not for all four, so leaving interrupts
        // the transfer partway.
        rig.Host.Step(10);
        player.Transform.Position = new Vector3(50f, 0f, 0f);
        rig.Seconds(1f);
        var taken = input.ItemsCount;
        Assert.InRange(taken, 1, 3);
        // Wood is neither lost nor copied: what the input took is missing from both the player and
        // the total.
        Assert.Equal(4 - taken, player.storage.CountOf(rig.Wood));
        Assert.Equal(1, player.storage.CountOf(rig.Stone));
        Assert.Equal(4f - taken, rig.Inventory.Total(rig.Wood));

        // Coming back resumes the transfer until just the stone is left with the player.
        player.Transform.Position = Vector3.Zero;
        rig.Seconds(2f);
        Assert.Equal(4, input.ItemsCount);
        Assert.Equal(1, player.storage.ItemsCount);
    }

    /// <summary>
    /// The storage holds ten, so the tenth item fills it and switches the pulse from light to soft.
    /// The feedback plays once for each item added.
    /// </summary>
    [Theory]
    [InlineData(9, HapticType.LightImpact)]
    [InlineData(10, HapticType.SoftImpact)]
    public void A_player_storage_of_ten_pulses_softly_from_the_tenth_item(int count, HapticType expected)
    {
        using var rig = new IdleRig();
        var player = rig.Player(10, new Vector3(50f, 0f, 0f));
        rig.Host.Step();
        for (var i = 0; i < count; i++)
        {
            player.storage!.AddItem(rig.Item(rig.Wood));
        }

        Assert.Equal(expected, player.storage!.haptics!.hapticType);
        Assert.Equal(count, player.storage.feedbacks!.PlayCount);
    }

    [Fact]
    public void A_loose_item_is_picked_up_by_a_player_with_room_and_stays_loose_for_a_full_one()
    {
        using var rig = new IdleRig();
        var full = rig.Player(0, new Vector3(50f, 0f, 0f));
        var loose = rig.Item(rig.Wood, Vector3.Zero, loose: true);
        rig.Host.Step();
        full.Transform.Position = Vector3.Zero;
        rig.Host.Step(5);
        Assert.True(loose.isInOutside);
        // The full player leaves before the other one comes, so it is clear who picks the item up.
        full.Transform.Position = new Vector3(50f, 0f, 0f);
        var roomy = rig.Player(3, new Vector3(-50f, 0f, 0f));
        rig.Host.Step(3);
        roomy.Transform.Position = Vector3.Zero;
        rig.Host.Step(5);
        Assert.False(loose.isInOutside);
        // The same object is carried; it is not replaced by a new one made from the template.
        // Picking it up also counts towards the total.
        Assert.Same(loose, roomy.storage!.GetItemByIndex(0));
        Assert.Equal(1f, rig.Inventory.Total(rig.Wood));
    }
}
