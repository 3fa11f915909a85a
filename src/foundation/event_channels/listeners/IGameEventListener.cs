/*
 * The callback through which BaseEvent hands a raised item to its listeners.
 */
namespace CoinLine.Foundation.EventChannels.Listeners;

public interface IGameEventListener<in T>
{
    void OnEventRaised(T item);
}
