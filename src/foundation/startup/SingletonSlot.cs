namespace CoinLine.Foundation;

/// <summary>The per-world registration of one singleton class.</summary>
internal sealed class SingletonSlot<T> where T : class
{
    public T? Instance;
}
