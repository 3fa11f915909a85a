/*
 * Compares the main scene built piece by piece behind the splash with the one MainSceneHost builds
 * at once, and watches the splash while that work goes on. MainSceneStages reports how many stages
 * are built, which lets the tests prove that building really happened before the scene changed.
 * LiveObjectNames reduces a world to a sorted list, so two worlds can be compared without regard
 * to build order.
 */
using CoinLine.CoinLineArea;
using CoinLine.Foundation;
using CoinLine.MergeBoard;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;
using CoinLine.SceneContent;

namespace CoinLine.Game.Tests.SceneContent;

public sealed class MainSceneStagesTests
{
    /// <summary>
    /// Each component gives one "object/type" entry and duplicates are kept, so a component built
    /// twice shows up as a difference. Ordinal sorting keeps the order independent of the machine's
    /// culture.
    /// </summary>
    private static List<string> LiveObjectNames(World world)
    {
        var components = new List<Component>();
        world.FindObjectsOfType(components);
        var names = components.Select(c => $"{c.Name}/{c.GetType().Name}").ToList();
        names.Sort(StringComparer.Ordinal);
        return names;
    }

    [Fact]
    public void The_scene_built_in_stages_behind_the_splash_is_the_scene_built_at_once()
    {
        using var staged = new HeadlessHost(GameWorld.Options());
        Boot.Start(staged.World);
        Assert.True(staged.Until(() => staged.World.Scenes.ActiveScene.Name == "Main", 300));
        using var direct = MainSceneHost.Create();

        // Both worlds run for the same time after their main scene is up, so that start-up work is
        // done in each before the lists are taken.
        staged.RunSeconds(2f);
        direct.RunSeconds(2f);

        // The splash's loader outlives the load it ran; a scene built at once has none.
        var loaded = LiveObjectNames(staged.World);
        loaded.Remove($"{nameof(LoadAsyncManager)}/{nameof(LoadAsyncManager)}");
        Assert.Equal(LiveObjectNames(direct.World), loaded);
        Assert.Equal(0, staged.World.Faults.Count);
    }

    [Fact]
    public void No_part_of_the_coming_scene_is_live_while_the_splash_shows()
    {
        using var host = new HeadlessHost(GameWorld.Options());
        Boot.Start(host.World);
        var stages = MainSceneStages.Of(host.World);
        var cameras = new List<Camera>();
        var sawStagesBuilt = false;
        for (var frame = 0; frame < 600 && host.World.Scenes.ActiveScene.Name == "Splash"; frame++)
        {
            host.Step();
            // Latched over the loop, because the final check needs to know that some stage was
            // built while the splash was up; otherwise the loop could pass without having tested
            // anything.
            sawStagesBuilt |= stages.Built > 0;
            cameras.Clear();
            host.World.FindObjectsOfType(cameras);
            // The step may just have switched scenes, in which case a live main camera and knife
            // are correct, so the name is read again before checking.
            if (host.World.Scenes.ActiveScene.Name == "Splash")
            {
                Assert.Single(cameras, static camera => camera.IsActiveAndEnabled);
                Assert.False(host.World.FindObjectOfType<KnifeMovement>()?.IsActiveAndEnabled ?? false);
            }
        }

        Assert.True(sawStagesBuilt);
        Assert.True(KnifeMovement.Instance.IsActiveAndEnabled);
    }

    [Fact]
    public void The_largest_boards_columns_are_built_behind_the_splash()
    {
        using var host = new HeadlessHost(GameWorld.Options());
        Boot.Start(host.World);
        var stages = MainSceneStages.Of(host.World);
        // Waiting on the stage count, then confirming the splash is still active, proves that the
        // stages finish before the scene change and not because of it.
        Assert.True(host.Until(() => stages.Built == MainSceneStages.Count, 600));
        Assert.Equal("Splash", host.World.Scenes.ActiveScene.Name);

        var columns = new List<CylinderObject>();
        // The new scene's objects are not live yet, so inactive ones have to be included or the
        // columns would be missed.
        host.World.FindObjectsOfType(columns, includeInactive: true);
        // The board is square, so its largest form has this side squared as its number of columns.
        var side = BoardLayout.StartSide + BoardLayout.MaximumExpansions;
        Assert.Equal(side * side, columns.Count);
    }
}
