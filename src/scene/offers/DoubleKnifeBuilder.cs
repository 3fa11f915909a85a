using CoinLine.CoinLineArea;
using CoinLine.Platform.Physics;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;

namespace CoinLine.SceneContent;

/// <summary>The second knife: a violet blade with the main blade's cutting volume, tagged as a knife.</summary>
internal static class DoubleKnifeBuilder
{
    public static NegativeKnife Build(World world, KnifeMovement knife)
    {
        var clone = world.CreateObject("Double Knife");
        clone.Tag = KnifeBuilder.KnifeTag;
        clone.Transform.Position = knife.Transform.Position;
        var body = clone.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        body.FreezeRotation = true;
        var cutter = clone.AddComponent<BoxCollider>();
        cutter.Size = SceneLayout.BladeSize;
        cutter.IsTrigger = true;

        var blade = world.CreateObject("Blade", clone.Transform);
        blade.Transform.LocalScale = SceneLayout.BladeSize;
        var steel = blade.AddComponent<MeshRenderer>();
        steel.Primitive = Primitive.Box;
        steel.Color = OffersLayout.DoubleKnifeBlade;
        steel.RimColor = OffersLayout.DoubleKnifeColor;

        var owner = world.CreateObject(nameof(NegativeKnife)).AddComponent(new NegativeKnife { dontDestroy = false });
        owner.knifeTransform = knife.Transform;
        owner.peakPoint = knife.peakPoint;
        owner.cloneMesh = clone;
        // Its body and cutting volume are made now, so the first second knife of play builds none.
        world.Physics.Prepare(clone);
        return owner;
    }
}
