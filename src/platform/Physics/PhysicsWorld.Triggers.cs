using System.Runtime.InteropServices;
using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using nkast.Aether.Physics2D.Dynamics;

namespace CoinLine.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private readonly QueryReportFixtureDelegate _queryCallback;
    // Room for a full board's overlaps from the start, so the sets do not grow in play.
    private HashSet<PairKey> _currentSet;
    private HashSet<PairKey> _previousSet;
    private List<TriggerPair> _currentList;
    private List<TriggerPair> _previousList;
    private Collider? _querying;

    private enum TriggerPhase
    {
        Enter,
        Stay,
        Exit,
    }

    /// <summary>Finds this step's overlapping trigger pairs, then sends enter, stay and exit calls.</summary>
    private void UpdateTriggers()
    {
        _currentSet.Clear();
        _currentList.Clear();
        RefreshTriggerIndex();

        // Every reported pair has a rigid body on at least one side, so only colliders on rigid bodies look for
        // partners: there are far fewer of them than triggers sitting still in the scene.
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.Attached is null || c.Fixture is null)
            {
                continue;
            }

            // The broadphase box of a body holding only triggers is not refreshed by the solver: take the
            // shape's box at the body's current pose instead.
            c.Fixture.Body.GetTransform(out AetherTransform pose);
            c.Fixture.Shape.ComputeAABB(out var box, ref pose, 0);
            _querying = c;
            if (c.IsTrigger)
            {
                _aether.QueryAABB(_queryCallback, ref box);
            }
            else
            {
                _triggerTree.Query(_triggerTreeCallback, ref box);
            }
        }

        _querying = null;

        // Calls go out in collider order, whatever order the broad phase found the pairs in.
        CollectionsMarshal.AsSpan(_currentList).Sort(static (x, y) =>
            x.A.Index != y.A.Index ? x.A.Index.CompareTo(y.A.Index) : x.B.Index.CompareTo(y.B.Index));

        // Calls may disable colliders or destroy objects: a pair whose collider is gone by its turn gets no
        // enter (and so no exit later) and no stay (its exit follows next step).
        for (var i = 0; i < _currentList.Count; i++)
        {
            var pair = _currentList[i];
            var live = pair.A.Index >= 0 && pair.B.Index >= 0;
            if (_previousSet.Contains(pair.Key))
            {
                if (live)
                {
                    Deliver(pair.A, pair.B, TriggerPhase.Stay);
                }
            }
            else if (live)
            {
                Deliver(pair.A, pair.B, TriggerPhase.Enter);
            }
            else
            {
                pair.Dropped = true;
                _currentList[i] = pair;
                _currentSet.Remove(pair.Key);
            }
        }

        for (var i = 0; i < _previousList.Count; i++)
        {
            var pair = _previousList[i];
            if (!_currentSet.Contains(pair.Key))
            {
                Deliver(pair.A, pair.B, TriggerPhase.Exit);
            }
        }

        _currentList.RemoveAll(static p => p.Dropped);
        (_previousSet, _currentSet) = (_currentSet, _previousSet);
        (_previousList, _currentList) = (_currentList, _previousList);
        _currentSet.Clear();
        _currentList.Clear();
    }

    private bool OnTriggerQuery(Fixture fixture)
    {
        var self = _querying!;
        if (fixture.Tag is not Collider other || other == self || other.Index < 0 || other.Fixture != fixture)
        {
            return true;
        }

        if (!self.IsTrigger && !other.IsTrigger)
        {
            return true;
        }

        var bodyA = self.Attached;
        var bodyB = other.Attached;
        if (bodyA == bodyB)
        {
            return true;
        }

        if (!Layers.GetLayerCollision(self.SceneObject.Layer, other.SceneObject.Layer))
        {
            return true;
        }

        var key = PairKey.Of(self.Id, other.Id);
        if (_currentSet.Contains(key))
        {
            return true;
        }

        var selfFixture = self.Fixture!;
        selfFixture.Body.GetTransform(out AetherTransform xfA);
        fixture.Body.GetTransform(out AetherTransform xfB);
        if (!ShapeOverlap.Test(selfFixture.Shape, xfA, fixture.Shape, xfB))
        {
            return true;
        }

        // The trigger side leads; of two triggers, the one first in collider order.
        var selfLeads = self.IsTrigger && (!other.IsTrigger || self.Index < other.Index);
        _currentSet.Add(key);
        _currentList.Add(selfLeads
            ? new TriggerPair { Key = key, A = self, B = other }
            : new TriggerPair { Key = key, A = other, B = self });
        return true;
    }

    private void Deliver(Collider a, Collider b, TriggerPhase phase)
    {
        DeliverTo(a, b, phase);
        DeliverTo(b, a, phase);
    }

    /// <summary>Calls the hook on every live component of the collider's object, and of its rigid body's object when that is another one.</summary>
    private void DeliverTo(Collider self, Collider other, TriggerPhase phase)
    {
        var owner = self.SceneObject;
        DeliverToObject(owner, other, phase);
        var bodyObject = self.Attached?.SceneObject;
        if (bodyObject is not null && bodyObject != owner)
        {
            DeliverToObject(bodyObject, other, phase);
        }
    }

    private void DeliverToObject(SceneObject obj, Collider other, TriggerPhase phase)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsLive)
            {
                continue;
            }

            try
            {
                switch (phase)
                {
                    case TriggerPhase.Enter:
                        c.OnTriggerEnter(other);
                        break;
                    case TriggerPhase.Stay:
                        c.OnTriggerStay(other);
                        break;
                    default:
                        c.OnTriggerExit(other);
                        break;
                }
            }
            catch (Exception e)
            {
                _world.Faults.Report(c, e);
            }
        }
    }
}
