using CoinLine.Platform.Physics;
using CoinLine.Platform.Scene;

namespace CoinLine.IdleSystem.Demo;

/// <summary>The yard's physics layers: what can hide the player is seen by its camera line only, never by triggers.</summary>
internal static class DemoLayers
{
    public const int Occluder = 8;

    public static void Configure(World world)
    {
        var layers = world.Physics.Layers;
        layers.SetLayerName(Occluder, "Occluder");
        for (var other = 0; other < Layers.Count; other++)
        {
            layers.SetLayerCollision(Occluder, other, false);
        }
    }
}
