using System.Runtime.InteropServices;
using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace CoinLine.Platform.Physics;

public sealed partial class PhysicsWorld
{
    // Made with the type rather than on first use, so the first step with trigger pairs allocates nothing.
    private static readonly Comparison<TriggerPair> InColliderOrder = static (x, y) => x.Order.CompareTo(y.Order);

    private static readonly Predicate<TriggerPair> IsDropped = static p => p.Dropped;

    private readonly QueryReportFixtureDelegate _queryCallback;
    // Room for a full board's overlaps from the start, so the sets do not grow in play.
    private HashSet<PairKey> _currentSet;
    private HashSet<PairKey> _previousSet;
    private List<TriggerPair> _currentList;
    private List<TriggerPair> _previousList;
    private List<TriggerPair> _mergedList;
    private Collider? _querying;
    private bool _solidsOnly;
    private bool _allTriggersChanged;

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

        // Only colliders that moved or changed since the last step look for partners: a pair of two that did not
        // overlaps exactly as it did, and is carried over below. A pair needs a rigid body on one side, which the
        // query checks, so a static collider looks too once it has moved.
        var everything = _allTriggersChanged;
        _allTriggersChanged = false;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            var fixture = c.Fixture;
            if (fixture is null)
            {
                c.MovedThisStep = true;
                c.QueriedFixture = null;
                continue;
            }

            fixture.Body.GetTransform(out AetherTransform pose);
            c.MovedThisStep = everything || c.QueriedFixture != fixture || c.QueriedStamp != c.FixtureStamp ||
                              !SamePose(pose, c.QueriedPose);
            if (!c.MovedThisStep)
            {
                continue;
            }

            c.QueriedFixture = fixture;
            c.QueriedStamp = c.FixtureStamp;
            c.QueriedPose = pose;
            // The solver's box of a body holding only triggers is not refreshed: take the shape's box at the pose,
            // which a trigger's entry in the index already holds.
            AABB box;
            if (c.IsTrigger)
            {
                box = c.IndexedBox;
            }
            else
            {
                fixture.Shape.ComputeAABB(out box, ref pose, 0);
            }

            _querying = c;
            // Only the layers this one meets are searched.
            var meets = Layers.CollisionMask(c.SceneObject.Layer);
            FindTriggers(meets, ref box);
            if (c.IsTrigger)
            {
                // Triggers were all found in their own index, boxed at this step's poses.
                _solidsOnly = true;
                FindSolids(meets, ref box);
                _solidsOnly = false;
            }
        }

        var found = _currentList.Count;
        for (var i = 0; i < _previousList.Count; i++)
        {
            var pair = _previousList[i];
            var (a, b) = (pair.A, pair.B);
            if (a.Index < 0 || b.Index < 0 || a.MovedThisStep || b.MovedThisStep)
            {
                continue;
            }

            // Of two triggers the first in collider order leads, and removals elsewhere may have reordered them.
            if (a.IsTrigger && b.IsTrigger && b.Index < a.Index)
            {
                (pair.A, pair.B) = (b, a);
            }

            pair.Order = TriggerPair.OrderOf(pair.A, pair.B);

            _currentSet.Add(pair.Key);
            _currentList.Add(pair);
        }

        _querying = null;

        // Calls go out in collider order, whatever order the broad phase found the pairs in.
        SortInColliderOrder(found);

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

        _currentList.RemoveAll(IsDropped);
        (_previousSet, _currentSet) = (_currentSet, _previousSet);
        (_previousList, _currentList) = (_currentList, _previousList);
        _currentSet.Clear();
        _currentList.Clear();
    }

    /// <summary>
    /// Sorts the pairs found this step (the first <paramref name="found"/>) and those carried over apart, then
    /// merges them. Each part comes nearly in order already: the found ones as the colliders looked in order, the
    /// carried ones in last step's order. So this takes about one pass where a general sort would take several.
    /// </summary>
    private void SortInColliderOrder(int found)
    {
        var all = CollectionsMarshal.AsSpan(_currentList);
        Sort(all[..found]);
        Sort(all[found..]);
        if (found == 0 || found == all.Length || all[found - 1].Order < all[found].Order)
        {
            return;
        }

        _mergedList.Clear();
        var (i, j) = (0, found);
        while (i < found && j < all.Length)
        {
            _mergedList.Add(all[i].Order < all[j].Order ? all[i++] : all[j++]);
        }

        for (; i < found; i++)
        {
            _mergedList.Add(all[i]);
        }

        for (; j < all.Length; j++)
        {
            _mergedList.Add(all[j]);
        }

        (_currentList, _mergedList) = (_mergedList, _currentList);
        _mergedList.Clear();
    }

    // Insertion for a short or nearly sorted run; a long unsorted one (a knife's sweep meeting a row of coins in
    // the index's order) in general.
    private static void Sort(Span<TriggerPair> pairs)
    {
        var descents = 0;
        for (var i = 1; i < pairs.Length; i++)
        {
            if (pairs[i - 1].Order > pairs[i].Order)
            {
                descents++;
            }
        }

        if (descents == 0)
        {
            return;
        }

        if (descents > 4 && pairs.Length > 32)
        {
            pairs.Sort(InColliderOrder);
            return;
        }

        for (var i = 1; i < pairs.Length; i++)
        {
            var pair = pairs[i];
            var j = i - 1;
            while (j >= 0 && pairs[j].Order > pair.Order)
            {
                pairs[j + 1] = pairs[j];
                j--;
            }

            pairs[j + 1] = pair;
        }
    }

    private bool OnTriggerQuery(Fixture fixture)
    {
        var self = _querying!;
        if (fixture.Tag is not Collider other || other == self || other.Index < 0 || other.Fixture != fixture ||
            (_solidsOnly && other.IsTrigger))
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
        _currentList.Add(selfLeads ? TriggerPair.Of(key, self, other) : TriggerPair.Of(key, other, self));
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
        var wanted = phase switch
        {
            TriggerPhase.Enter => ComponentHooks.TriggerEnter,
            TriggerPhase.Stay => ComponentHooks.TriggerStay,
            _ => ComponentHooks.TriggerExit,
        };
        var owner = self.SceneObject;
        if ((self.OwnerListeners.Of(owner) & wanted) != 0)
        {
            DeliverToObject(owner, other, phase, wanted);
        }

        var bodyObject = self.Attached?.SceneObject;
        if (bodyObject is not null && bodyObject != owner && (self.BodyListeners.Of(bodyObject) & wanted) != 0)
        {
            DeliverToObject(bodyObject, other, phase, wanted);
        }
    }

    private void DeliverToObject(SceneObject obj, Collider other, TriggerPhase phase, ComponentHooks wanted)
    {
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            // A type that does not override the call would do nothing with it.
            if (!c.IsLive || (c.Hooks & wanted) == 0)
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
