/*
 * Forwards a FloatEvent's raises to a SceneFloatEvent through BaseEventListener's registration.
 */
using CoinLine.Foundation.EventChannels.SceneEvents;

namespace CoinLine.Foundation.EventChannels.Listeners;

public class FloatEventListener : BaseEventListener<float, FloatEvent, SceneFloatEvent>;
