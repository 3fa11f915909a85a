using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace CoinLine.Platform.Physics;

public sealed partial class PhysicsWorld
{
    // The live triggers alone, boxed at this step's poses. A solid collider only ever pairs with a trigger, so it
    // searches here instead of the solver's tree, where a pile of touching coins would hand it every neighbour.
    private readonly DynamicTree<Collider> _triggerTree = new();
    private readonly BroadPhaseQueryCallback _triggerTreeCallback;

    /// <summary>Up to this many candidates on the layers a collider meets are tested one by one rather than searched for.</summary>
    private const int FewCandidates = 8;

    // This step's live colliders chained by layer through one array, triggers and solids apart: a coin in a pile
    // meets the net's one zone, not the cut volumes of the coins around it, and need not search past them.
    private readonly int[] _triggerHead = new int[Layers.Count];
    private readonly int[] _triggerCount = new int[Layers.Count];
    private readonly int[] _solidHead = new int[Layers.Count];
    private readonly int[] _solidCount = new int[Layers.Count];
    // Structs rather than a collider array, whose every store would check the element type.
    private Link[] _chained = [];
    private int _chainedCount;

    /// <summary>Grows the index's node pool and chains for <paramref name="colliders"/> colliders up front, so colliders switched on in play do not grow them.</summary>
    private void ReserveTriggerIndex(int colliders)
    {
        _chained = new Link[colliders];
        var ids = new int[colliders];
        var box = new AABB(default, 1f, 1f);
        for (var i = 0; i < ids.Length; i++)
        {
            ids[i] = _triggerTree.AddProxy(ref box);
        }

        foreach (var id in ids)
        {
            _triggerTree.RemoveProxy(id);
        }
    }

    /// <summary>
    /// Boxes every live trigger at its fixture's current pose (a trigger that has not moved or changed keeps its
    /// box), and chains this step's triggers and solids by layer.
    /// </summary>
    private void RefreshTriggerIndex()
    {
        Array.Fill(_triggerHead, -1);
        Array.Fill(_solidHead, -1);
        Array.Clear(_triggerCount);
        Array.Clear(_solidCount);
        if (_chained.Length < _colliders.Count)
        {
            Array.Resize(ref _chained, _colliders.Capacity);
        }

        _chainedCount = 0;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            var fixture = c.Fixture;
            if (!c.IsTrigger || fixture is null)
            {
                DropTriggerProxy(c);
                if (fixture is not null)
                {
                    Chain(c, _solidHead, _solidCount);
                }

                continue;
            }

            Chain(c, _triggerHead, _triggerCount);
            fixture.Body.GetTransform(out AetherTransform pose);
            if (c.TriggerProxy >= 0 && c.IndexedFixture == fixture && c.IndexedStamp == c.FixtureStamp && SamePose(pose, c.IndexedPose))
            {
                continue;
            }

            fixture.Shape.ComputeAABB(out var box, ref pose, 0);
            if (c.TriggerProxy < 0)
            {
                c.TriggerProxy = _triggerTree.AddProxy(ref box);
                _triggerTree.SetUserData(c.TriggerProxy, c);
            }
            else
            {
                _triggerTree.MoveProxy(c.TriggerProxy, ref box, default);
            }

            c.IndexedFixture = fixture;
            c.IndexedStamp = c.FixtureStamp;
            c.IndexedPose = pose;
            c.IndexedBox = box;
        }
    }

    // A collider off the layers pairs with nothing and is left out.
    private void Chain(Collider c, int[] heads, int[] counts)
    {
        var layer = c.SceneObject.Layer;
        if ((uint)layer >= Layers.Count)
        {
            return;
        }

        var k = _chainedCount++;
        _chained[k] = new Link(c, heads[layer]);
        heads[layer] = k;
        counts[layer]++;
    }

    private static int CountOn(uint layers, int[] counts)
    {
        var count = 0;
        for (var bits = layers; bits != 0; bits &= bits - 1)
        {
            count += counts[BitOperations.TrailingZeroCount(bits)];
        }

        return count;
    }

    /// <summary>Offers the query every trigger on a layer in <paramref name="layers"/> whose box meets <paramref name="box"/>.</summary>
    private void FindTriggers(uint layers, ref AABB box)
    {
        var count = CountOn(layers, _triggerCount);
        if (count > FewCandidates)
        {
            _triggerTree.Query(_triggerTreeCallback, ref box);
            return;
        }

        for (var bits = count > 0 ? layers : 0u; bits != 0; bits &= bits - 1)
        {
            for (var k = _triggerHead[BitOperations.TrailingZeroCount(bits)]; k >= 0; k = _chained[k].Next)
            {
                var trigger = _chained[k].Collider;
                var indexed = trigger.IndexedBox;
                if (AABB.TestOverlap(ref indexed, ref box))
                {
                    OnTriggerQuery(trigger.Fixture!);
                }
            }
        }
    }

    /// <summary>Offers the query every solid on a layer in <paramref name="layers"/> whose box in the solver's broad phase meets <paramref name="box"/>.</summary>
    private void FindSolids(uint layers, ref AABB box)
    {
        var count = CountOn(layers, _solidCount);
        if (count > FewCandidates)
        {
            _aether.QueryAABB(_queryCallback, ref box);
            return;
        }

        for (var bits = count > 0 ? layers : 0u; bits != 0; bits &= bits - 1)
        {
            for (var k = _solidHead[BitOperations.TrailingZeroCount(bits)]; k >= 0; k = _chained[k].Next)
            {
                // The same boxes the broad phase would have compared: a shape out of the solver has none.
                var fixture = _chained[k].Collider.Fixture!;
                if (fixture.ProxyCount == 0)
                {
                    continue;
                }

                _broadPhase.GetFatAABB(fixture.Proxies[0].ProxyId, out var fat);
                if (AABB.TestOverlap(ref fat, ref box))
                {
                    OnTriggerQuery(fixture);
                }
            }
        }
    }

    private void DropTriggerProxy(Collider c)
    {
        if (c.TriggerProxy < 0)
        {
            return;
        }

        _triggerTree.RemoveProxy(c.TriggerProxy);
        c.TriggerProxy = -1;
        c.IndexedFixture = null;
    }

    private bool OnTriggerTreeQuery(int proxyId)
    {
        var other = _triggerTree.GetUserData(proxyId);
        return OnTriggerQuery(other.Fixture!);
    }

    private static bool SamePose(in AetherTransform a, in AetherTransform b) =>
        a.p.X == b.p.X && a.p.Y == b.p.Y && a.q.R == b.q.R && a.q.i == b.q.i;

    /// <summary>A collider chained on its layer, and the chain's next entry (−1 at the end).</summary>
    private readonly record struct Link(Collider Collider, int Next);
}
