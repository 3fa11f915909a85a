/*
 * Covers the inventory's rules: totals, requirements, purchases, yields, unlock signals and
 * saving. Most tests add producers or upgrades to the rig's catalogue, call the inventory directly
 * and read its totals or state. Stepping the host matters where the inventory does its work by
 * frame, such as evaluating unlocks and writing saves. The save tests reopen a rig on the same
 * store or edit the stored record to act out a restart.
 */
using System.Globalization;
using CoinLine.IdleSystem;
using CoinLine.Platform.Core;
using CoinLine.Platform.Persistence;

namespace CoinLine.Game.Tests.IdleSystem.Configs;

public sealed class IdleInventoryTests
{
    /// <summary>
    /// Each group joins the result so far with its own operand, so a failing And group followed by
    /// a holding Or group gives true. A lone failing Or group must give false, which means the fold
    /// cannot simply begin from true. With no groups at all the item is unlocked.
    /// </summary>
    public static TheoryData<string, RequirementOperand[], bool[], bool> Groups => new()
    {
        { "one Or group that holds", [RequirementOperand.Or], [true], true },
        { "one Or group with a failing requirement", [RequirementOperand.Or], [false], false },
        { "And holds, Or fails", [RequirementOperand.And, RequirementOperand.Or], [true, false], true },
        { "And fails, Or holds", [RequirementOperand.And, RequirementOperand.Or], [false, true], true },
        { "And holds, And fails", [RequirementOperand.And, RequirementOperand.And], [true, false], false },
        { "no groups", [], [], true },
    };

    [Theory]
    [MemberData(nameof(Groups))]
    public void Requirement_groups_fold_with_their_own_operands(string _, RequirementOperand[] operands, bool[] holds, bool expected)
    {
        using var rig = new IdleRig();
        rig.Inventory.AddAmount(rig.Wood, 5f);
        var groups = new List<RequirementGroup>();
        // The wood total is 5, so the first requirement holds in each group and the second holds
        // at 5 but fails at 6. A group meant to fail therefore has one of its two requirements
        // met, which shows that both are needed.
        for (var i = 0; i < operands.Length; i++)
        {
            groups.Add(new RequirementGroup
            {
                groupOperand = operands[i],
                requirements =
                [
                    new Requirement { requirementType = RequirementType.Currency, unlockAmount = new CurrencyTuple(rig.Wood, 1f) },
                    new Requirement { requirementType = RequirementType.Currency, unlockAmount = new CurrencyTuple(rig.Wood, holds[i] ? 5f : 6f) },
                ],
            });
        }

        Assert.Equal(expected, rig.Inventory.IsUnlocked(groups));
    }

    [Fact]
    public void Removing_more_than_the_total_leaves_zero_and_a_never_held_currency_cannot_be_deducted()
    {
        using var rig = new IdleRig();
        rig.Inventory.AddAmount(rig.Wood, 3f);
        // RemoveAmount takes what there is, 3 of the 5 asked for, and returns false because it
        // fell short.
        Assert.False(rig.Inventory.RemoveAmount(rig.Wood, 5f));
        Assert.Equal(0f, rig.Inventory.Total(rig.Wood));

        Assert.False(rig.Inventory.Deduct(rig.Stone, 1f));
        // Deducting nothing succeeds even for a currency that was never held.
        Assert.True(rig.Inventory.Deduct(rig.Stone, 0f));
        rig.Inventory.AddAmount(rig.Stone, 4f);
        // Unlike RemoveAmount, Deduct leaves the total alone when it is too small; the exact
        // deduction of 4 that follows would fail otherwise.
        Assert.False(rig.Inventory.Deduct(rig.Stone, 4.5f));
        Assert.True(rig.Inventory.Deduct(rig.Stone, 4f));
        Assert.Equal(0f, rig.Inventory.Total(rig.Stone));
    }

    /// <summary>
    /// Yields are summed in the order of the producers, and a perk acts on the sum reached at its
    /// target. Doubling at the first gives 2 * 2 + 3 = 7; doubling at the second gives (2 + 3) * 2
    /// = 10.
    /// </summary>
    [Theory]
    [InlineData(false, 10f)]
    [InlineData(true, 7f)]
    public void A_perk_acts_on_the_running_yield_of_the_producer_it_targets(bool targetFirst, float perTick)
    {
        using var rig = new IdleRig();
        var first = new Producer { id = "a", yield = new CurrencyTuple(rig.Wood, 2f) };
        var second = new Producer { id = "b", yield = new CurrencyTuple(rig.Wood, 3f) };
        var doubling = new Upgrade
        {
            id = "x2",
            upgradePerks = [new UpgradePerk { targetProducer = targetFirst ? first : second, operation = Operation.Multiply, amount = 2f }],
        };
        rig.Refs.availableProducers.AddRange([first, second]);
        rig.Refs.availableUpgrades.Add(doubling);
        rig.Inventory.AddOwnedProducer(first);
        rig.Inventory.AddOwnedProducer(second);

        Assert.Equal(5f, rig.Inventory.CalculatePerSecondAmount(rig.Wood));
        Assert.Contains(doubling, rig.Inventory.state.unlockedUpgrades);
        // The upgrade has no price, so it can be bought with empty totals.
        Assert.True(rig.Inventory.BuyUpgrade(doubling));
        Assert.Equal(perTick, rig.Inventory.CalculatePerSecondAmount(rig.Wood));
        // One tick pays out the whole per-second amount.
        rig.Inventory.Tick(rig.Wood);
        Assert.Equal(perTick, rig.Inventory.Total(rig.Wood));
    }

