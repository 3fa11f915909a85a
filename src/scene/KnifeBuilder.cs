using System.Numerics;
using CoinLine.CoinLineArea;
using CoinLine.Platform.Scene;

namespace CoinLine.SceneContent;

/// <summary>
/// The knife: a rig holding the fixed top of the stroke and the moving knife, whose blade spans the coin row.
/// </summary>
internal static class KnifeBuilder
{
    public const string KnifeTag = "Knife";

    public static KnifeMovement Build(World world)
    {
        var rig = world.CreateObject("Knife Rig");
        var peak = world.CreateObject("PeakPoint", rig.Transform);
        peak.Transform.LocalPosition = new Vector3(0f, SceneLayout.KnifePeakY, SceneLayout.KnifeZ);

        var knife = world.CreateObject("Knife", rig.Transform);
        knife.Tag = KnifeTag;
        knife.Transform.LocalPosition = new Vector3(0f, SceneLayout.KnifePeakY, SceneLayout.KnifeZ);
        var movement = knife.AddComponent(new KnifeMovement { dontDestroy = false });
        movement.peakPoint = peak.Transform;

        var blade = world.CreateObject("Blade", knife.Transform);
        blade.AddComponent<KnifeMesh>();
        return movement;
    }
}
