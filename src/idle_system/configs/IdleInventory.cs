using CoinLine.Foundation;
using CoinLine.Platform.Core;

namespace CoinLine.IdleSystem;

/// <summary>
/// The idle economy of a scene: totals per currency, unlocks by requirement, purchases, yields with perks,
/// and the saved state with the time away. The state is loaded when the inventory is created, so buildings
/// created after it read the offline seconds; it is saved at the end of every frame that changed it, every
/// few seconds, and on quit.
/// </summary>
public sealed partial class IdleInventory : Singleton<IdleInventory>
{
    public const string DataKey = "IdleInventory";

    public string saveFile = "IdleInventoryData";

    /// <summary>Real seconds between unlock passes.</summary>
    public float checkUnlockTime = 1f;

    /// <summary>Real seconds between saves when nothing changed (the stamp of the time away).</summary>
    public float autoSaveTime = 3f;

    public ItemRefs itemRefs = new();

    public IdleState state = new();

    public IdleInventoryEvents events = new();

    private float _unlockTimer;
    private float _saveTimer;
    private bool _dirty;

    public bool AddAmount(Currency currency, float amount) => UpdateTotal(currency, amount);

    public bool RemoveAmount(Currency currency, float amount) => UpdateTotal(currency, -MathF.Abs(amount));

    /// <summary>Adds to a total (a currency never held counts as 0); the total never goes below 0. True when it is not 0 afterwards.</summary>
    public bool UpdateTotal(Currency currency, float amount)
    {
        ArgumentNullException.ThrowIfNull(currency);
        var total = Total(currency) + amount;
        if (total <= 0f)
        {
            total = 0f;
        }

        state.currencyTotals[currency] = total;
        _dirty = true;
        return total != 0f;
    }

    /// <summary>The total of a currency, 0 when it was never held.</summary>
    public float Total(Currency? currency) =>
        currency is not null && state.currencyTotals.TryGetValue(currency, out var total) ? total : 0f;

    /// <summary>Takes <paramref name="cost"/> when the total covers it; false and nothing changes otherwise.</summary>
    public bool Deduct(Currency costCurrency, float cost)
    {
        ArgumentNullException.ThrowIfNull(costCurrency);
        if (cost > Total(costCurrency))
        {
            return false;
        }

        UpdateTotal(costCurrency, -cost);
        return true;
    }

    /// <summary>The producer's price, truncated to whole items.</summary>
    public static CurrencyTuple ProducerCost(Producer producer)
    {
        ArgumentNullException.ThrowIfNull(producer);
        return producer.cost with { amount = MathF.Truncate(producer.cost.amount) };
    }

    public bool CanBuy(IdleItem? item) => item switch
    {
        null => true,
        Producer p => IsUnlocked(p.requirementGroups) && !state.ownedProducers.Contains(p) && Affordable(ProducerCost(p)),
        Upgrade u => IsUpgradeAvailable(u) && Affordable(u.cost),
        _ => true,
    };

    /// <summary>Buys a producer whose requirements hold and that is not owned yet; true when it was paid.</summary>
    public bool BuyProducer(Producer? producer)
    {
        if (producer is null || !IsUnlocked(producer.requirementGroups) || state.ownedProducers.Contains(producer) ||
            !Pay(ProducerCost(producer)))
        {
            return false;
        }

        AddOwnedProducer(producer);
        return true;
    }

    /// <summary>Buys an upgrade whose requirements hold and that is not owned yet; true when it was paid.</summary>
    public bool BuyUpgrade(Upgrade? upgrade)
    {
        if (upgrade is null || !IsUpgradeAvailable(upgrade) || !Pay(upgrade.cost))
        {
            return false;
        }

        state.ownedUpgrades.Add(upgrade);
        _dirty = true;
        UpdateUnlocks();
        SaveState();
        return true;
    }

    /// <summary>Records a producer built without a purchase (a place slot paid in items).</summary>
    public void AddOwnedProducer(Producer producer)
    {
        ArgumentNullException.ThrowIfNull(producer);
        if (!state.unlockedProducers.Contains(producer))
        {
            state.unlockedProducers.Add(producer);
        }

        if (!state.ownedProducers.Contains(producer))
        {
            state.ownedProducers.Add(producer);
        }

        _dirty = true;
        UpdateUnlocks();
        SaveState();
    }

    public bool IsProducerAvailable(Producer producer) => IsUnlocked(producer.requirementGroups);

    public bool IsStorageAvailable(Storage storage) => IsUnlocked(storage.requirementGroups);

    public bool IsUpgradeAvailable(Upgrade upgrade) => IsUnlocked(upgrade.requirementGroups) && !state.ownedUpgrades.Contains(upgrade);

    /// <summary>A currency's yield per tick, from 0.</summary>
    public float CalculatePerSecondAmount(Currency currency) => YieldWithPerks(currency, 0f);

    /// <summary>Adds one tick's yield of the currency to its total, then runs the unlock pass.</summary>
    public void Tick(Currency currency)
    {
        UpdateTotal(currency, YieldWithPerks(currency, 0f));
        UpdateUnlocks();
    }

    public void ResetOfflineProgress()
    {
        state.offlineTimeString = "";
        state.offlineSeconds = 0;
    }

    protected override void Awake()
    {
        base.Awake();
        if (!IsDestroyed)
        {
            LoadState();
        }
    }

    protected override void Start() => UpdateUnlocks();

    protected override void Update()
    {
        var step = Time.UnscaledDeltaTime;
        _unlockTimer += step;
        if (_unlockTimer >= checkUnlockTime)
        {
            _unlockTimer = 0f;
            UpdateUnlocks();
        }

        // The stamp of the time away is refreshed every few seconds even when nothing changed, so a crash
        // counts at most those seconds as time away.
        _saveTimer += step;
        if (_saveTimer >= autoSaveTime)
        {
            _saveTimer = 0f;
            _dirty = true;
        }
    }

    /// <summary>A frame that changed a total, an unlock or an ownership ends with the state saved.</summary>
    protected override void LateUpdate()
    {
        if (_dirty)
        {
            SaveState();
        }
    }

    protected override void OnApplicationQuit() => SaveState();

    private bool Affordable(CurrencyTuple cost) => cost.currency is null || cost.amount <= Total(cost.currency);

    /// <summary>A price without a currency is free.</summary>
    private bool Pay(CurrencyTuple cost) => cost.currency is null || Deduct(cost.currency, cost.amount);

    private void Log(LogLevel level, string message) => World.Log.Write(level, message);
}
