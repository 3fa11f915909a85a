/*
 * Closes BaseEvent over int, so listeners receive the raised number.
 */
namespace CoinLine.Foundation.EventChannels;

public class IntEvent : BaseEvent<int>;
