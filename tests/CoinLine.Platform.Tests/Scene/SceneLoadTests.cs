/*
 * Checks who owns the objects that an asynchronous scene load creates while it is still preparing.
 * Both tests register scenes whose preparation is the Prepare iterator, which makes an object each
 * time it is advanced. If the load completes, those objects become roots of the new scene and
 * survive the old one. If another load replaces it, they are destroyed.
 */
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Tests.Scene;

public sealed class SceneLoadTests
{
    [Fact]
    public void What_an_asynchronous_load_prepares_over_frames_belongs_to_the_new_scene_and_outlives_the_old_one()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        var prepared = new List<SceneObject>();
        world.Scenes.Register(0, new SceneDefinition("Old", w => w.CreateObject("old")));
        world.Scenes.Register(1, new SceneDefinition("New", w => w.CreateObject("built"), () => Prepare(world, prepared)));
        world.Scenes.LoadScene(0);
        var old = world.Scenes.ActiveScene.Roots[0];

        var load = world.Scenes.LoadSceneAsync(1);
        // The cap of 10 frames turns a load that never finishes into a failed assertion instead of
        // an endless loop.
        for (var frame = 0; frame < 10 && !load.IsDone; frame++)
        {
            host.Step();
            // While it loads, the old scene stays the active one.
            Assert.Equal(load.IsDone ? "New" : "Old", world.Scenes.ActiveScene.Name);
        }

        Assert.True(load.IsDone);
        Assert.True(old.IsDestroyed);
        Assert.Equal(3, prepared.Count);
        Assert.All(prepared, o => Assert.False(o.IsDestroyed));
        // Prepared objects come before "built" because the scene's build callback runs after the
        // preparation.
        Assert.Equal(["prepared 0", "prepared 1", "prepared 2", "built"], world.Scenes.ActiveScene.Roots.Select(r => r.Name));
    }

    [Fact]
    public void A_load_given_up_for_another_takes_what_it_prepared_with_it()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        var prepared = new List<SceneObject>();
        world.Scenes.Register(0, new SceneDefinition("Slow", w => w.CreateObject("slow"), () => Prepare(world, prepared)));
        world.Scenes.Register(1, new SceneDefinition("Other", w => w.CreateObject("other")));
        world.Scenes.LoadSceneAsync(0);
        host.Step(2);
        // Makes sure there was something to clean up, since Assert.All passes on an empty list.
        Assert.NotEmpty(prepared);

        var other = world.Scenes.LoadSceneAsync(1);
        host.Step(2);
        Assert.True(other.IsDone);
        Assert.All(prepared, o => Assert.True(o.IsDestroyed));
        Assert.Equal(["other"], world.Scenes.ActiveScene.Roots.Select(r => r.Name));
    }

    /// <summary>
    /// Being an iterator, it creates nothing until the load enumerates it. It yields 0, 0.33 and
    /// 0.67, each after an object has been made.
    /// </summary>
    private static IEnumerable<float> Prepare(World world, List<SceneObject> prepared)
    {
        for (var i = 0; i < 3; i++)
        {
            prepared.Add(world.CreateObject("prepared " + i));
            yield return i / 3f;
        }
    }
}
