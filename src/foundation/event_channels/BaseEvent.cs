using System.Buffers;
using CoinLine.Foundation.EventChannels.Listeners;

namespace CoinLine.Foundation.EventChannels;

/// <summary>
/// A channel that senders raise and listeners subscribe to. A plain object held by scene code, so it keeps
/// its listeners across scene loads.
/// </summary>
public class BaseEvent<T>
{
    private readonly List<IGameEventListener<T>> _eventListeners = [];

    public int ListenerCount => _eventListeners.Count;

    /// <summary>
    /// Calls every listener from the last registered to the first. A listener registered during the raise
    /// waits for the next one; a listener unregistered before its turn is skipped.
    /// </summary>
    public void Raise(T item)
    {
        var count = _eventListeners.Count;
        if (count == 0)
        {
            return;
        }

        var snapshot = ArrayPool<IGameEventListener<T>>.Shared.Rent(count);
        try
        {
            _eventListeners.CopyTo(snapshot);
            for (var i = count - 1; i >= 0; i--)
            {
                var listener = snapshot[i];
                if (i < _eventListeners.Count && ReferenceEquals(_eventListeners[i], listener) || _eventListeners.Contains(listener))
                {
                    listener.OnEventRaised(item);
                }
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<IGameEventListener<T>>.Shared.Return(snapshot);
        }
    }

    public void RegisterListener(IGameEventListener<T> listener)
    {
        if (!_eventListeners.Contains(listener))
        {
            _eventListeners.Add(listener);
        }
    }

    public void UnregisterListener(IGameEventListener<T> listener) => _eventListeners.Remove(listener);

    public bool IsRegistered(IGameEventListener<T> listener) => _eventListeners.Contains(listener);
}
