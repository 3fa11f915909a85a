namespace CoinLine.IdleSystem;

/// <summary>The unlock signals: raised once per item, when the unlock pass first finds its requirements hold.</summary>
public sealed class IdleInventoryEvents
{
    public event Action<Producer>? onUnlockProducer;

    public event Action<Upgrade>? onUnlockUpgrade;

    public event Action<Storage>? onUnlockStorage;

    internal void RaiseUnlockProducer(Producer producer) => onUnlockProducer?.Invoke(producer);

    internal void RaiseUnlockUpgrade(Upgrade upgrade) => onUnlockUpgrade?.Invoke(upgrade);

    internal void RaiseUnlockStorage(Storage storage) => onUnlockStorage?.Invoke(storage);
}
