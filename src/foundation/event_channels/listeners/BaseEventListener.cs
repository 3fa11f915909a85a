using CoinLine.Foundation.EventChannels.SceneEvents;
using CoinLine.Platform.Scene;

namespace CoinLine.Foundation.EventChannels.Listeners;

/// <summary>
/// Forwards the raises of a channel to a scene-bound response, registered exactly while the component is
/// enabled and has a channel.
/// </summary>
public abstract class BaseEventListener<T, E, UER> : Component, IGameEventListener<T>
    where E : BaseEvent<T>
    where UER : SceneEvent<T>
{
    public E? gameEvent;
    public UER? sceneEventResponse;

    private E? _registeredEvent;

    /// <summary>Setting it while enabled moves the registration to the new channel.</summary>
    public E? GameEvent
    {
        get => gameEvent;
        set
        {
            gameEvent = value;
            if (IsActiveAndEnabled)
            {
                SyncRegistration();
            }
        }
    }

    public virtual void OnEventRaised(T item) => sceneEventResponse?.Invoke(item);

    protected override void OnEnable() => SyncRegistration();

    protected override void OnDisable()
    {
        _registeredEvent?.UnregisterListener(this);
        _registeredEvent = null;
    }

    private void SyncRegistration()
    {
        if (ReferenceEquals(_registeredEvent, gameEvent))
        {
            return;
        }

        _registeredEvent?.UnregisterListener(this);
        _registeredEvent = gameEvent;
        _registeredEvent?.RegisterListener(this);
    }
}
