using System.Runtime.InteropServices;

namespace CoinLine.Platform.Core;

/// <summary>
/// Finds and removes entries of the engine's lists by reference. They hold objects, transforms and components,
/// which never override Equals, and the default comparer makes a virtual Equals call for every entry it passes:
/// in the lists of every renderer or root of a full scene, that is most of the cost of switching one on or off.
/// </summary>
internal static class ReferenceLists
{
    public static int IndexOf<T>(List<T> list, T item) where T : class
    {
        var span = CollectionsMarshal.AsSpan(list);
        for (var i = 0; i < span.Length; i++)
        {
            if (ReferenceEquals(span[i], item))
            {
                return i;
            }
        }

        return -1;
    }

    public static bool Contains<T>(List<T> list, T item) where T : class => IndexOf(list, item) >= 0;

    /// <summary>Removes the first entry that is <paramref name="item"/>; false when there is none.</summary>
    public static bool Remove<T>(List<T> list, T item) where T : class
    {
        var index = IndexOf(list, item);
        if (index < 0)
        {
            return false;
        }

        list.RemoveAt(index);
        return true;
    }
}
