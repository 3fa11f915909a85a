/*
 * Checks that searches by interface, base class and exact class return components in creation
 * order and stay right as objects are added, destroyed or switched off. The first searches run
 * before those changes, so a stale result kept from them would show up later.
 */
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Tests.Scene;

public sealed class FindObjectsTests
{
    private interface IMarked;

    private class Marked : Component, IMarked;

    private sealed class MarkedToo : Marked;

    private sealed class Plain : Component;

    /// <summary>
    /// The class constraint also admits interfaces, which lets the tests search for IMarked.
    /// </summary>
    private static List<T> Find<T>(World world, bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        world.FindObjectsOfType(found, includeInactive);
        return found;
    }

    [Fact]
    public void A_search_lists_live_components_in_creation_order_as_they_come_and_go_after_it_was_first_made()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        var a = world.CreateObject("a").AddComponent<Marked>();
        world.CreateObject("b").AddComponent<Plain>();
        var c = world.CreateObject("c").AddComponent<MarkedToo>();
        Assert.Equal<IMarked>([a, c], Find<IMarked>(world));
        Assert.Equal<Marked>([a, c], Find<Marked>(world));

        // After the first searches: one added, one destroyed, one switched off.
        var d = world.CreateObject("d").AddComponent<MarkedToo>();
        world.Destroy(a.SceneObject);
        c.SceneObject.SetActive(false);
        // Destroy is deferred, so a is still listed until the next step, while the inactive c
        // drops out at once.
        Assert.Equal<Marked>([a, d], Find<Marked>(world));
        host.Step();

        Assert.Equal<IMarked>([d], Find<IMarked>(world));
        Assert.Equal<Marked>([c, d], Find<Marked>(world, includeInactive: true));
        Assert.Equal<MarkedToo>([c, d], Find<MarkedToo>(world, includeInactive: true));
        // Unlike Destroy, this removes d without needing a step.
        world.DestroyImmediate(d.SceneObject);
        Assert.Equal<Marked>([c], Find<Marked>(world, includeInactive: true));
    }
}
