/*
 * Assembles the collector under one root and returns its CoinDownTaker. The root carries the
 * trigger that cut coins fall into; its children are the visible tray, two waypoints and a tube of
 * segments handed to a PipeRigControl. The taker is attached last, with the waypoints and the rig
 * already in place.
 */
using System.Numerics;
using CoinLine.CoinLineArea;
using CoinLine.Platform.Physics;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;

namespace CoinLine.SceneContent;

/// <summary>The collector: a wide catch zone and tray under the nets, two waypoints, and the tube that pulses down to the shop.</summary>
internal static class CollectorBuilder
{
    public static CoinDownTaker Build(World world)
    {
        var root = world.CreateObject("CoinDownTaker");
        root.Layer = CoinLineLayers.Collector;
        // The root is placed before its children, since moving it later would drag the waypoints
        // and tube along. They are set by world position, so they stand at x 0 even though the
        // root is centred on the largest board.
        root.Transform.Position = new Vector3(CoinLineLayout.PlayCentreX, CoinLineLayout.CollectorY, CoinLineLayout.NetZ);
        var zone = root.AddComponent<BoxCollider>();
        zone.Size = CoinLineLayout.CollectorSize;
        zone.IsTrigger = true;

        var tray = world.CreateObject("Tray", root.Transform);
        tray.Transform.LocalPosition = new Vector3(0f, -CoinLineLayout.CollectorSize.Y * 0.5f, -0.1f);
        tray.Transform.LocalScale = new Vector3(CoinLineLayout.CollectorSize.X, 0.08f, 0.7f);
        var trayMesh = tray.AddComponent<MeshRenderer>();
        trayMesh.Primitive = Primitive.Box;
        trayMesh.Color = CoinLineLayout.CollectorColor;
        trayMesh.RimColor = CoinLineLayout.CollectorRim;

        var first = world.CreateObject("CoinMove", root.Transform);
        first.Transform.Position = CoinLineLayout.FirstWaypoint;
        var mouth = world.CreateObject("TubeMouth", root.Transform);
        mouth.Transform.Position = CoinLineLayout.TubeMouth;

        var tube = world.CreateObject("Tube", root.Transform);
        // Two hauls' worth: on a full board the next net is cut while the last haul's pulses still walk the tube.
        var rig = tube.AddComponent(new PipeRigControl { scaleFactor = CoinLineLayout.CollectorPulseScale, reservedPulses = 2 * CoinLineContent.LargestNetHaul });
        for (var i = 0; i < CoinLineLayout.CollectorTubeSegments; i++)
        {
            var segment = world.CreateObject($"Segment {i}", tube.Transform);
            // Half a segment is added so that the first one begins exactly at the mouth: from y
            // 0.45 the centres run 0.30, 0.00 and so on to -1.80, and the tube ends at -1.95.
            segment.Transform.Position = CoinLineLayout.TubeMouth - new Vector3(0f, (i + 0.5f) * CoinLineLayout.CollectorTubeSegmentHeight, 0f);
            // The ring holds the dimensions while the segment stays unscaled, so a pulse can scale
            // the segment without losing the ring's proportions.
            var ring = world.CreateObject("Ring", segment.Transform);
            ring.Transform.LocalScale = new Vector3(CoinLineLayout.CollectorTubeDiameter, CoinLineLayout.CollectorTubeSegmentHeight * 0.92f, CoinLineLayout.CollectorTubeDiameter);
            var mesh = ring.AddComponent<MeshRenderer>();
            mesh.Primitive = Primitive.Cylinder;
            mesh.Color = CoinLineLayout.CollectorTubeColor;
            mesh.RimColor = CoinLineLayout.CollectorRim;
            // Segments are added from the mouth downward, which gives the rig its list in the
            // order a coin travels.
            rig.rigList.Add(segment.Transform);
        }

        return root.AddComponent(new CoinDownTaker
        {
            dontDestroy = false,
            coinMoveTransform = first.Transform,
            coinMoveRotationVector = CoinLineLayout.FirstWaypointRotation,
            coinMoveSecondTransform = mouth.Transform,
            coinSecondRotationVector = CoinLineLayout.TubeMouthRotation,
            pipeRigControl = rig,
        });
    }
}
