/*
 * Converts between the live IdleState, which refers to item objects, and a flat form of ids and
 * numbers for the save file. SaveState calls From just before writing, and LoadState calls Resolve
 * after reading, looking each id up in ItemRefs. Ids that are not found are dropped from the
 * state, so the next save no longer contains them. The offline seconds are not carried, because
 * LoadState derives them from offlineTimeString.
 */
using CoinLine.Platform.Core;

namespace CoinLine.IdleSystem;

/// <summary>The idle state as it is saved: items by stable id, so a catalogue change never misreads a save.</summary>
public sealed class IdleStateRecord
{
    public Dictionary<string, float> currencyTotals { get; set; } = [];

    public List<string> unlockedProducers { get; set; } = [];

    public List<string> unlockedUpgrades { get; set; } = [];

    public List<string> unlockedStorages { get; set; } = [];

    public List<string> ownedProducers { get; set; } = [];

    public List<string> ownedUpgrades { get; set; } = [];

    public string offlineTimeString { get; set; } = "";

    public static IdleStateRecord From(IdleState state)
    {
        var record = new IdleStateRecord { offlineTimeString = state.offlineTimeString };
        foreach (var (currency, total) in state.currencyTotals)
        {
            // Keyed by id, so currencies sharing an id would overwrite each other and only the
            // last total would be kept.
            record.currencyTotals[currency.id] = total;
        }

        Ids(state.unlockedProducers, record.unlockedProducers);
        Ids(state.unlockedUpgrades, record.unlockedUpgrades);
        Ids(state.unlockedStorages, record.unlockedStorages);
        Ids(state.ownedProducers, record.ownedProducers);
        Ids(state.ownedUpgrades, record.ownedUpgrades);
        return record;
    }

    /// <summary>The state with every id resolved in the catalogue; an unknown id is skipped with a warning.</summary>
    public IdleState Resolve(ItemRefs refs, ILog log)
    {
        var state = IdleState.DefaultState(refs);
        // A loaded record can hold null in spite of the initialisers, so null text becomes empty
        // here and null collections are read as empty below.
        state.offlineTimeString = offlineTimeString ?? "";
        foreach (var (id, total) in currencyTotals ?? [])
        {
            if (refs.FindCurrency(id) is { } currency)
            {
                state.currencyTotals[currency] = total;
            }
            else
            {
                Unknown(log, "currency", id);
            }
        }

        Items(unlockedProducers, state.unlockedProducers, refs.FindProducer, log, "producer");
        Items(unlockedUpgrades, state.unlockedUpgrades, refs.FindUpgrade, log, "upgrade");
        Items(unlockedStorages, state.unlockedStorages, refs.FindStorage, log, "storage");
        Items(ownedProducers, state.ownedProducers, refs.FindProducer, log, "producer");
        // List order survives the round trip, and it matters: perks act in ownedUpgrades order, so
        // on a yield of 1, doubling then adding 3 gives 5, but adding first gives 8.
        Items(ownedUpgrades, state.ownedUpgrades, refs.FindUpgrade, log, "upgrade");
        return state;
    }

    private static void Ids<T>(List<T> items, List<string> ids) where T : IdleItem
    {
        foreach (var item in items)
        {
            ids.Add(item.id);
        }
    }

    private static void Items<T>(List<string>? ids, List<T> items, Func<string, T?> find, ILog log, string kind) where T : IdleItem
    {
        foreach (var id in ids ?? [])
        {
            if (find(id) is { } item)
            {
                // Repeated ids collapse to one entry. YieldWithPerks adds a yield for each entry
                // in ownedProducers, so a producer listed twice would count twice.
                if (!items.Contains(item))
                {
                    items.Add(item);
                }
            }
            else
            {
                Unknown(log, kind, id);
            }
        }
    }

    private static void Unknown(ILog log, string kind, string id) =>
        log.Write(LogLevel.Warning, $"Idle save: skipped the unknown {kind} '{id}'");
}
