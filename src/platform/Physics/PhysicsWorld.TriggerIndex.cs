using nkast.Aether.Physics2D.Collision;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace CoinLine.Platform.Physics;

public sealed partial class PhysicsWorld
{
    // The live triggers alone, boxed at this step's poses. A solid collider only ever pairs with a trigger, so it
    // searches here instead of the solver's tree, where a pile of touching coins would hand it every neighbour.
    private readonly DynamicTree<Collider> _triggerTree = new();
    private readonly BroadPhaseQueryCallback _triggerTreeCallback;

    /// <summary>Grows the index's node pool for <paramref name="triggers"/> boxes up front, so triggers switched on in play do not grow it.</summary>
    private void ReserveTriggerIndex(int triggers)
    {
        var ids = new int[triggers];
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

    /// <summary>Boxes every live trigger at its fixture's current pose; a trigger that has not moved or changed keeps its box.</summary>
    private void RefreshTriggerIndex()
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            var fixture = c.Fixture;
            if (!c.IsTrigger || fixture is null)
            {
                DropTriggerProxy(c);
                continue;
            }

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
}
