/*
 * Closes BaseEvent over float, so listeners receive the raised number.
 */
namespace CoinLine.Foundation.EventChannels;

public class FloatEvent : BaseEvent<float>;
