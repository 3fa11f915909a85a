/*
 * Decides which catalogue items are open to the player. UpdateUnlocks walks the lists in itemRefs
 * and asks IsUnlocked about each item that is still locked; IsUnlocked folds the requirement
 * groups, and Holds tests a single requirement against the totals and owned lists in state. A
 * newly opened item is recorded in state, marks the inventory dirty so that LateUpdate saves it,
 * and is announced through events. The pass runs at Start, on a timer in Update, on Tick and after
 * a purchase.
 */
namespace CoinLine.IdleSystem;

public sealed partial class IdleInventory
{
    /// <summary>
    /// The groups in order, each holding when all its requirements hold, folded with each group's own operand
    /// onto a result that starts true for a leading And group and false for a leading Or group. No groups: true.
    /// </summary>
    public bool IsUnlocked(List<RequirementGroup> groups)
    {
        ArgumentNullException.ThrowIfNull(groups);
        if (groups.Count == 0)
        {
            return true;
        }

        // The seed is neutral for the first group's operand, so after the first step the result is
        // just whether that group holds.
        var result = groups[0].groupOperand == RequirementOperand.And;
        foreach (var group in groups)
        {
            // A group without requirements keeps this true and so counts as holding.
            var holds = true;
            foreach (var requirement in group.requirements)
            {
                if (!Holds(requirement))
                {
                    holds = false;
                    break;
                }
            }

            // Strictly left to right, with no precedence of And over Or: holds, Or holds, And
            // fails gives (true || true) && false, which is false.
            result = group.groupOperand == RequirementOperand.And ? result && holds : result || holds;
        }

        return result;
    }

    /// <summary>Unlocks every producer, upgrade and storage whose requirements now hold, raising each signal once.</summary>
    public void UpdateUnlocks()
    {
        foreach (var producer in itemRefs.availableProducers)
        {
            // The flag is sticky: requirements are not asked again once it is set, so spending the
            // currency does not hide the producer. BuyProducer does not read it and evaluates the
            // groups afresh.
            if (!producer.isUnlocked && IsUnlocked(producer.requirementGroups))
            {
                producer.isUnlocked = true;
            }

            // The list, not the flag, gates the signal. Producers restored by LoadState or already
            // listed by AddOwnedProducer stay silent.
            if (producer.isUnlocked && !state.unlockedProducers.Contains(producer))
            {
                state.unlockedProducers.Add(producer);
                _dirty = true;
                // Raised after the list is updated, so a handler already sees the producer as
                // unlocked.
                events.RaiseUnlockProducer(producer);
            }
        }

        foreach (var upgrade in itemRefs.availableUpgrades)
        {
            if (!upgrade.isUnlocked && IsUnlocked(upgrade.requirementGroups))
            {
                upgrade.isUnlocked = true;
            }

            if (upgrade.isUnlocked && !state.unlockedUpgrades.Contains(upgrade))
            {
                state.unlockedUpgrades.Add(upgrade);
                _dirty = true;
                events.RaiseUnlockUpgrade(upgrade);
            }
        }

        foreach (var storage in itemRefs.availableStorages)
        {
            if (!storage.isUnlocked && IsUnlocked(storage.requirementGroups))
            {
                storage.isUnlocked = true;
            }

            if (storage.isUnlocked && !state.unlockedStorages.Contains(storage))
            {
                state.unlockedStorages.Add(storage);
                _dirty = true;
                events.RaiseUnlockStorage(storage);
            }
        }
    }

    /// <summary>
    /// A requirement whose target is unset holds. Currency needs an entry in the totals and is
    /// inclusive: 2 wood meets a threshold of 2, while a currency never held fails even a threshold
    /// of 0. Producers and upgrades must be owned, not merely unlocked. A new requirement type
    /// needs its own arm, or the whole unlock pass throws.
    /// </summary>
    private bool Holds(Requirement requirement) => requirement.requirementType switch
    {
        RequirementType.Currency => requirement.unlockAmount.currency is not { } currency ||
            (state.currencyTotals.TryGetValue(currency, out var total) && total >= requirement.unlockAmount.amount),
        RequirementType.Producer => requirement.unlockProducer.producer is not { } producer || state.ownedProducers.Contains(producer),
        RequirementType.Upgrade => requirement.unlockUpgrade is not { } upgrade || state.ownedUpgrades.Contains(upgrade),
        _ => throw new InvalidOperationException($"A requirement of unknown type {requirement.requirementType}"),
    };
}
