using System.Numerics;
using CoinLine.Platform.Scene;
using nkast.Aether.Physics2D.Dynamics;

namespace CoinLine.Platform.Physics;

/// <summary>
/// A collision or trigger volume. Its 2D shape lives in the board's x–y plane (scaled by the transform's
/// <see cref="Transform.LossyScale"/>, turned by the rotation about z); its 3D volume, with depth along z, is
/// what ray casts test. A collider attaches to the nearest enabled <see cref="Rigidbody"/> on its object or an
/// ancestor; without one it is static and follows its transform. Disabling it (or its object) removes it from
/// contacts and triggers.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private float _friction = 0.4f;
    private float _bounciness;

    /// <summary>Triggers report overlaps and never push bodies.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set { if (_isTrigger != value) { _isTrigger = value; ShapeVersion++; } }
    }

    /// <summary>Surface friction of solid contacts (0: ice).</summary>
    public float Friction
    {
        get => _friction;
        set { _friction = value; if (Fixture is not null) { Fixture.Friction = value; } }
    }

    /// <summary>Restitution of solid contacts (0: no bounce, 1: full bounce).</summary>
    public float Bounciness
    {
        get => _bounciness;
        set { _bounciness = value; if (Fixture is not null) { Fixture.Restitution = value; } }
    }

    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody =>
        Index >= 0 && !NeedsAttach && !World.Physics.AttachmentsDirty ? Attached : PhysicsWorld.FindAttachment(this);

    /// <summary>The world-space box around the collider's 3D volume.</summary>
    public Bounds Bounds
    {
        get
        {
            var frame = VolumeFrame.Of(this);
            var half = LocalHalfExtents(frame.Scale);
            var centre = frame.Position + Vector3.Transform(LocalCentre(frame.Scale), frame.Rotation);
            var m = Matrix4x4.CreateFromQuaternion(frame.Rotation);
            var extents = new Vector3(
                MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
                MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
                MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);
            return new Bounds(centre, extents * 2f);
        }
    }

    /// <summary>Position in the physics world's registry; −1 while not live.</summary>
    internal int Index { get; set; } = -1;

    /// <summary>Unique within the world; names the collider in trigger pairs.</summary>
    internal int Id { get; set; }

    internal Fixture? Fixture { get; set; }

    /// <summary>The static body of a collider that has no rigid body.</summary>
    internal Body? OwnBody { get; set; }

    internal Rigidbody? Attached { get; set; }

    /// <summary>A static body made ahead of time, outside the world, taken when the collider first needs its own.</summary>
    internal Body? PreparedBody { get; set; }

    /// <summary>
    /// A fixture made ahead of time with its shape at <see cref="PreparedScale"/> and <see cref="PreparedVersion"/>,
    /// taken on the first build.
    /// </summary>
    internal Fixture? PreparedFixture { get; set; }

    internal Vector2 PreparedScale { get; set; }

    internal int PreparedVersion { get; set; }

    internal bool NeedsAttach { get; set; }

    /// <summary>Bumped by every property that changes the 2D shape.</summary>
    internal int ShapeVersion { get; set; }

    internal int BuiltVersion { get; set; } = -1;

    internal int BuiltLayer { get; set; } = -1;

    internal Vector2 BuiltScale { get; set; }

    internal Vector2 BuiltOffset { get; set; }

    internal float BuiltAngle { get; set; }

    /// <summary>Bumped whenever the fixture is built, refitted or removed, so a box kept for it is known to be stale.</summary>
    internal int FixtureStamp { get; set; }

    /// <summary>This trigger's box in the world's trigger index; −1 when it has none.</summary>
    internal int TriggerProxy { get; set; } = -1;

    internal Fixture? IndexedFixture { get; set; }

    internal int IndexedStamp { get; set; }

    internal nkast.Aether.Physics2D.Common.Transform IndexedPose { get; set; }

    internal nkast.Aether.Physics2D.Collision.AABB IndexedBox { get; set; }

    /// <summary>The transform's <see cref="Transform.Version"/> when the fixture was last fitted to it; −1 before.</summary>
    internal int SyncedTransformVersion { get; set; } = -1;

    /// <summary>Fitted to its transform when its rigid body's pose was written back, so it rides on unchanged.</summary>
    internal bool RidesInSync { get; set; }

    /// <summary>The fixture, stamp and pose this collider last looked for trigger partners with.</summary>
    internal Fixture? QueriedFixture { get; set; }

    internal int QueriedStamp { get; set; }

    internal nkast.Aether.Physics2D.Common.Transform QueriedPose { get; set; }

    /// <summary>Moved or changed since the last step's trigger search (or newly live).</summary>
    internal bool MovedThisStep { get; set; }

    internal Vector2 OwnBodyPosition { get; set; }

    internal float OwnBodyAngle { get; set; }

    /// <summary>What the components of this collider's object, and of its rigid body's object, listen to.</summary>
    internal TriggerListeners OwnerListeners;

    internal TriggerListeners BodyListeners;

    /// <summary>Area of the 2D shape at a scale, for spreading a body's mass over its colliders.</summary>
    internal abstract float Area(Vector2 scale);

    /// <summary>Builds the 2D shape in the host body's frame: the collider's frame sits at <paramref name="offset"/>, turned by <paramref name="angle"/>.</summary>
    internal abstract nkast.Aether.Physics2D.Collision.Shapes.Shape BuildShape(Vector2 scale, Vector2 offset, float angle);

    /// <summary>Fits a shape this collider built to a new scale, offset or angle in place; false when it must be rebuilt.</summary>
    internal virtual bool TryReshape(nkast.Aether.Physics2D.Collision.Shapes.Shape shape, Vector2 scale, Vector2 offset, float angle) => false;

    /// <summary>The volume's centre in the collider's unscaled local frame.</summary>
    internal abstract Vector3 LocalCentre(Vector3 scale);

    /// <summary>Half extents of the volume's local box (a circle's cylinder is boxed by its radius).</summary>
    internal abstract Vector3 LocalHalfExtents(Vector3 scale);

    /// <summary>Intersects a ray given in the collider's unscaled local frame; false when it misses or starts inside.</summary>
    internal abstract bool IntersectLocal(Vector3 origin, Vector3 direction, Vector3 scale, out float distance, out Vector3 normal);

    protected internal override void OnEnable() => World.Physics.Register(this);

    protected internal override void OnDisable() => World.Physics.Unregister(this);

    protected internal override void OnDestroy() => World.Physics.Forget(this);
}
