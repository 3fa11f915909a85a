namespace CoinLine.IdleSystem;

/// <summary>A storage kind: how many items a storage of it holds.</summary>
public sealed class Storage : UnlockableItem
{
    public int maxStackAmount = 10;
}
