/*
 * Checks LevelManager's whole cycle: loading, saving progress, moving on to random levels,
 * restarting, and the state changes that raise event channels. Most tests start the shell through
 * ShellRig, some after ThreeLevels has swapped in a small known level list, and then call the
 * manager and step the host before looking at the world. The index used for loading counts from 0,
 * while the number shown to the player counts from 1. Both are kept in preferences.
 */
using CoinLine.Foundation.EventChannels;
using CoinLine.Game.Tests.Foundation.Startup;
using CoinLine.Platform.Scene;
using CoinLine.SceneContent;
using CoinLine.Shell;

namespace CoinLine.Game.Tests.Shell;

public sealed class LevelManagerTests
{
    [Fact]
    public void FirstStartLoadsTheFirstFixedLevelAsLevelOne()
    {
        using var rig = new ShellRig();

        var manager = LevelManager.Instance;
        Assert.Equal(0, manager.CurrentLevelIdx);
        Assert.Equal(1, manager.DisplayingLevelIdx);
        Assert.False(manager.IsLevelRandomly);
        Assert.Equal(ShellSceneContent.LevelTemplateName, rig.Level.Name);
        Assert.Equal(Level.State.Loaded, rig.Level.state);
        Assert.Equal("LEVEL 1", rig.Game.levelIndexText!.Text);
        Assert.Equal("1", rig.Game.levelProgressBar!.currentLevelIndexText!.Text);
        Assert.Equal("2", rig.Game.levelProgressBar.nextLevelIndexText!.Text);
        // The fallback of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, rig.Preferences.GetInt(LevelManager.CurrentLevelIndexKey, -1));
        Assert.True(rig.Preferences.Committed > 0);
    }

    [Fact]
    public void PastTheFixedLevelsLevelsComeFromTheRandomPoolWhileTheNumberCountsOn()
    {
        using var rig = new ShellRig(beforeStart: world => ThreeLevels(world, out _));
        // Index 2 is the last of the three fixed levels and is shown as level 3, so the next load
        // is the first one past the list.
        rig.Preferences.SetInt(LevelManager.CurrentLevelIndexKey, 2);
        rig.Preferences.SetInt(LevelManager.DisplayingLevelKey, 3);
        var manager = LevelManager.Instance;

        manager.LoadLevel(2);
        rig.Host.Step();
        Assert.False(manager.IsLevelRandomly);
        Assert.Equal("L3", rig.Level.Name);

        manager.LoadNextLevel();
        rig.Host.Step();

        Assert.True(manager.IsLevelRandomly);
        // L1 is not in the random pool, so either remaining name is valid and the test does not
        // depend on the draw.
        Assert.Contains(rig.Level.Name, new[] { "L2", "L3" });
        Assert.Equal(3, manager.CurrentLevelIdx);
        Assert.Equal(4, manager.DisplayingLevelIdx);
        Assert.Equal(3, rig.Preferences.GetInt(LevelManager.CurrentLevelIndexKey));
        Assert.Equal(4, rig.Preferences.GetInt(LevelManager.DisplayingLevelKey));
        Assert.Equal("LEVEL 4", rig.Game.levelIndexText!.Text);
        // The previous level must be gone from the world, not just replaced as the current one.
        Assert.Single(LevelsIn(rig.World));
    }

    [Fact]
    public void ARemoteOrderIsAppliedWhenTheManagerStarts()
    {
        // The unknown name is dropped, which leaves L2 and L1. The start loads L2, the first step
        // on loads L1, and the second runs past the end of the two and into random levels.
        using var rig = new ShellRig("{\"defaults\": [\"L2\", \"Unknown\", \"L1\"]}", world => ThreeLevels(world, out _));

        Assert.Equal("L2", rig.Level.Name);
        LevelManager.Instance.LoadNextLevel();
        rig.Host.Step();
        Assert.Equal("L1", rig.Level.Name);
        LevelManager.Instance.LoadNextLevel();
        rig.Host.Step();
        Assert.True(LevelManager.Instance.IsLevelRandomly);
    }

    [Fact]
    public void RestartBuildsAFreshCopyOfTheSameLevel()
    {
        using var rig = new ShellRig(beforeStart: world => ThreeLevels(world, out _));
        LevelManager.Instance.LoadLevel(1);
        rig.Host.Step();
        var first = rig.Level;
        // Failing first takes the old copy out of Loaded, so finding Loaded afterwards shows that
        // the restart began with a clean state.
        LevelManager.Instance.FailCurrentLevel();

        LevelManager.Instance.RestartCurrentLevel();
        rig.Host.Step();

        Assert.True(first.IsDestroyed);
        Assert.Equal("L2", rig.Level.Name);
        Assert.Equal(Level.State.Loaded, rig.Level.state);
        Assert.Single(LevelsIn(rig.World));
    }

    [Fact]
    public void StateChangesRaiseTheirChannelOnlyWhenTheyChangeSomething()
    {
        using var rig = new ShellRig();
        var events = rig.Level.levelEvents;
        // The counters must be listening before the first state change, since they only see events
        // raised after they subscribe.
        var success = Count(rig, events.onLevelSuccess);
        var fail = Count(rig, events.onLevelFail);
        var beforeSuccess = Count(rig, events.onLevelBeforeSuccess);
        var manager = LevelManager.Instance;

        manager.StartCurrentLevelBeforeSuccess();
        manager.StartCurrentLevelBeforeSuccess();
        // The level already counts as finished in the before-success phase, ahead of the success
        // itself.
        Assert.True(rig.Level.IsFinished);
        manager.SuccessCurrentLevel();
        manager.SuccessCurrentLevel();
        Assert.Equal(1, beforeSuccess());
        Assert.Equal(1, success());

        // With its before-fail phase switched off, the level ignores the request and stays
        // Succeed. A direct fail still goes through from that state, and the repeat raises
        // nothing.
        rig.Level.hasLevelBeforeFail = false;
        manager.StartCurrentLevelBeforeFail();
        Assert.Equal(Level.State.Succeed, rig.Level.state);
        manager.FailCurrentLevel();
        manager.FailCurrentLevel();
        Assert.Equal(1, fail());
    }

