namespace CoinLine.IdleSystem;

/// <summary>
/// The saved idle state: totals per currency, what is unlocked (shown, may be bought) and what is owned
/// (bought or built: only owned producers yield and only owned upgrades' perks apply), and the offline time.
/// </summary>
public sealed class IdleState
{
    public Dictionary<Currency, float> currencyTotals = [];

    public List<Producer> unlockedProducers = [];

    public List<Upgrade> unlockedUpgrades = [];

    public List<Storage> unlockedStorages = [];

    public List<Producer> ownedProducers = [];

    public List<Upgrade> ownedUpgrades = [];

    /// <summary>The save moment: UTC ticks as decimal text; empty before the first save.</summary>
    public string offlineTimeString = "";

    /// <summary>Whole seconds between the last save and this start, never negative.</summary>
    public int offlineSeconds;

    public static IdleState DefaultState(ItemRefs itemRefs)
    {
        ArgumentNullException.ThrowIfNull(itemRefs);
        return new IdleState();
    }

    public void ClearAll()
    {
        currencyTotals.Clear();
        unlockedProducers.Clear();
        unlockedUpgrades.Clear();
        unlockedStorages.Clear();
        ownedProducers.Clear();
        ownedUpgrades.Clear();
        offlineTimeString = "";
        offlineSeconds = 0;
    }
}
