/*
 * Forwards an IntEvent's raises to a SceneIntEvent through BaseEventListener's registration.
 */
using CoinLine.Foundation.EventChannels.SceneEvents;

namespace CoinLine.Foundation.EventChannels.Listeners;

public class IntEventListener : BaseEventListener<int, IntEvent, SceneIntEvent>;
