using CoinLine.Foundation.EventChannels.Listeners;

namespace CoinLine.Foundation.EventChannels;

/// <summary>
/// A channel that senders raise and listeners subscribe to. A plain object held by scene code, so it keeps
/// its listeners across scene loads.
/// </summary>
public class BaseEvent<T>
{
    private readonly List<IGameEventListener<T>> _eventListeners = [];

    // One snapshot buffer per nesting depth of raises, kept: a shared pool may drop its arrays on any
    // collection, and the raise would then allocate in the middle of play.
    private IGameEventListener<T>[]?[] _snapshots = [];
    private int _raiseDepth;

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

        var depth = _raiseDepth++;
        if (depth >= _snapshots.Length)
        {
            Array.Resize(ref _snapshots, depth + 1);
        }

        var snapshot = _snapshots[depth];
        if (snapshot is null || snapshot.Length < count)
        {
            snapshot = new IGameEventListener<T>[Math.Max(count, 4)];
            _snapshots[depth] = snapshot;
        }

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
            _raiseDepth--;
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
