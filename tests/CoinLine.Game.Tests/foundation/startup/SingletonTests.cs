/*
 * Pins down the life of a Singleton: how an instance is registered or created, what happens to a
 * second copy, and what survives a scene load or a new world. Two small managers serve as
 * subjects. Counter keeps the base Awake, and SceneOnly replaces it, so its instance is registered
 * only when Instance is first read. Scene changes are made through registered scene definitions,
 * and the results are checked straight after the load without stepping a frame.
 */
using CoinLine.Foundation;
using CoinLine.Platform.Core;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Scene;

namespace CoinLine.Game.Tests.Foundation.Startup;

public sealed class SingletonTests
{
    /// <summary>
    /// The value field tells a surviving instance from a newly made one, which starts at 0.
    /// </summary>
    private sealed class Counter : Singleton<Counter>
    {
        public int value;
    }

    private sealed class SceneOnly : Singleton<SceneOnly>
    {
        public int awakes;

        /// <summary>
        /// The base Awake is not called, so creating a second copy does not destroy it.
        /// </summary>
        protected override void Awake() => awakes++;
    }

    [Fact]
    public void SecondCopyIsDestroyedInItsCreationStep()
    {
        using var host = new HeadlessHost();
        var first = host.World.CreateObject("A").AddComponent<Counter>();
        var secondObject = host.World.CreateObject("B");
        var second = secondObject.AddComponent<Counter>();

        // No step has run: the duplicate and its whole object are gone as soon as AddComponent
        // returns.
        Assert.True(second.IsDestroyed);
        Assert.True(secondObject.IsDestroyed);
        Assert.Null(host.World.FindByName("B"));
        Assert.Same(first, Counter.Instance);
    }

    [Fact]
    public void InstanceCreatesOneObjectNamedAfterTheClass()
    {
        using var host = new HeadlessHost();
        var created = Counter.Instance;
        var again = Counter.Instance;

        Assert.Same(created, again);
        Assert.Equal("Counter", created.Name);
        var all = new List<Counter>();
        host.World.FindObjectsOfType(all);
        Assert.Single(all);
        // Instance was read twice, but only the creation logs the warning.
        Assert.Single(((MemoryLog)host.World.Log).Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("Counter is not in the scene", StringComparison.Ordinal));
        // Creating a manager on demand also leaves a fault that the next step throws, unless the
        // test allowed it through CreatedOnFirstUse.
        Assert.Throws<GameFaultException>(() => host.Step());
    }

    [Fact]
    public void InstanceRegistersAnObjectAlreadyInTheScene()
    {
        using var host = new HeadlessHost();
        var placed = host.World.CreateObject("Placed").AddComponent(new SceneOnly { dontDestroy = false });
        var copy = host.World.CreateObject("Copy").AddComponent(new SceneOnly { dontDestroy = false });

        Assert.False(copy.IsDestroyed);
        // With two candidates in the scene, Instance picks the one created first.
        Assert.Same(placed, SceneOnly.Instance);
        // Registering through Instance must not run Awake a second time.
        Assert.Equal(1, placed.awakes);
    }

    [Fact]
    public void KeptManagerSurvivesALoadAndTheNewSceneCopyVanishesThatFrame()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        Counter? copyInSecondScene = null;
        // The 7 marks the first scene's manager; the copy in the second scene keeps 0.
        world.Scenes.Register(0, new SceneDefinition("First", w => w.CreateObject("Manager").AddComponent<Counter>().value = 7));
        world.Scenes.Register(1, new SceneDefinition("Second", w => copyInSecondScene = w.CreateObject("Manager").AddComponent<Counter>()));
        world.Scenes.LoadScene(0);
        var original = Counter.Instance;

        world.Scenes.LoadScene(1);

        Assert.NotNull(copyInSecondScene);
        Assert.True(copyInSecondScene.IsDestroyed);
        Assert.False(original.IsDestroyed);
        Assert.Same(original, Counter.Instance);
        Assert.Equal(7, Counter.Instance.value);
        // A manager with the default dontDestroy is moved to the kept scene, so unloading its
        // first scene does not touch it.
        Assert.Same(world.Scenes.KeptScene, original.SceneObject.Scene);
    }

    [Fact]
    public void SceneManagerWithoutDontDestroyGoesWithItsSceneAndIsRecreatedOnDemand()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        // With dontDestroy off the manager stays in its own scene and is destroyed with it.
        world.Scenes.Register(0, new SceneDefinition("First", w => w.CreateObject("Manager").AddComponent(new Counter { dontDestroy = false, value = 3 })));
        world.Scenes.Register(1, new SceneDefinition("Second", _ => { }));
        world.Scenes.LoadScene(0);
        var original = Counter.Instance;

        world.Scenes.LoadScene(1);

        Assert.True(original.IsDestroyed);
        var fresh = Counter.Instance;
        Assert.NotSame(original, fresh);
        // The 3 is lost with the old manager, since the new one is built from defaults.
        Assert.Equal(0, fresh.value);
    }

    [Fact]
    public void EachWorldHasItsOwnInstance()
    {
        Counter first;
        using (var host = new HeadlessHost())
        {
            first = Counter.Instance;
            first.value = 9;
        }

        // The first host is disposed by now, so Instance must resolve against the new world and
        // not a leftover static reference.
        using var next = new HeadlessHost();
        Assert.NotSame(first, Counter.Instance);
        Assert.Equal(0, Counter.Instance.value);
    }
}
