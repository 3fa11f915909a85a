/*
 * Checks the object pool that hands out prepared copies by pool name and takes them back. A helper
 * builds a pool named "hit", and the tests then pop and push against it, looking at active state,
 * parent, tag and scale. The stock behaves as a stack that grows when it runs empty, and unknown
 * names are ignored without an error.
 */
using System.Numerics;
using CoinLine.Foundation;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Scene;

namespace CoinLine.Game.Tests.Foundation.Pool;

public sealed class PoolManagerTests
{
    private static PoolManager Pools(HeadlessHost host, int amount)
    {
        var built = 0;
        var spark = new Template("spark", w =>
        {
            var o = w.CreateObject($"spark {built++}");
            o.Tag = "Effect";
            return o;
        });
        var obj = host.World.CreateObject("Pools");
        // The pool items must be in place before the manager wakes, because activation is what
        // prepares the copies. Added to an active object, the item would come too late for that.
        obj.SetActive(false);
        var pools = obj.AddComponent<PoolManager>();
        pools.poolItems.Add(new PoolItem { name = "hit", prefab = spark, amount = amount });
        obj.SetActive(true);
        return pools;
    }

    [Fact]
    public void Pops_return_the_prepared_copies_last_created_first_then_a_new_one()
    {
        using var host = new HeadlessHost();
        var pools = Pools(host, 3);
        // Copied before popping, since the pops empty the stack that is being compared.
        var prepared = pools.poolItems[0].stacks!.ToArray();
        Assert.All(prepared, p => Assert.False(p.ActiveSelf));
        Assert.All(prepared, p => Assert.Equal("Untagged", p.Tag));

        // ToArray makes the four pops happen once, here; a lazy query would pop again each time an
        // assertion walked it. Three prepared copies come out last to first, and the fourth pop
        // finds the stack empty and builds another.
        var popped = Enumerable.Range(0, 4).Select(_ => pools.Pop("hit")!).ToArray();

        Assert.Equal(prepared.Reverse(), popped[..3]);
        Assert.DoesNotContain(popped[3], prepared);
        // A copy built on demand keeps the template's tag, whereas the prepared ones were set to
        // "Untagged" while stored.
        Assert.Equal("Effect", popped[3].Tag);
        Assert.All(popped, p => Assert.True(p.ActiveInHierarchy));
        Assert.Same(pools, PoolManager.Instance);
    }

    [Fact]
    public void Push_then_pop_returns_the_same_object_at_idle_scale_and_a_double_push_is_ignored()
    {
        using var host = new HeadlessHost();
        var pools = Pools(host, 1);
        var obj = pools.Pop("hit")!;
        // Parent and scale are altered on purpose, so the checks below prove that the pool
        // restores them and does not just find them unchanged.
        obj.Transform.SetParent(null);
        obj.Transform.LocalScale = Vector3.One;

        pools.Push("hit", obj);
        // Stored twice, the same object could later be handed to two users at once; the count must
        // stay at one.
        pools.Push("hit", obj);
        Assert.Single(pools.poolItems[0].stacks!);
        Assert.False(obj.ActiveSelf);
        Assert.Same(pools.Transform, obj.Transform.Parent);

        var again = pools.Pop("hit");
        Assert.Same(obj, again);
        Assert.True(obj.ActiveSelf);
        Assert.Equal(new Vector3(0.2f), obj.Transform.LocalScale);
    }

    [Fact]
    public void Unknown_pool_names_pop_nothing_and_push_changes_nothing()
    {
        using var host = new HeadlessHost();
        var pools = Pools(host, 1);
        var stranger = host.World.CreateObject("stranger");

        // Pool names are case-sensitive, so "HIT" does not find "hit".
        Assert.Null(pools.Pop("HIT"));
        // An object pushed to an unknown pool is neither deactivated nor moved under the manager;
        // it stays with the caller.
        pools.Push("nope", stranger);
        Assert.True(stranger.ActiveSelf);
        Assert.Null(stranger.Transform.Parent);
    }
}
