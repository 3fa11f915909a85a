/*
 * Forwards a GameEvent's raises to a SceneVoidEvent, passing the empty payload along.
 */
using CoinLine.Foundation.EventChannels.SceneEvents;
using Void = CoinLine.Foundation.EventChannels.Types.Void;

namespace CoinLine.Foundation.EventChannels.Listeners;

public class GameEventListener : BaseEventListener<Void, GameEvent, SceneVoidEvent>;
