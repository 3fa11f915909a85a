using CoinLine.Platform.Scene;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;
using Vector2 = System.Numerics.Vector2;
using World = CoinLine.Platform.Scene.World;

namespace CoinLine.Platform.Physics;

/// <summary>
/// The physics of one world on Aether.Physics2D, in the board's x–y plane (z is depth and only matters for
/// drawing and ray casts), stepped by the host at 50 Hz after the physics-step calls. Each step: bodies and
/// static colliders take their poses from their transforms, the solver runs, dynamic bodies write their poses
/// back, then trigger enter/stay/exit calls go out.
/// <para>
/// Triggers are found by testing overlaps ourselves (the solver makes no contacts between static and kinematic
/// bodies): a pair reports when at least one collider is a trigger, at least one has a rigid body (kinematic
/// counts), they are not on the same rigid body, and their layers collide. Both objects hear it (and a rigid
/// body's object when its collider sits on a child). Exit also follows when a collider is disabled, or its
/// object deactivated or destroyed; it reaches whichever side is still live.
/// </para>
/// <para>
/// Game code never runs inside the solver: trigger calls come after it, and bodies, colliders and type switches
/// made anywhere (trigger calls included) take effect at the start of the next step, so the solver is never
/// changed while it runs. Ray casts read the transforms directly and see changes at once.
/// </para>
/// <para>
/// Continuous collision is off (it allocates every step): a fast body can pass through a thin static shape, so
/// floors, walls and nets need real thickness — at least the distance a body falls in one step.
/// </para>
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    /// <summary>Smallest half extent or radius of a 2D shape; thinner shapes are thickened to this.</summary>
    internal const float MinimumExtent = 0.005f;

    private readonly World _world;
    private readonly AWorld _aether;
    private readonly SolidBroadPhase _broadPhase;
    private readonly List<Collider> _colliders;
    private readonly List<Rigidbody> _bodies;
    private readonly List<Collider> _released;
    private readonly List<Rigidbody> _releasedBodies;
    private int _nextColliderId = 1;
    private bool _attachmentsDirty;
    private int _layersVersion;
    private bool _stepping;

    internal PhysicsWorld(World world, WorldCapacities capacities)
    {
        _world = world;
        // Sized for the game's largest scene, so switching pooled bodies on in play does not grow the lists.
        _colliders = new(2 * capacities.Bodies);
        _bodies = new(capacities.Bodies);
        _released = new(capacities.Bodies);
        _releasedBodies = new(capacities.Bodies / 2);
        _currentSet = new(capacities.TriggerPairs);
        _previousSet = new(capacities.TriggerPairs);
        _currentList = new(capacities.TriggerPairs);
        _previousList = new(capacities.TriggerPairs);
        _mergedList = new(capacities.TriggerPairs);
        // Continuous collision allocates a few kilobytes every awake step; the game keeps its shapes thick instead.
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;
        _broadPhase = new SolidBroadPhase(2 * capacities.Bodies, 4 * capacities.Contacts);
        _aether = new AWorld(_broadPhase)
        {
            Gravity = new AVector2(0f, -9.81f),
        };
        // The solver's island arrays grow with the most bodies and contacts ever solved at once; sized for a
        // full board at the start, they do not grow in play.
        _aether.Island.Reset(capacities.Bodies, capacities.Contacts, 0, _aether.ContactManager);
        _queryCallback = OnTriggerQuery;
        _triggerTreeCallback = OnTriggerTreeQuery;
        ReserveTriggerIndex(2 * capacities.Bodies);
        Layers = new Layers();
        _layersVersion = Layers.Version;
    }

    /// <summary>Gravity in units per second squared; (0, −9.81) by default.</summary>
    public Vector2 Gravity
    {
        get => new(_aether.Gravity.X, _aether.Gravity.Y);
        set => _aether.Gravity = new AVector2(value.X, value.Y);
    }

    /// <summary>Layer names and the collision matrix.</summary>
    public Layers Layers { get; }

    /// <summary>Live colliders (enabled, on active objects).</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>Live rigid bodies.</summary>
    public int BodyCount => _bodies.Count;

    internal bool AttachmentsDirty => _attachmentsDirty;

    /// <summary>One fixed step: sync bodies from transforms, step the solver, write back, deliver trigger events.</summary>
    internal void Step(float dt)
    {
        if (_stepping)
        {
            throw new InvalidOperationException("The physics step cannot run from inside a physics step.");
        }

        _stepping = true;
        try
        {
            SyncBeforeStep(dt);
            _aether.Step(dt);
            WriteBackAfterStep();
            UpdateTriggers();
        }
        finally
        {
            _stepping = false;
        }
    }

    /// <summary>The enabled rigid body on the collider's object or its nearest ancestor that has one.</summary>
    internal static Rigidbody? FindAttachment(Collider collider)
    {
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody rb && rb.IsActiveAndEnabled)
                {
                    return rb;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Called when a transform changes parent: the colliders on it and below it look up their rigid bodies again.
    /// Only their ancestors changed, so no other collider's attachment can have.
    /// </summary>
    internal static void OnHierarchyChanged(Transform moved)
    {
        var components = moved.SceneObject.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider collider)
            {
                collider.NeedsAttach = true;
            }
        }

        var children = moved.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            OnHierarchyChanged(children[i]);
        }
    }

    internal void Register(Collider collider)
    {
        if (collider.Index >= 0)
        {
            return;
        }

        if (collider.Id == 0)
        {
            collider.Id = _nextColliderId++;
        }

        collider.Index = _colliders.Count;
        collider.NeedsAttach = true;
        collider.QueriedFixture = null;
        _colliders.Add(collider);
    }

    internal void Unregister(Collider collider)
    {
        var index = collider.Index;
        if (index < 0)
        {
            return;
        }

        var last = _colliders.Count - 1;
        if (index != last)
        {
            var moved = _colliders[last];
            _colliders[index] = moved;
            moved.Index = index;
        }

        _colliders.RemoveAt(last);
        collider.Index = -1;
        DropTriggerProxy(collider);
        if (collider.Fixture is not null || collider.OwnBody is not null)
        {
            _released.Add(collider);
        }
    }

    /// <summary>A destroyed collider lets go of a body it kept while disabled.</summary>
    internal void Forget(Collider collider)
    {
        if (collider.Index < 0 && (collider.Fixture is not null || collider.OwnBody is not null))
        {
            _released.Add(collider);
        }
    }

    /// <summary>A destroyed rigid body lets go of the body it kept while disabled.</summary>
    internal void Forget(Rigidbody body)
    {
        if (body.Index < 0 && body.Body is not null)
        {
            _releasedBodies.Add(body);
        }
    }

    internal void Register(Rigidbody body)
    {
        if (body.Index >= 0)
        {
            return;
        }

        body.Index = _bodies.Count;
        _bodies.Add(body);
        _attachmentsDirty = true;
    }

    internal void Unregister(Rigidbody body)
    {
        var index = body.Index;
        if (index < 0)
        {
            return;
        }

        var last = _bodies.Count - 1;
        if (index != last)
        {
            var moved = _bodies[last];
            _bodies[index] = moved;
            moved.Index = index;
        }

        _bodies.RemoveAt(last);
        body.Index = -1;
        _attachmentsDirty = true;
        if (body.Body is not null)
        {
            _releasedBodies.Add(body);
        }
    }

    public void Dispose()
    {
        _aether.Clear();
        _colliders.Clear();
        _bodies.Clear();
        _released.Clear();
        _releasedBodies.Clear();
        _currentList.Clear();
        _previousList.Clear();
        _mergedList.Clear();
        _currentSet.Clear();
        _previousSet.Clear();
    }
}
