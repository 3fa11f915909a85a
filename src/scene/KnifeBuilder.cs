/*
 * Assembles the knife's object tree in one pass and returns its movement component, from which the
 * main scene's stages later take the peak point for the board and the knife for the offers. Blade,
 * edge, handle and trails hang under the knife object and travel with it. The peak point hangs
 * under the rig instead, so it stays at the top of the stroke while the knife moves.
 */
using System.Numerics;
using CoinLine.CoinLineArea;
using CoinLine.Platform.Physics;
using CoinLine.Platform.Rendering;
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
        // Only x is set on the rig, so the children keep local x at 0 and stay centred on the coin
        // row.
        rig.Transform.Position = new Vector3(SceneLayout.KnifeCentreX, 0f, 0f);
        var peak = world.CreateObject("PeakPoint", rig.Transform);
        peak.Transform.LocalPosition = new Vector3(0f, SceneLayout.KnifePeakY, SceneLayout.KnifeZ);

        var knife = world.CreateObject("Knife", rig.Transform);
        knife.Tag = KnifeTag;
        knife.Transform.LocalPosition = new Vector3(0f, SceneLayout.KnifePeakY, SceneLayout.KnifeZ);
        var movement = knife.AddComponent(new KnifeMovement { dontDestroy = false });
        movement.peakPoint = peak.Transform;
        var body = knife.AddComponent<Rigidbody>();
        // Kinematic and without gravity, the body is moved by code alone; the trigger collider
        // below reports overlaps without pushing coins.
        body.IsKinematic = true;
        body.UseGravity = false;
        body.FreezeRotation = true;
        var cutter = knife.AddComponent<BoxCollider>();
        // The knife object itself stays unscaled, so this size matches the Blade child, which gets
        // the same vector as its scale.
        cutter.Size = SceneLayout.BladeSize;
        cutter.IsTrigger = true;

        var blade = world.CreateObject("Blade", knife.Transform);
        blade.AddComponent<KnifeMesh>();
        blade.Transform.LocalScale = SceneLayout.BladeSize;
        var steel = blade.AddComponent<MeshRenderer>();
        steel.Primitive = Primitive.Box;
        steel.Color = SceneLayout.BladeColor;
        steel.RimColor = SceneLayout.BladeRimColor;

        var edge = world.CreateObject("Edge", knife.Transform);
        // Half of both heights puts the edge flush under the blade: -(0.1 + 0.03) / 2 = -0.065, so
        // its top meets the blade's bottom at -0.05.
        edge.Transform.LocalPosition = new Vector3(0f, -(SceneLayout.BladeSize.Y + SceneLayout.BladeEdgeSize.Y) * 0.5f, 0f);
        edge.Transform.LocalScale = SceneLayout.BladeEdgeSize;
        var edgeMesh = edge.AddComponent<MeshRenderer>();
        edgeMesh.Primitive = Primitive.Box;
        edgeMesh.Color = SceneLayout.BladeRimColor;

        var handle = world.CreateObject("Handle", knife.Transform);
        handle.Transform.LocalPosition = new Vector3((SceneLayout.BladeSize.X + SceneLayout.HandleSize.X) * 0.5f, 0f, 0f);
        handle.Transform.LocalScale = SceneLayout.HandleSize;
        var wood = handle.AddComponent<MeshRenderer>();
        wood.Primitive = Primitive.Box;
        wood.Color = SceneLayout.HandleColor;
        wood.RimColor = SceneLayout.HandleRimColor;

        foreach (var x in SceneLayout.TrailPoints)
        {
            var point = world.CreateObject("Trail", knife.Transform);
            point.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            var trail = point.AddComponent<TrailRenderer>();
            trail.StartWidth = SceneLayout.TrailWidth;
            trail.EndWidth = 0f;
            trail.StartColor = SceneLayout.TrailColor;
            // Same colour at zero alpha, so the tail fades out without shifting hue.
            trail.EndColor = SceneLayout.TrailColor.WithAlpha(0f);
            trail.MinVertexDistance = 0.005f;
            movement.trailsParent.Add(trail);
        }

        return movement;
    }
}
