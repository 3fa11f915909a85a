/*
 * Closes SceneEvent over float, as FloatEventListener's response type requires.
 */
namespace CoinLine.Foundation.EventChannels.SceneEvents;

public class SceneFloatEvent : SceneEvent<float>;