    [Fact]
    public void An_unlocked_upgrade_is_bought_once_for_its_price_and_a_producer_is_charged_only_while_not_owned()
    {
        using var rig = new IdleRig();
        var mill = new Producer { id = "mill", cost = new CurrencyTuple(rig.Stone, 4.7f) };
        var axes = new Upgrade
        {
            id = "axes", cost = new CurrencyTuple(rig.Stone, 3f),
            requirementGroups = [new RequirementGroup { requirements = [new Requirement { requirementType = RequirementType.Producer, unlockProducer = new ProducerTuple(mill, 1) }] }],
        };
        rig.Refs.availableProducers.Add(mill);
        rig.Refs.availableUpgrades.Add(axes);
        rig.Inventory.AddAmount(rig.Stone, 20f);
        // Unlocks are evaluated as the frame runs. The mill has no requirements and opens, while
        // the axes wait until a mill is owned.
        rig.Host.Step();
        Assert.Contains(mill, rig.Inventory.state.unlockedProducers);
        Assert.DoesNotContain(axes, rig.Inventory.state.unlockedUpgrades);
        Assert.False(rig.Inventory.BuyUpgrade(axes));

        Assert.True(rig.Inventory.BuyProducer(mill));
        // The price of 4.7 is charged as 4, so 20 becomes 16. The second attempt is refused and
        // costs nothing.
        Assert.Equal(16f, rig.Inventory.Total(rig.Stone));
        Assert.False(rig.Inventory.BuyProducer(mill));
        Assert.Equal(16f, rig.Inventory.Total(rig.Stone));

        // No frame has passed since the mill was bought, so the purchase itself must refresh the
        // unlocks.
        Assert.Contains(axes, rig.Inventory.state.unlockedUpgrades);
        Assert.True(rig.Inventory.CanBuy(axes));
        Assert.True(rig.Inventory.BuyUpgrade(axes));
        Assert.False(rig.Inventory.BuyUpgrade(axes));
        Assert.Equal(13f, rig.Inventory.Total(rig.Stone));
        // The 13 stone left would cover the price of 3; it is refused because the upgrade is
        // already owned.
        Assert.False(rig.Inventory.CanBuy(axes));
    }

    [Fact]
    public void Each_unlock_signal_is_raised_once()
    {
        using var rig = new IdleRig();
        var mill = new Producer
        {
            id = "mill",
            requirementGroups = [new RequirementGroup { requirements = [new Requirement { requirementType = RequirementType.Currency, unlockAmount = new CurrencyTuple(rig.Wood, 2f) }] }],
        };
        rig.Refs.availableProducers.Add(mill);
        var raised = new List<Producer>();
        rig.Inventory.events.onUnlockProducer += raised.Add;
        rig.Seconds(1.5f);
        Assert.Empty(raised);
        rig.Inventory.AddAmount(rig.Wood, 2f);
        // Waits long enough for the unlock check to run more than once while the requirement
        // holds, so a repeated signal would show up in the list.
        rig.Seconds(2.5f);
        // Falling below the requirement again must neither lock the producer nor prepare a second
        // signal.
        rig.Inventory.RemoveAmount(rig.Wood, 2f);
        rig.Seconds(1.5f);
        Assert.Equal([mill], raised);
        Assert.True(mill.isUnlocked);
    }

    [Fact]
    public void A_restart_90_seconds_after_the_last_save_counts_90_offline_seconds_and_a_clock_set_back_counts_none()
    {
        var saves = new MemorySaveFileStore();
        DateTime start;
        using (var rig = new IdleRig(saves))
        {
            rig.Inventory.AddAmount(rig.Wood, 7f);
            rig.Host.Step();
            // Read after the step that saves, so the later rigs are offset from the time of the
            // stamp and not from the rig's start.
            start = rig.World.Clock.Now;
        }

        using (var later = new IdleRig(saves, start.AddSeconds(90)))
        {
            Assert.Equal(90, later.Inventory.state.offlineSeconds);
            Assert.Equal(7f, later.Inventory.Total(later.Wood));
        }

        // This clock starts two hours before the stamp; the negative difference is cut to zero.
        using var earlier = new IdleRig(saves, start.AddHours(-2));
        Assert.Equal(0, earlier.Inventory.state.offlineSeconds);
        // A stamp that cannot be parsed counts as no time away instead of throwing.
        Assert.Equal(0, IdleInventory.OfflineSeconds("not a number", start));
        // The stamp is a tick count written as invariant text, and a gap of 30.5 seconds counts as
        // 30.
        Assert.Equal(30, IdleInventory.OfflineSeconds(start.AddSeconds(-30.5).Ticks.ToString(CultureInfo.InvariantCulture), start));
    }

