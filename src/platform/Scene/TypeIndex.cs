namespace CoinLine.Platform.Scene;

/// <summary>
/// The components of one type that a world was asked to find, in creation order, kept up to date as components
/// come and go. A search then walks its own few members instead of every component in the world; an index is
/// made the first time its type is asked for.
/// </summary>
internal sealed class TypeIndex
{
    private readonly Func<Component, bool> _matches;

    private TypeIndex(Func<Component, bool> matches) => _matches = matches;

    /// <summary>Members, destroyed ones included until the world drops them.</summary>
    public List<Component> Members { get; } = [];

    public static List<Component> Of<T>(Dictionary<Type, TypeIndex> indexes, List<Component> all) where T : class
    {
        if (!indexes.TryGetValue(typeof(T), out var index))
        {
            index = new TypeIndex(static c => c is T);
            foreach (var c in all)
            {
                if (c is T)
                {
                    index.Members.Add(c);
                }
            }

            indexes.Add(typeof(T), index);
        }

        return index.Members;
    }

    public static void Add(Dictionary<Type, TypeIndex> indexes, Component component)
    {
        foreach (var index in indexes.Values)
        {
            if (index._matches(component))
            {
                index.Members.Add(component);
            }
        }
    }

    public static void Compact(Dictionary<Type, TypeIndex> indexes)
    {
        foreach (var index in indexes.Values)
        {
            index.Members.RemoveAll(static c => c.IsDestroyed);
        }
    }
}
