using CoinLine.Platform.Scene;

namespace CoinLine.Foundation.Utilities;

/// <summary>A scene object's stable id, set by scene code; the base of objects that save under their id.</summary>
public class UniqueId : Component
{
    public string uniqueId = "";

    /// <summary>Id → object, per world so that every world starts empty.</summary>
    public static Dictionary<string, UniqueId> AllGuids => World.Current.ClassState<Registry>().Ids;

    private sealed class Registry
    {
        public Dictionary<string, UniqueId> Ids { get; } = new(StringComparer.Ordinal);
    }
}