    [Fact]
    public void Saved_items_are_named_by_id_and_an_unknown_id_is_skipped_with_a_warning()
    {
        var saves = new MemorySaveFileStore();
        using (var rig = new IdleRig(saves))
        {
            rig.Inventory.AddAmount(rig.Wood, 2f);
            rig.Inventory.AddAmount(rig.Stone, 3f);
            rig.Host.Step();
        }

        // Edits the stored record directly to add a currency and an upgrade that the catalogue
        // does not have.
        var json = saves.LoadRecord<IdleStateRecord?>(IdleInventory.DataKey, null, "IdleInventoryData")!;
        Assert.Equal(2f, json.currencyTotals["wood"]);
        json.currencyTotals["gold"] = 9f;
        json.ownedUpgrades.Add("gone");
        saves.SaveRecord(IdleInventory.DataKey, json, "IdleInventoryData");

        using var again = new IdleRig(saves);
        Assert.Equal(2f, again.Inventory.Total(again.Wood));
        Assert.Equal(3f, again.Inventory.Total(again.Stone));
        // Wood and stone remain; the unknown currency is dropped without spoiling the entries
        // around it.
        Assert.Equal(2, again.Inventory.state.currencyTotals.Count);
        var log = (MemoryLog)again.World.Log;
        Assert.True(log.Contains(LogLevel.Warning, "'gold'"));
        Assert.True(log.Contains(LogLevel.Warning, "'gone'"));
    }

    [Fact]
    public void A_changed_total_is_saved_by_the_end_of_its_frame_and_the_stamp_is_renewed_every_few_seconds()
    {
        using var rig = new IdleRig();
        rig.Host.Step();
        rig.Inventory.AddAmount(rig.Wood, 2f);
        rig.Host.Step();
        // One step after the change the new total must already be in the store, with no wait for
        // the timed save.
        var saved = rig.Saves.LoadRecord<IdleStateRecord?>(IdleInventory.DataKey, null, "IdleInventoryData")!;
        Assert.Equal(2f, saved.currencyTotals["wood"]);

        var stamp = saved.offlineTimeString;
        // Nothing changes during this wait, so a newer stamp can come just from the periodic save.
        rig.Seconds(rig.Inventory.autoSaveTime + 0.1f);
        var later = rig.Saves.LoadRecord<IdleStateRecord?>(IdleInventory.DataKey, null, "IdleInventoryData")!;
        var gap = long.Parse(later.offlineTimeString, CultureInfo.InvariantCulture) - long.Parse(stamp, CultureInfo.InvariantCulture);
        // The stamps are ticks, so their difference is turned into seconds; the margins allow for
        // saves falling on frame boundaries.
        Assert.InRange(TimeSpan.FromTicks(gap).TotalSeconds, rig.Inventory.autoSaveTime - 0.1f, rig.Inventory.autoSaveTime + 0.2f);
    }

    [Fact]
    public void Deleting_the_saved_files_clears_the_state_and_all_three_files()
    {
        using var rig = new IdleRig();
        rig.Inventory.AddAmount(rig.Wood, 2f);
        rig.Host.Step();
        // These two files belong to place slots and storages and are written by hand, so that
        // deletion has something to remove besides the inventory's own file.
        rig.Saves.SaveInt("slot", 1, "PlaceSlotData");
        rig.Saves.SaveInt("pile", 1, "StorageData");
        rig.Inventory.DeleteSavedFiles();
        Assert.Empty(rig.Inventory.state.currencyTotals);
        Assert.False(rig.Saves.FileExists("IdleInventoryData"));
        Assert.False(rig.Saves.FileExists("PlaceSlotData"));
        Assert.False(rig.Saves.FileExists("StorageData"));
    }

    [Fact]
    public void A_price_reads_as_its_amount_and_plural_title()
    {
        using var rig = new IdleRig();
        // The rig sets the title "Wood" and no plural, so the plural is formed by adding an "s".
        Assert.Equal("5 Woods", new CurrencyTuple(rig.Wood, 5f).ToString());
        // A producer's cost drops its fraction, so 4.9 becomes 4, in line with the amount charged
        // when buying.
        Assert.Equal(4f, IdleInventory.ProducerCost(new Producer { cost = new CurrencyTuple(rig.Wood, 4.9f) }).amount);
    }
}
