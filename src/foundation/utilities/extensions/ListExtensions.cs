/*
 * Picks, removes and shuffles list elements at random, and finds the element with the smallest or
 * largest key. The random methods use the source passed in and fall back to the current world's,
 * so calls without a source need a running world. Picking with exclusions first builds the allowed
 * list, then draws from it. MinElement and MaxElement share one scan that differs only in a sign.
 */
using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;

namespace CoinLine.Foundation.Utilities.Extensions;

/// <summary>Random picks and extremes over lists; picks draw from the given source, by default the world's.</summary>
public static class ListExtensions
{
    /// <summary>
    /// Shuffles in place, fixing one position per step. With three elements, step 0 draws an index
    /// from 0 to 2, step 1 from 1 to 2, and the last element stays where it lands. Starting the
    /// draw at i lets an element keep its place.
    /// </summary>
    public static void Shuffle<T>(this IList<T> list, IRandomSource? random = null)
    {
        var count = list.Count;
        if (count < 2)
        {
            return;
        }

        random ??= World.Current.Random;
        for (var i = 0; i < count - 1; i++)
        {
            var j = random.Range(i, count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>
    /// Later elements move down by one through RemoveAt, so a fixed-size list such as an array
    /// throws here.
    /// </summary>
    public static T RemoveRandomElement<T>(this IList<T> list, IRandomSource? random = null)
    {
        if (list.Count == 0)
        {
            throw new InvalidOperationException("Cannot remove a random element from an empty list");
        }

        var index = (random ?? World.Current.Random).Range(0, list.Count);
        var element = list[index];
        list.RemoveAt(index);
        return element;
    }

    public static T RandomElement<T>(this IList<T> list, IRandomSource? random = null)
    {
        if (list.Count == 0)
        {
            throw new InvalidOperationException("Cannot get a random element from an empty list");
        }

        return list[(random ?? World.Current.Random).Range(0, list.Count)];
    }

    /// <summary>A random element not in <paramref name="excludedElements"/> (a list or an array).</summary>
    public static T RandomElement<T>(this IList<T> list, ICollection<T> excludedElements, IRandomSource? random = null)
    {
        if (list.Count == 0)
        {
            throw new InvalidOperationException("Cannot get a random element from an empty list");
        }

        // When everything is excluded the allowed list is empty, and the inner call throws.
        // Duplicates stay in it, so a value listed twice is twice as likely under an even draw.
        return RandomElement(CollectAllowedElements(list, excludedElements), random);
    }

    /// <summary>A new list of the elements not in <paramref name="excludedElements"/>, in order.</summary>
    public static List<T> CollectAllowedElements<T>(this IList<T> list, ICollection<T> excludedElements)
    {
        if (list.Count == 0)
        {
            throw new InvalidOperationException("Cannot collect from an empty list");
        }

        var allowed = new List<T>(list.Count);
        for (var i = 0; i < list.Count; i++)
        {
            if (!excludedElements.Contains(list[i]))
            {
                allowed.Add(list[i]);
            }
        }

        return allowed;
    }

    /// <summary>The element with the smallest key; the earliest wins a tie.</summary>
    public static T MinElement<T, TKey>(this IEnumerable<T> sequence, Func<T, TKey> evaluate) =>
        Extreme(sequence, evaluate, -1);

    /// <summary>The element with the largest key; the earliest wins a tie.</summary>
    public static T MaxElement<T, TKey>(this IEnumerable<T> sequence, Func<T, TKey> evaluate) =>
        Extreme(sequence, evaluate, 1);

    /// <summary>
    /// A sign of -1 turns "smaller" into a positive result. For keys 3, 1, 1 the first 1 replaces
    /// 3, while the second compares as 0 and is passed over; the strict test keeps the earliest.
    /// The key function runs once per element.
    /// </summary>
    private static T Extreme<T, TKey>(IEnumerable<T> sequence, Func<T, TKey> evaluate, int sign)
    {
        using var e = sequence.GetEnumerator();
        if (!e.MoveNext())
        {
            throw new InvalidOperationException("Cannot pick an element from an empty sequence");
        }

        var comparer = Comparer<TKey>.Default;
        var best = e.Current;
        var bestKey = evaluate(best);
        while (e.MoveNext())
        {
            var key = evaluate(e.Current);
            if (sign * comparer.Compare(key, bestKey) > 0)
            {
                best = e.Current;
                bestKey = key;
            }
        }

        return best;
    }
}
