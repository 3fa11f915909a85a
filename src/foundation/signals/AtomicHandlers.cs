/*
 * Publishes each change to a delegate field by compare-and-exchange, retrying until no other
 * thread has changed the field in between.
 */
namespace CoinLine.Foundation;

/// <summary>Lock-free add and remove on a delegate field, for class-wide events that may be subscribed from any thread.</summary>
public static class AtomicHandlers
{
    public static void Add<T>(ref T? field, T? handler) where T : Delegate
    {
        if (handler is null)
        {
            return;
        }

        T? seen = field;
        while (true)
        {
            var combined = (T)Delegate.Combine(seen, handler);
            var previous = Interlocked.CompareExchange(ref field, combined, seen);
            if (ReferenceEquals(previous, seen))
            {
                return;
            }

            // Another thread got in first: combine again with the value it stored, or its handler
            // would be lost.
            seen = previous;
        }
    }

    public static void Remove<T>(ref T? field, T? handler) where T : Delegate
    {
        if (handler is null)
        {
            return;
        }

        T? seen = field;
        while (true)
        {
            // Takes out only the last match, so A, B, A less A leaves A, B; the result is null
            // once no handler remains.
            var reduced = (T?)Delegate.Remove(seen, handler);
            var previous = Interlocked.CompareExchange(ref field, reduced, seen);
            if (ReferenceEquals(previous, seen))
            {
                return;
            }

            seen = previous;
        }
    }
}
