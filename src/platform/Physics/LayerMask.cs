using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Physics;

/// <summary>Helpers for layer masks: bit n set means layer n is included; <see cref="Everything"/> is ~0.</summary>
public static class LayerMask
{
    public const int Everything = ~0;

    public const int Nothing = 0;

    /// <summary>The mask of the named layers of the current world.</summary>
    public static int GetMask(params string[] names) => World.Current.Physics.Layers.GetMask(names);

    /// <summary>The index of a named layer of the current world, or −1.</summary>
    public static int NameToLayer(string name) => World.Current.Physics.Layers.NameToLayer(name);

    /// <summary>The name of a layer of the current world, or "".</summary>
    public static string LayerToName(int layer) => World.Current.Physics.Layers.LayerToName(layer);

    /// <summary>The mask holding a single layer.</summary>
    public static int Of(int layer) => (uint)layer < Layers.Count ? 1 << layer : 0;

    public static bool Contains(int mask, int layer) => (uint)layer < Layers.Count && (mask & (1 << layer)) != 0;
}
