/*
 * Sets up what the player hears, feels and sees through in both areas. Build fills the sound table
 * and adds the feedback manager and the ambience, then makes the edge glow on its own canvas and
 * the camera rig. The glow's images and the cameras are handed to HapticPulseIndicator and
 * CameraControl through their lists and fields, and the order of those lists matters.
 */
using System.Numerics;
using CoinLine.Platform.Audio;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;
using CoinLine.Shell;

namespace CoinLine.SceneContent;

/// <summary>
/// Sound, haptics and cameras: the sound table with the synthesised clips, the shop's ambience, the haptic
/// glow along the screen edges, and the virtual cameras of both areas with the glide between them.
/// </summary>
internal static class FeedbackBuilder
{
    public const string HapticCanvasName = "Haptic Glow";
    public const int HapticCanvasSortOrder = 1000;

    public static void Build(World world)
    {
        var sounds = world.CreateObject("SoundManager").AddComponent(new SoundManager { dontDestroy = false });
        foreach (var clip in SoundLibrary.Effects())
        {
            sounds.sounds.Add(new SoundItem { name = clip.Name, source = clip, isTopSound = IsCoinLineSound(clip) });
        }

        world.CreateObject("FeedbackManager").AddComponent(new FeedbackManager { dontDestroy = false });
        var ambience = world.CreateObject("Shop Ambience").AddComponent<AmbientSoundController>();
        ambience.audioSource = SoundLibrary.ShopAmbienceLoop();

        BuildHapticGlow(world);
        BuildCameras(world);
    }

    // The coin line's own noises (cuts, falling nets, coins into the tube, merges) are not heard in the shop.
    private static bool IsCoinLineSound(AudioClip clip) =>
        clip.Name is SoundLibrary.Cut or SoundLibrary.Down or SoundLibrary.DownCoin or SoundLibrary.Merge;

    private static void BuildHapticGlow(World world)
    {
        var canvas = UiFactory.Canvas(world, HapticCanvasName, HapticCanvasSortOrder);
        var indicator = canvas.SceneObject.AddComponent<HapticPulseIndicator>();
        // Both bands start at the screen's edge, so the outermost 10 pixels show the two together
        // and the next 16 only the softer one.
        Edge(canvas.Transform, indicator, "Glow Left Outer", new Vector2(0f, 0f), AreaLayout.HapticEdgeWidth, 0.85f);
        Edge(canvas.Transform, indicator, "Glow Left Inner", new Vector2(0f, 0f), AreaLayout.HapticInnerEdgeWidth, 0.35f);
        Edge(canvas.Transform, indicator, "Glow Right Outer", new Vector2(1f, 0f), AreaLayout.HapticEdgeWidth, 0.85f);
        Edge(canvas.Transform, indicator, "Glow Right Inner", new Vector2(1f, 0f), AreaLayout.HapticInnerEdgeWidth, 0.35f);
    }

    /// <summary>
    /// Anchors from Y 0 to 1 with a height delta of 0 stretch the band over the full height. The
    /// pivot shares the anchor's X, so the width grows inwards on either side.
    /// </summary>
    private static void Edge(Transform canvas, HapticPulseIndicator indicator, string name, Vector2 anchor, float width, float alpha)
    {
        var edge = UiFactory.Image(canvas, name, indicator.glowColor.WithAlpha(0f));
        edge.RaycastTarget = false;
        edge.Rect.AnchorMin = anchor;
        edge.Rect.AnchorMax = anchor with { Y = 1f };
        edge.Rect.Pivot = anchor with { Y = 0.5f };
        edge.Rect.AnchoredPosition = Vector2.Zero;
        edge.Rect.SizeDelta = new Vector2(width, 0f);
        // The two lists run in parallel: an edge and its peak alpha share an index, so add to both
        // or neither. The image itself starts at alpha 0.
        indicator.edges.Add(edge);
        indicator.edgeAlphas.Add(alpha);
    }

    private static void BuildCameras(World world)
    {
        var rig = world.CreateObject("Camera Rig");
        var shopFocus = world.CreateObject("Shop Focus", rig.Transform);
        shopFocus.Transform.Position = AreaLayout.ShopOrigin + AreaLayout.ShopCameraTargetOffset;

        var control = world.CreateObject("CameraControl", rig.Transform).AddComponent<CameraControl>();
        // Keeps the layout's order, nearest camera first, so an index in cameraList matches the
        // number of expansions.
        for (var i = 0; i < AreaLayout.CoinLineCameras.Length; i++)
        {
            var (position, target) = AreaLayout.CoinLineCameras[i];
            var focus = world.CreateObject($"Coin Line Focus {i + 1}", rig.Transform);
            focus.Transform.Position = target;
            var camera = Virtual(world, rig.Transform, $"Coin Line Camera {i + 1}", position,
                focus.Transform, AreaLayout.CoinLineCameraRestPriority);
            control.cameraList.Add(camera);
        }

        // Only the first coin-line camera carries the shake, and the loop above must have added it
        // by now.
        control.cameraList[0].SceneObject.AddComponent(new CameraShake { dontDestroy = false });
        control.bottomCamera = Virtual(world, rig.Transform, "Shop Camera", AreaLayout.ShopOrigin + AreaLayout.ShopCameraOffset,
            shopFocus.Transform, CameraControl.BottomHiddenPriority);
        control.bottomPerspectiveCamera = Virtual(world, rig.Transform, "Shop Perspective Camera",
            AreaLayout.ShopOrigin + AreaLayout.ShopPerspectiveCameraOffset, shopFocus.Transform, 1);

        // Filled after the loop and both shop cameras, because AddRange takes just what the list
        // holds at this moment.
        var saved = rig.AddComponent<CoinLine.DebugEditor.SavedCameraOffsets>();
        saved.cameras.AddRange(control.cameraList);
        saved.cameras.Add(control.bottomCamera);
        saved.cameras.Add(control.bottomPerspectiveCamera);

        // The glide is registered once into the shop camera and once out of it, with null on the
        // other side so that no single coin-line camera is named.
        var glide = CameraBlend.EaseInOut(AreaLayout.AreaBlendSeconds);
        world.Cameras.SetBlend(null, control.bottomCamera, glide);
        world.Cameras.SetBlend(control.bottomCamera, null, glide);
    }

    /// <summary>
    /// The focus must already be in place, because the offset is measured from it here. For the
    /// shop camera, (0, -24.8, 14) less the focus (0, -28.7, 0) gives (0, 3.9, 14).
    /// </summary>
    private static VirtualCamera Virtual(World world, Transform parent, string name, Vector3 position, Transform focus, int priority)
    {
        var camera = world.CreateObject(name, parent).AddComponent<VirtualCamera>();
        camera.Transform.Position = position;

        // Framed from its focus, so the editor's offset moves it.
        camera.Follow = focus;
        camera.FollowOffset = position - focus.Position;
        camera.LookAt = focus;
        camera.FieldOfView = AreaLayout.CameraFieldOfView;
        camera.Priority = priority;
        return camera;
    }
}
