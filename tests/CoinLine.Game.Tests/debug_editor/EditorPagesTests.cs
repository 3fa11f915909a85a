/*
 * Covers three editor pages inside running scenes. The profiler and log tests use EditorRig, enter
 * the passcode and tap a tab. The camera test instead builds the main scene twice through
 * MainScene, sharing one save store, so that an offset saved in the first run can be looked for in
 * the second.
 */
using System.Numerics;
using CoinLine.DebugEditor;
using CoinLine.Foundation;
using CoinLine.Platform.Core;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Persistence;
using CoinLine.SceneContent;
using CoinLine.Shell;

namespace CoinLine.Game.Tests.DebugEditor;

public sealed class EditorPagesTests
{
    [Fact]
    public void the_frame_rate_counts_real_frames_while_the_editor_pauses_the_game()
    {
        using var rig = new EditorRig();
        rig.OpenEditor();
        rig.EnterCode(GameSettings.Current.editorPassword);
        rig.Tap("Tab PROFILER");

        // The editor has paused the game, so a rate based on scaled time could not reach 60. Three
        // seconds give the counter enough frames to settle within half a frame of it.
        rig.Shell.Host.RunSeconds(3f);

        var profiler = rig.Home.views[1].view!.GetComponent<EditorProfiler>()!;
        Assert.True(rig.Paused);
        Assert.InRange(profiler.Fps, 59.5f, 60.5f);
        Assert.Equal("60", profiler.fpsText!.Text);
        Assert.Equal(rig.Shell.World.Scenes.ActiveScene.Name, profiler.currentSceneText!.Text);
    }

    [Fact]
    public void the_log_console_shows_the_newest_lines_with_warnings_and_errors_marked()
    {
        using var rig = new EditorRig();
        rig.OpenEditor();
        rig.EnterCode(GameSettings.Current.editorPassword);
        rig.Tap("Tab LOG");
        var console = rig.Home.views[2].view!.GetComponent<DebugWindow>()!;
        var log = rig.Shell.World.Log;

        log.Write(LogLevel.Info, "coins delivered");
        log.Write(LogLevel.Warning, "the save is slow");
        log.Write(LogLevel.Exception, "Boom: it broke\n   at Somewhere()");
        // The rows are read only after a frame has passed, since the console is not expected to
        // redraw inside Write.
        rig.Shell.Host.Step();

        var rows = console.rows;
        // The newest line sits in the last row, so the three writes fill the last three. The
        // exception text has two lines but its row shows only the first.
        Assert.Equal(["coins delivered", "the save is slow", "Boom: it broke"], rows.Skip(rows.Count - 3).Select(r => r.Text));
        Assert.Equal(["", DebugWindow.WarningTag, DebugWindow.ErrorTag], console.tags.Skip(rows.Count - 3).Select(t => t.Text));
        Assert.Equal(DebugWindow.ErrorColor, rows[^1].Color);
        Assert.False(console.emptyText!.Enabled);

        // Writes as many lines as the ring holds, which pushes out everything logged before. The
        // newest is then numbered capacity minus one.
        for (var i = 0; i < LogRing.DefaultCapacity; i++)
        {
            log.Write(LogLevel.Info, "line " + i);
        }

        rig.Shell.Host.Step();
        Assert.Equal("line " + (LogRing.DefaultCapacity - 1), rows[^1].Text);
        rig.Tap("Older");
        Assert.Equal("line " + (LogRing.DefaultCapacity - 1 - rows.Count), rows[^1].Text);
        rig.Tap("Newest");
        Assert.Equal("line " + (LogRing.DefaultCapacity - 1), rows[^1].Text);
    }

    [Fact]
    public void a_saved_camera_offset_moves_the_view_while_paused_and_comes_back_at_the_next_start()
    {
        // Both runs share this store, while MainScene gives each a new preference store, so the
        // offset can only come back through the save file.
        var saves = new MemorySaveFileStore();
        Vector3 saved;
        string cameraName;
        using (var first = MainScene(saves))
        {
            var panel = MenuManager.Instance.EditorPanel!;
            panel.Display();
            panel.TogglePage();
            panel.homePage!.OnPageChange(3);
            first.Step();
            var settings = panel.homePage.views[3].view!.GetComponent<CameraSettings>()!;
            var camera = settings.CurrentCamera!;
            var before = first.World.Cameras.Main!.Transform.Position;

            settings.OnOffsetIncrease(1);
            settings.OnOffsetIncrease(1);
            // The offset changes at once but the view is given two seconds to reach it, and it has
            // to move although the game is paused.
            first.RunSeconds(2f);

            Assert.True(GameManager.Instance.IsPaused());
            Assert.Equal(settings.offset.Y, camera.FollowOffset.Y, 3);
            Assert.Equal(before.Y + 2 * settings.rateOfChange, first.World.Cameras.Main!.Transform.Position.Y, 2);
            settings.SaveActiveCameraOffset();
            saved = settings.offset;
            cameraName = camera.SceneObject.Name;
        }

        using var second = MainScene(saves);
        var again = FindCamera(second, cameraName);
        Assert.Equal(saved, again.FollowOffset);
    }

    private static HeadlessHost MainScene(MemorySaveFileStore saves)
    {
        // The stores are registered before Boot.Register and the scene load, so what starts with
        // the scene finds them. The caller disposes the host.
        var host = new HeadlessHost(GameWorld.Options());
        host.World.MakeCurrent();
        host.World.Services.Register<ISaveFileStore>(saves);
        host.World.Services.Register<IPreferenceStore>(new MemoryPreferenceStore());
        Boot.Register(host.World);
        host.World.Scenes.LoadScene(Boot.MainSceneIndex);
        host.Step(5);
        return host;
    }

    private static Platform.Rendering.VirtualCamera FindCamera(HeadlessHost host, string name)
    {
        var cameras = new List<Platform.Rendering.VirtualCamera>();
        // Inactive cameras are included because the edited one need not be active after a restart.
        // Single fails if two cameras share the name.
        host.World.FindObjectsOfType(cameras, includeInactive: true);
        return cameras.Single(c => c.SceneObject.Name == name);
    }
}
