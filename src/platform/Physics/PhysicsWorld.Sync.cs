using System.Numerics;
using CoinLine.Platform.Scene;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace CoinLine.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>A kinematic body asked to move farther than this in one step is placed rather than swept.</summary>
    private const float TeleportDistance = 1.5f;

    /// <summary>Turns larger than this in one step (radians) are placed too; the solver caps a step's turn at π/2.</summary>
    private const float TeleportTurn = 1.2f;

    /// <summary>How far game code must move a dynamic body's transform before the body is placed there.</summary>
    private const float MovedTolerance = 1e-4f;

    private const float ShapeTolerance = 1e-4f;

    private static float AngleOf(Transform t)
    {
        var right = t.Right;
        return MathF.Atan2(right.Y, right.X);
    }

    private static float WrapAngle(float a)
    {
        a %= MathF.Tau;
        if (a > MathF.PI)
        {
            a -= MathF.Tau;
        }
        else if (a <= -MathF.PI)
        {
            a += MathF.Tau;
        }

        return a;
    }

    private static AVector2 ToAether(Vector2 v) => new(v.X, v.Y);

    private static Vector2 FromAether(AVector2 v) => new(v.X, v.Y);

    /// <summary>Applies the structural changes since the last step, then poses, forces and shapes.</summary>
    private void SyncBeforeStep(float dt)
    {
        for (var i = 0; i < _released.Count; i++)
        {
            var c = _released[i];
            if (c.Index < 0)
            {
                if (c.IsDestroyed || !TryPark(c))
                {
                    ReleaseShape(c);
                }
            }
            else if (c.OwnBody is { Enabled: true } own && c.Fixture?.Body == own)
            {
                // Switched off and on again within the frame (a pooled object placed anew): it leaves the broad
                // phase and comes back where it is now, as a fresh one would, so reuse keeps the physics the same.
                Park(own);
            }
        }

        _released.Clear();

        var reattachAll = _attachmentsDirty;
        _attachmentsDirty = false;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!reattachAll && !c.NeedsAttach)
            {
                continue;
            }

            c.NeedsAttach = false;
            var rb = FindAttachment(c);
            if (rb != c.Attached)
            {
                ReleaseShape(c);
                c.Attached = rb;
            }
        }

        for (var i = 0; i < _releasedBodies.Count; i++)
        {
            var rb = _releasedBodies[i];
            if (rb.Index < 0 && rb.Body is not null)
            {
                if (rb.IsDestroyed)
                {
                    RemoveFromSolver(rb.Body);
                    rb.Body = null;
                }
                else
                {
                    ParkBody(rb.Body);
                }
            }
        }

        _releasedBodies.Clear();

        for (var i = 0; i < _bodies.Count; i++)
        {
            SyncBody(_bodies[i], dt);
        }

        var filtersDirty = _layersVersion != Layers.Version;
        _layersVersion = Layers.Version;
        _allTriggersChanged |= filtersDirty;
        for (var i = 0; i < _colliders.Count; i++)
        {
            SyncCollider(_colliders[i], filtersDirty);
        }

        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            if (rb.MassDirty)
            {
                ApplyMass(rb);
            }

            if (rb.Body is { BodyType: BodyType.Dynamic } body)
            {
                ApplyPendingForces(rb, body);
            }

            rb.PendingForce = Vector2.Zero;
            rb.PendingImpulse = Vector2.Zero;
            rb.PendingTorque = 0f;
        }
    }

    private void SyncBody(Rigidbody rb, float dt)
    {
        var t = rb.Transform;
        var body = rb.Body;
        // A dynamic body whose transform nothing has touched since the two last agreed already stands where it is,
        // and so does a kinematic one left still: with no velocity it has stayed exactly where it was placed.
        if (body is { Enabled: true } && !rb.PropertiesDirty && !rb.VelocityPending && rb.PendingMove is null &&
            t.Version == rb.SyncedTransformVersion &&
            (!rb.IsKinematic || (body.LinearVelocity == AVector2.Zero && body.AngularVelocity == 0f)))
        {
            return;
        }

        var p3 = t.Position;
        var position = new Vector2(p3.X, p3.Y);
        var angle = AngleOf(t);
        if (body is null)
        {
            body = CreateBody(rb.PreparedBody, position, angle, rb.IsKinematic ? BodyType.Kinematic : BodyType.Dynamic);
            rb.PreparedBody = null;
            body.Tag = rb;
            rb.Body = body;
            rb.PropertiesDirty = true;
            rb.MassDirty = true;
            if (rb.SleepRequested)
            {
                body.Awake = false;
            }

            rb.SyncedPosition = position;
            rb.SyncedAngle = angle;
        }
        else if (!body.Enabled)
        {
            UnparkBody(rb, body, position, angle);
        }

        if (rb.PropertiesDirty)
        {
            ApplyProperties(rb, body);
        }

        if (rb.VelocityPending && !rb.IsKinematic)
        {
            rb.VelocityPending = false;
            body.LinearVelocity = ToAether(rb.RequestedVelocity);
            body.AngularVelocity = rb.RequestedAngularVelocity;
        }

        if (rb.IsKinematic)
        {
            var target = rb.PendingMove is { } move ? new Vector2(move.X, move.Y) : position;
            var delta = target - FromAether(body.Position);
            var turn = WrapAngle(angle - body.Rotation);
            if (delta.LengthSquared() > TeleportDistance * TeleportDistance || MathF.Abs(turn) > TeleportTurn)
            {
                body.SetTransform(ToAether(target), angle);
                body.LinearVelocity = AVector2.Zero;
                body.AngularVelocity = 0f;
            }
            else if ((delta != Vector2.Zero || turn != 0f) && !PushesNothing(body))
            {
                body.Awake = true;
                body.LinearVelocity = ToAether(delta / dt);
                body.AngularVelocity = turn / dt;
            }
            else if (delta != Vector2.Zero || turn != 0f)
            {
                // Nothing it could push is near: placed, and left asleep, so that the solver does not spend an
                // island on it every step (a coin riding the net, a stretch of the net with no coin on it).
                _broadPhase.Place(body, ToAether(target), body.Rotation + turn, ToAether(delta));
                body.Awake = false;
            }
            else
            {
                body.LinearVelocity = AVector2.Zero;
                body.AngularVelocity = 0f;
            }

            rb.SyncedPosition = target;
            rb.SyncedAngle = body.Rotation;
        }
        else
        {
            if (rb.PendingMove is { } move)
            {
                body.SetTransform(new AVector2(move.X, move.Y), body.Rotation);
                body.Awake = true;
                rb.SyncedPosition = new Vector2(move.X, move.Y);
            }
            else if (Vector2.DistanceSquared(position, rb.SyncedPosition) > MovedTolerance * MovedTolerance ||
                     MathF.Abs(WrapAngle(angle - rb.SyncedAngle)) > MovedTolerance)
            {
                body.SetTransform(ToAether(position), angle);
                body.Awake = true;
                rb.SyncedPosition = position;
            }

            rb.SyncedAngle = body.Rotation;
        }

        rb.SyncedTransformVersion = t.Version;
    }

    private void ApplyPendingForces(Rigidbody rb, Body body)
    {
        if (rb.PendingForce != Vector2.Zero)
        {
            body.ApplyForce(ToAether(rb.PendingForce));
        }

        if (rb.PendingImpulse != Vector2.Zero)
        {
            body.ApplyLinearImpulse(ToAether(rb.PendingImpulse));
        }

        if (rb.PendingTorque != 0f)
        {
            body.ApplyTorque(rb.PendingTorque);
        }

        // A scaled gravity is applied as a force; only while awake, so that resting bodies can sleep.
        if (rb.UseGravity && rb.GravityScale != 1f && body.Awake)
        {
            var g = _aether.Gravity;
            body.ApplyForce(new AVector2(g.X * rb.GravityScale * body.Mass, g.Y * rb.GravityScale * body.Mass));
        }
    }

    private static void ApplyProperties(Rigidbody rb, Body body)
    {
        rb.PropertiesDirty = false;
        var type = rb.IsKinematic ? BodyType.Kinematic : BodyType.Dynamic;
        if (body.BodyType != type)
        {
            body.BodyType = type;
            rb.MassDirty = true;
            body.Awake = true;
        }

        body.IgnoreGravity = !rb.UseGravity || rb.GravityScale != 1f;
        body.FixedRotation = rb.FreezeRotation;
        body.LinearDamping = rb.Drag;
        body.AngularDamping = rb.AngularDrag;
    }

    /// <summary>True when nothing the collider's fixture was built from has changed since the last step.</summary>
    private static bool IsSynced(Collider c, bool filtersDirty)
    {
        if (filtersDirty || c.Fixture is not { } fixture || c.BuiltVersion != c.ShapeVersion ||
            c.BuiltLayer != c.SceneObject.Layer || c.SyncedTransformVersion != c.Transform.Version)
        {
            return false;
        }

        // A rigid body sits on this object or an ancestor, so its moves change this transform's version too.
        return c.Attached is { } rb
            ? rb.Body is { } body && fixture.Body == body
            : c.OwnBody is { Enabled: true } own && fixture.Body == own;
    }

    private void SyncCollider(Collider c, bool filtersDirty)
    {
        if (IsSynced(c, filtersDirty))
        {
            return;
        }

        var t = c.Transform;
        var s = t.LossyScale;
        var scale = new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        var offset = Vector2.Zero;
        var angle = 0f;
        Body host;
        var rb = c.Attached;
        if (rb?.Body is { } rbBody)
        {
            host = rbBody;
            if (c.SceneObject != rb.SceneObject)
            {
                var bodyTransform = rb.Transform;
                var bodyAngle = AngleOf(bodyTransform);
                var d3 = t.Position - bodyTransform.Position;
                var (sin, cos) = MathF.SinCos(-bodyAngle);
                offset = new Vector2(d3.X * cos - d3.Y * sin, d3.X * sin + d3.Y * cos);
                angle = WrapAngle(AngleOf(t) - bodyAngle);
            }
        }
        else
        {
            var p3 = t.Position;
            var position = new Vector2(p3.X, p3.Y);
            var ownAngle = AngleOf(t);
            if (c.OwnBody is null)
            {
                c.OwnBody = CreateBody(c.PreparedBody, position, ownAngle, BodyType.Static);
                c.PreparedBody = null;
                c.OwnBody.Tag = c;
            }
            else if (!c.OwnBody.Enabled)
            {
                Unpark(c.OwnBody, position, ownAngle);
            }
            else if (position != c.OwnBodyPosition || ownAngle != c.OwnBodyAngle)
            {
                WakeTouching(c.OwnBody);
                c.OwnBody.SetTransform(ToAether(position), ownAngle);
            }

            c.OwnBodyPosition = position;
            c.OwnBodyAngle = ownAngle;
            host = c.OwnBody;
        }

        var fixture = c.Fixture;
        var rebuilt = fixture is null || fixture.Body != host;
        var reshaped = !rebuilt && (
            c.BuiltVersion != c.ShapeVersion ||
            Vector2.DistanceSquared(c.BuiltScale, scale) > ShapeTolerance * ShapeTolerance ||
            Vector2.DistanceSquared(c.BuiltOffset, offset) > ShapeTolerance * ShapeTolerance ||
            MathF.Abs(WrapAngle(c.BuiltAngle - angle)) > ShapeTolerance);

        if (reshaped && CanReshape(c, host) && c.TryReshape(fixture!.Shape, scale, offset, angle))
        {
            c.FixtureStamp++;
            fixture.IsSensor = c.IsTrigger;
            fixture.Friction = c.Friction;
            fixture.Restitution = c.Bounciness;
            c.BuiltVersion = c.ShapeVersion;
            c.BuiltScale = scale;
            c.BuiltOffset = offset;
            c.BuiltAngle = angle;
            if (host.BodyType == BodyType.Static)
            {
                // A static body's fixtures are fitted into the broad phase only when it is placed.
                WakeTouching(host);
                host.SetTransform(host.Position, host.Rotation);
            }
            else
            {
                host.Awake = true;
                if (rb is not null)
                {
                    rb.MassDirty = true;
                }
            }
        }
        else if (rebuilt || reshaped)
        {
            RemoveFixture(c);
            fixture = CreateFixture(c, host, scale, offset, angle);
            c.FixtureStamp++;
            fixture.Tag = c;
            fixture.IsSensor = c.IsTrigger;
            fixture.Friction = c.Friction;
            fixture.Restitution = c.Bounciness;
            c.Fixture = fixture;
            c.BuiltVersion = c.ShapeVersion;
            c.BuiltScale = scale;
            c.BuiltOffset = offset;
            c.BuiltAngle = angle;
            c.BuiltLayer = -1;
            if (rb is not null)
            {
                rb.MassDirty = true;
            }
        }

        var layer = c.SceneObject.Layer;
        if (filtersDirty || c.BuiltLayer != layer)
        {
            if (c.BuiltLayer >= 0)
            {
                WakeTouching(host);
                if (host.BodyType != BodyType.Static)
                {
                    host.Awake = true;
                }
            }
            else if (rb is not null)
            {
                // New or switched on again: its weight counts from now.
                rb.MassDirty = true;
            }

            c.BuiltLayer = layer;
            c.FixtureStamp++;
            fixture!.CollisionCategories = (Category)unchecked((int)(1u << (layer & 31)));
            // Triggers take no part in the solver; their overlaps are tested after the step.
            fixture.CollidesWith = c.IsTrigger ? Category.None : (Category)unchecked((int)Layers.CollisionMask(layer));
        }

        c.SyncedTransformVersion = t.Version;
    }

    private static void RemoveFixture(Collider c)
    {
        var fixture = c.Fixture;
        if (fixture is null)
        {
            return;
        }

        c.Fixture = null;
        c.FixtureStamp++;
        var body = fixture.Body;
        // A parked body is out of the solver: it drops the fixture when it is back (see UnparkBody).
        if (body?.World is not null)
        {
            WakeTouching(body);
            body.Remove(fixture);
            if (body.Tag is Rigidbody owner)
            {
                owner.MassDirty = true;
            }
        }
    }

    // A static body's fixtures are re-placed after the change; a moving body is woken so the solver re-fits
    // them into the broad phase, and its mass is spread again from the new corners.
    private static bool CanReshape(Collider c, Body host) => host.BodyType != BodyType.Static || c.OwnBody == host;

    // A disabled collider keeps its fixture, switched off with its body: on its own static body, or on a
    // rigid body switched off too. Pooled coins switch both off and on all the time, and rebuilding them
    // would allocate each time.
    private bool TryPark(Collider c)
    {
        var body = c.OwnBody;
        if (body is null && c.Attached is { Index: < 0, IsDestroyed: false, Body: { } parked })
        {
            return c.Fixture?.Body == parked && IsKept(parked);
        }

        // On a rigid body still in play (a net's stretches and pieces while it is cut) the fixture stays on,
        // colliding with nothing and weighing nothing, until the collider is switched on again.
        if (body is null && c.Attached is { Index: >= 0, IsDestroyed: false, Body: { } live } owner
            && live.World is not null && c.Fixture is { } kept && kept.Body == live)
        {
            WakeTouching(live);
            kept.CollisionCategories = Category.None;
            kept.CollidesWith = Category.None;
            c.BuiltLayer = -1;
            owner.MassDirty = true;
            return true;
        }

        if (body is null || c.Fixture?.Body != body || !IsKept(body))
        {
            return false;
        }

        if (body.Enabled)
        {
            Park(body);
        }

        return true;
    }

    // A switched-off rigid body keeps its body, still and out of the world, for when it is switched on again.
    private void ParkBody(Body body)
    {
        if (!body.Enabled)
        {
            return;
        }

        body.LinearVelocity = AVector2.Zero;
        body.AngularVelocity = 0f;
        Park(body);
    }

    // A parked body is switched off and out of the solver's list too, which the solver walks whole every step:
    // pooled coins would otherwise cost every step while they wait in the pool.
    private void Park(Body body)
    {
        WakeTouching(body);
        body.Enabled = false;
        _aether.Remove(body);
    }

    // Switched on while out of the solver (which only flags it), added back (which puts its shapes in the broad
    // phase), then placed where it is now.
    private void Unpark(Body body, Vector2 position, float angle)
    {
        body.Enabled = true;
        _aether.Add(body);
        body.SetTransform(ToAether(position), angle);
    }

    /// <summary>In the solver, or parked out of it and kept for reuse (unlike a body made ahead of time, which is switched on).</summary>
    private static bool IsKept(Body body) => body.World is not null || !body.Enabled;

    private void RemoveFromSolver(Body body)
    {
        if (body.World is not null)
        {
            _aether.Remove(body);
        }
    }

    // Back on: placed where its transform is, and rid of the fixtures of colliders that stayed off or went elsewhere.
    private void UnparkBody(Rigidbody rb, Body body, Vector2 position, float angle)
    {
        Unpark(body, position, angle);
        var fixtures = body.FixtureList;
        for (var i = fixtures.Count - 1; i >= 0; i--)
        {
            var fixture = fixtures[i];
            if (fixture.Tag is not Collider c)
            {
                continue;
            }

            if (c.Fixture != fixture)
            {
                // Let go of while the body was parked.
                body.Remove(fixture);
            }
            else if (c.Index < 0 || c.Attached != rb)
            {
                RemoveFixture(c);
            }
        }

        body.Awake = !rb.SleepRequested;
        rb.SyncedPosition = position;
        rb.SyncedAngle = angle;
        rb.PropertiesDirty = true;
        rb.MassDirty = true;
    }

    private void ReleaseShape(Collider c)
    {
        RemoveFixture(c);
        if (c.OwnBody is not null)
        {
            RemoveFromSolver(c.OwnBody);
            c.OwnBody = null;
        }

        c.BuiltVersion = -1;
    }

    /// <summary>
    /// True when no dynamic body is near enough to <paramref name="body"/> to have a contact with it. A contact is
    /// made as soon as two boxes meet, a step before the shapes can touch, so a body with none cannot hit anything
    /// this step, and one that comes near is swept again from the next.
    /// </summary>
    private static bool PushesNothing(Body body)
    {
        for (var edge = body.ContactList; edge is not null; edge = edge.Next)
        {
            if (edge.Other.BodyType == BodyType.Dynamic)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Wakes the bodies resting on <paramref name="body"/>, which is about to move, change or go.</summary>
    private static void WakeTouching(Body body)
    {
        for (var edge = body.ContactList; edge is not null; edge = edge.Next)
        {
            edge.Other.Awake = true;
        }
    }

    /// <summary>Spreads the body's mass over its solid colliders by area (over all of them when none is solid).</summary>
    private static void ApplyMass(Rigidbody rb)
    {
        rb.MassDirty = false;
        var body = rb.Body;
        if (body is null || body.BodyType != BodyType.Dynamic)
        {
            return;
        }

        var fixtures = body.FixtureList;
        float solidArea = 0f, allArea = 0f;
        for (var i = 0; i < fixtures.Count; i++)
        {
            var c = (Collider)fixtures[i].Tag;
            if (c.Index < 0)
            {
                continue;
            }

            var area = c.Area(c.BuiltScale);
            allArea += area;
            if (!c.IsTrigger)
            {
                solidArea += area;
            }
        }

        var onlyTriggers = solidArea <= 0f;
        var area0 = onlyTriggers ? allArea : solidArea;
        var density = area0 > 0f ? rb.Mass / area0 : 1f;
        for (var i = 0; i < fixtures.Count; i++)
        {
            var f = fixtures[i];
            var c = (Collider)f.Tag;
            // A switched-off collider kept on the body weighs nothing.
            f.Shape.Density = c.Index >= 0 && (onlyTriggers || !c.IsTrigger) ? density : 0f;
        }

        body.ResetMassData();
    }

    /// <summary>Dynamic bodies (and kinematic ones moved by <see cref="Rigidbody.MovePosition"/>) write their poses to their transforms.</summary>
    private void WriteBackAfterStep()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var body = rb.Body;
            if (body is null)
            {
                continue;
            }

            var moved = rb.PendingMove;
            rb.PendingMove = null;
            var t = rb.Transform;
            if (rb.IsKinematic)
            {
                if (moved is { } target)
                {
                    var z = t.Position.Z;
                    t.Position = new Vector3(target.X, target.Y, z);
                }

                continue;
            }

            var p = FromAether(body.Position);
            var a = body.Rotation;
            var turn = a - rb.SyncedAngle;
            if (p == rb.SyncedPosition && turn == 0f)
            {
                continue;
            }

            var bodyInSync = rb.SyncedTransformVersion == t.Version;
            var fixtures = body.FixtureList;
            for (var f = 0; f < fixtures.Count; f++)
            {
                if (fixtures[f].Tag is Collider c && c.Fixture == fixtures[f])
                {
                    c.RidesInSync = c.Index >= 0 && c.SyncedTransformVersion == c.Transform.Version;
                }
            }

            var position = t.Position;
            t.Position = new Vector3(p.X, p.Y, position.Z);
            if (turn != 0f)
            {
                t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn) * t.Rotation;
            }

            rb.SyncedPosition = p;
            rb.SyncedAngle = a;

            // Moving the body moves its colliders with it, so those fitted before still fit: the solver ran
            // between, and nothing else can have changed them.
            if (bodyInSync)
            {
                rb.SyncedTransformVersion = t.Version;
            }

            for (var f = 0; f < fixtures.Count; f++)
            {
                if (fixtures[f].Tag is Collider { RidesInSync: true } c && c.Fixture == fixtures[f])
                {
                    c.SyncedTransformVersion = c.Transform.Version;
                    c.RidesInSync = false;
                }
            }
        }
    }
}
