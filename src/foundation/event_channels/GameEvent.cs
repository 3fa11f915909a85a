/*
 * Raises a channel without data by handing BaseEvent's Raise a default Void.
 */
using Void = CoinLine.Foundation.EventChannels.Types.Void;

namespace CoinLine.Foundation.EventChannels;

/// <summary>A channel without payload.</summary>
public class GameEvent : BaseEvent<Void>
{
    public void Raise() => Raise(default(Void));
}