    [Fact]
    public void FinishLevelAfterWaitsItsDelayOnGameTime()
    {
        using var rig = new ShellRig();
        var success = Count(rig, rig.Level.levelEvents.onLevelSuccess);

        LevelManager.Instance.FinishLevelAfter(0.5f, Level.State.Succeed);
        // Nothing may happen at 0.4 s; by 0.6 s the 0.5 s delay has passed and success has been
        // raised exactly once.
        rig.Host.RunSeconds(0.4f);
        Assert.Equal(0, success());
        rig.Host.RunSeconds(0.2f);

        Assert.Equal(1, success());
        Assert.Equal(Level.State.Succeed, rig.Level.state);
    }

    [Fact]
    public void ATouchOnASelectedControlDoesNotStartTheLevelButTheNextTouchElsewhereDoes()
    {
        using var rig = new ShellRig();
        var editorButton = rig.Game.editorButton!.GetComponent<Platform.Ui.UiButton>()!;

        // This tap lands on a control, so it must leave the level Loaded and the start prompt
        // visible.
        rig.Tap(editorButton);
        Assert.Equal(Level.State.Loaded, rig.Level.state);
        Assert.True(rig.Menus.TutorialPanel!.SceneObject.ActiveSelf);

        // The editor button opens a modal pad over the screen; close it to touch the game again.
        rig.Menus.EditorPanel!.CloseButtonTapped();
        rig.Host.Step();
        rig.Tap(new System.Numerics.Vector2(270f, 600f));
        Assert.Equal(Level.State.Started, rig.Level.state);
        Assert.False(rig.Menus.TutorialPanel.SceneObject.ActiveSelf);

        // A restart also has to clear the first-touch flag; otherwise the next tap would not start
        // the fresh level.
        LevelManager.Instance.RestartCurrentLevel();
        rig.Host.Step();
        Assert.False(InputManager.Instance.didFirstTouch);
        rig.Tap(new System.Numerics.Vector2(270f, 600f));
        Assert.Equal(Level.State.Started, rig.Level.state);
    }

    [Fact]
    public void AManagerWithoutLevelSettingsSaysSoAndLoadsNothing()
    {
        // A bare host is used because ShellRig would supply level settings. It is made current so
        // that LevelManager.Instance belongs to this world.
        using var host = new Platform.Hosting.HeadlessHost();
        host.World.MakeCurrent();
        CreatedOnFirstUse.Allow<LevelManager>(host.World);
        var manager = LevelManager.Instance;

        host.Step(2);
        // An explicit load after the failed start must also leave CurrentLevel null instead of
        // throwing.
        manager.LoadLevel(0);

        Assert.Null(manager.CurrentLevel);
        Assert.Contains(((Platform.Core.MemoryLog)host.World.Log).Lines, e => e.Level == Platform.Core.LogLevel.Error && e.Message.Contains("LevelSettings", StringComparison.Ordinal));
    }

    /// <summary>Replaces the shipped level list by L1..L3 in a fixed order, with L2 and L3 in the random pool.</summary>
    private static void ThreeLevels(World world, out LevelSettings settings)
    {
        var shipped = LevelSettings.Current;
        settings = new LevelSettings();
        var templates = new List<Template>();
        for (var i = 1; i <= 3; i++)
        {
            // The name is declared inside the loop so that each template's lambda keeps its own.
            // Capturing i would give them all the final value, because a for loop shares one
            // variable.
            var name = "L" + i;
            var channels = ShellChannels.Of(world);
            templates.Add(new Template(name, w =>
            {
                var root = w.CreateObject(name);
                var level = root.AddComponent<Level>();
                level.levelEvents = channels.Level;
                // Without this listener a level built here would not hear the first touch and
                // could not be started by it.
                ShellSceneContent.Listen(root, channels.FirstTouch, level.OnFirstTouch);
                return root;
            }));
        }

        // This supplies the templates that names can be matched against; the two lists below
        // decide the fixed order and the random pool.
        settings.LoadAllLevelPrefabs(templates);
        settings.editorSortedLevelPrefabs.AddRange(templates);
        // Skipping L1 makes the pool differ from the fixed list, so a random draw can be told from
        // a restart at the beginning.
        settings.editorRandomLevelPrefabs.AddRange(templates.Skip(1));
        Assert.NotSame(shipped, settings);
        LevelSettings.Register(world, settings);
    }

    private static List<Level> LevelsIn(World world)
    {
        var levels = new List<Level>();
        world.FindObjectsOfType(levels);
        return levels;
    }

    /// <summary>
    /// The listener and the returned function share one local variable, so calling the result gives
    /// the count at that moment, not at the time of subscribing.
    /// </summary>
    private static Func<int> Count(ShellRig rig, GameEvent channel)
    {
        var count = 0;
        ShellSceneContent.Listen(rig.World.CreateObject("Counter"), channel, () => count++);
        return () => count;
    }
}
