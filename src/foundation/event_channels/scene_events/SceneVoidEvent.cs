/*
 * Response for GameEventListener; its bound actions still take a Void argument.
 */
using Void = CoinLine.Foundation.EventChannels.Types.Void;

namespace CoinLine.Foundation.EventChannels.SceneEvents;

public class SceneVoidEvent : SceneEvent<Void>;
