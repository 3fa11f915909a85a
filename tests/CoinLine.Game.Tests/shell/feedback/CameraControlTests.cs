/*
 * Runs the shop and coin-line camera switching, the shop's ambient loop and the camera shake in a
 * headless world built by FeedbackRig. Tests add the component under test, drive it through events
 * or SceneChanger, step the host and then read priorities, loop state or noise values. Camera
 * choice is checked through the world's active camera, so the tests step the host before they read
 * it.
 */
using System.Numerics;
using CoinLine.Foundation;
using CoinLine.Platform.Audio;
using CoinLine.Platform.Rendering;
using CoinLine.Shell;

namespace CoinLine.Game.Tests.Shell;

public sealed class CameraControlTests
{
    /// <summary>
    /// Priority decides which camera is live; height only keeps the cameras at distinct positions.
    /// </summary>
    private static VirtualCamera Virtual(FeedbackRig rig, string name, int priority, float y)
    {
        var camera = rig.Host.World.CreateObject(name).AddComponent<VirtualCamera>();
        camera.Priority = priority;
        camera.Transform.Position = new Vector3(0f, y, 10f);
        return camera;
    }

    [Fact]
    public void Each_expansion_raises_the_next_coin_line_camera_and_the_last_one_stays_live()
    {
        using var rig = new FeedbackRig();
        rig.Host.World.CreateObject("Main Camera").AddComponent<Camera>();
        var control = rig.Host.World.CreateObject("CameraControl").AddComponent<CameraControl>();
        for (var i = 0; i < 4; i++)
        {
            // The four line cameras start tied at 10, so the first one being live after the step
            // comes from CameraControl and not from these values.
            control.cameraList.Add(Virtual(rig, $"line {i}", 10, 4f + i));
        }

        control.bottomCamera = Virtual(rig, "shop", CameraControl.BottomHiddenPriority, -20f);
        rig.Host.Step();
        Assert.Same(control.cameraList[0], rig.Host.World.Cameras.ActiveCamera);

        // Six expansions for three remaining cameras: the first three move to indexes 1, 2 and 3,
        // and Math.Min holds the expected index at 3 for the rest.
        for (var expansion = 1; expansion <= 6; expansion++)
        {
            IncrementalEventController.Instance.RaiseRelatedItem(IncrementalType.ExpandPlatform);
            rig.Host.Step();
            Assert.Same(control.cameraList[Math.Min(expansion, 3)], rig.Host.World.Cameras.ActiveCamera);
        }

        // The priorities end one apart, with the last at 28, although six events were raised;
        // surplus expansions must not push the values further.
        Assert.Equal([25, 26, 27, 28], control.cameraList.Select(c => c.Priority));
        // The shop camera has to outrank 28 here and fall below it again on the way back up.
        rig.Changer.OnGetBottom();
        rig.Host.Step();
        Assert.Same(control.bottomCamera, rig.Host.World.Cameras.ActiveCamera);
        rig.Changer.OnGetTop();
        rig.Host.Step();
        Assert.Same(control.cameraList[3], rig.Host.World.Cameras.ActiveCamera);
    }

    [Fact]
    public void The_perspective_sequence_shows_the_shop_for_a_moment_then_settles_on_the_shop_camera()
    {
        using var rig = new FeedbackRig();
        var control = rig.Host.World.CreateObject("CameraControl").AddComponent<CameraControl>();
        control.bottomCamera = Virtual(rig, "shop", CameraControl.BottomHiddenPriority, -20f);
        control.bottomPerspectiveCamera = Virtual(rig, "perspective", 1, -18f);
        rig.Host.Step();

        // The argument is the priority the shop camera ends with. The perspective camera jumps to
        // 90 at once, with no step in between.
        control.CameraChangeControl(40);
        Assert.Equal(90, control.bottomPerspectiveCamera.Priority);
        rig.Host.RunSeconds(1.4f);
        Assert.Equal(90, control.bottomPerspectiveCamera.Priority);
        // At 1.4 s the perspective camera still leads and at 1.6 s it is back at 1, so the
        // handover lies between those two times.
        rig.Host.RunSeconds(0.2f);
        Assert.Equal((1, 40), (control.bottomPerspectiveCamera.Priority, control.bottomCamera.Priority));
    }

    [Fact]
    public void The_shop_ambience_plays_only_while_the_shop_is_shown()
    {
        using var rig = new FeedbackRig();
        var ambience = rig.Host.World.CreateObject("Ambience").AddComponent<AmbientSoundController>();
        ambience.audioSource = SoundLibrary.MakeShopAmbience();
        rig.Host.Step();
        Assert.Equal(LoopState.Stopped, rig.Audio.LoopStateOf(SoundLibrary.ShopAmbience));

        // No step follows the scene change, so the loop has to react within the call. Going back
        // up leaves it Paused, which is distinct from the Stopped state it had before its first
        // play.
        rig.Changer.OnGetBottom();
        Assert.True(rig.Audio.IsLoopPlaying(SoundLibrary.ShopAmbience));
        rig.Changer.OnGetTop();
        Assert.Equal(LoopState.Paused, rig.Audio.LoopStateOf(SoundLibrary.ShopAmbience));
    }

    [Fact]
    public void A_shake_fades_linearly_to_nothing()
    {
        using var rig = new FeedbackRig();
        var camera = Virtual(rig, "shaken", 10, 4f);
        var shake = camera.SceneObject.AddComponent<CameraShake>();
        shake.ShakeCamera(frequency: 8f, intensity: 0.6f, time: 1f);
        Assert.Equal(0.6f, camera.NoiseAmplitude);

        // Thirty steps are half a second, so half of each value is left: 0.6 becomes 0.3 and 8
        // becomes 4.
        rig.Host.Step(30);
        Assert.Equal(0.3f, camera.NoiseAmplitude, 2);
        Assert.Equal(4f, camera.NoiseFrequency, 1);
        // Seventy steps in total run past the one-second duration; the amplitude must then be
        // exactly 0, not a small or negative remainder.
        rig.Host.Step(40);
        Assert.Equal(0f, camera.NoiseAmplitude);
        Assert.False(shake.IsShaking);
    }
}
