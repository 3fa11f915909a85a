/*
 * Holds the catalogue's item lists and finds an item by id with one shared linear scan.
 * IdleStateRecord.Resolve uses the lookups to turn saved ids back into objects, while
 * UpdateUnlocks walks the lists directly.
 */
namespace CoinLine.IdleSystem;

/// <summary>The catalogue of every currency, producer, upgrade and storage, and their lookup by stable id.</summary>
public sealed class ItemRefs
{
    public List<Currency> availableCurrencies = [];

    public List<Producer> availableProducers = [];

    public List<Upgrade> availableUpgrades = [];

    public List<Storage> availableStorages = [];

    public Currency? FindCurrency(string id) => Find(availableCurrencies, id);

    public Producer? FindProducer(string id) => Find(availableProducers, id);

    public Upgrade? FindUpgrade(string id) => Find(availableUpgrades, id);

    public Storage? FindStorage(string id) => Find(availableStorages, id);

    /// <summary>
    /// The match is exact and case-sensitive, and the first one wins, so a later item with the same
    /// id is unreachable. Null tells the caller that the id is unknown.
    /// </summary>
    private static T? Find<T>(List<T> items, string id) where T : IdleItem
    {
        foreach (var item in items)
        {
            if (item.id == id)
            {
                return item;
            }
        }

        return null;
    }
}
