using CoinLine.Platform.Scene;

namespace CoinLine.IdleSystem;

/// <summary>A resource the player holds and carries, with the template of its physical item.</summary>
public sealed class Currency : IdleItem
{
    /// <summary>Builds one physical item of this currency (an object with a resource item on it).</summary>
    public Template? resourceItem;
}
