/*
 * Covers a parent whose OnDisable switches its own child off while the parent is being
 * deactivated. The child must then count as switched off in its own right, so it stays out of the
 * render registry and gets no updates until it is activated directly. Ticker counts the updates
 * and the registry shows whether the mesh is live.
 */
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Tests.Scene;

public sealed class ActivationTests
{
    private sealed class HidesChildWhenDisabled : Component
    {
        public SceneObject? child;

        protected internal override void OnDisable() => child?.SetActive(false);
    }

    private sealed class Ticker : Component
    {
        public int Ticks { get; private set; }

        protected internal override void Update() => Ticks++;
    }

    [Fact]
    public void A_child_its_parent_switches_off_while_going_off_rests_with_it_and_wakes_only_when_switched_on()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        var parent = world.CreateObject("parent");
        var child = world.CreateObject("child", parent.Transform);
        var mesh = child.AddComponent<MeshRenderer>();
        var ticker = child.AddComponent<Ticker>();
        parent.AddComponent(new HidesChildWhenDisabled { child = child });
        host.Step();

        parent.SetActive(false);
        host.Step(3);
        Assert.DoesNotContain(mesh, world.Rendering.Meshes);
        // The one tick comes from the step before the parent went off.
        Assert.Equal(1, ticker.Ticks);

        // Reactivating the parent doesn't undo the child's own inactive flag.
        parent.SetActive(true);
        host.Step();
        Assert.DoesNotContain(mesh, world.Rendering.Meshes);
        Assert.Equal(1, ticker.Ticks);

        child.SetActive(true);
        host.Step();
        Assert.Contains(mesh, world.Rendering.Meshes);
        Assert.Equal(2, ticker.Ticks);
    }
}
