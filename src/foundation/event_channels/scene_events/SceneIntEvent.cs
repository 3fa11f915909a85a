/*
 * Closes SceneEvent over int, as IntEventListener's response type requires.
 */
namespace CoinLine.Foundation.EventChannels.SceneEvents;

public class SceneIntEvent : SceneEvent<int>;
