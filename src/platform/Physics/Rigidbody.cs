using System.Numerics;
using CoinLine.Platform.Scene;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace CoinLine.Platform.Physics;

/// <summary>
/// Makes its object a rigid body in the board's x–y plane; the colliders on the object and its descendants move
/// with it. A dynamic body is moved by the solver and writes its pose back to the transform after every step
/// (keeping z and the tilt about x and y). A kinematic body follows its transform (or <see cref="MovePosition"/>),
/// sweeping through the step so that it pushes dynamic bodies instead of teleporting into them; a jump of more
/// than 1.5 units (or a turn of more than about 70°) in one step is a placement instead.
/// </summary>
public sealed class Rigidbody : Component
{
    private bool _isKinematic;
    private bool _useGravity = true;
    private float _gravityScale = 1f;
    private bool _freezeRotation;
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private Vector2 _velocity;
    private float _angularVelocity;
    private bool _sleepRequested;

    /// <summary>Kinematic bodies ignore forces and gravity and follow their transform.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set { if (_isKinematic != value) { _isKinematic = value; PropertiesDirty = true; } }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set { if (_useGravity != value) { _useGravity = value; PropertiesDirty = true; } }
    }

    /// <summary>Multiplies the world's gravity for this body (1: normal).</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set { if (_gravityScale != value) { _gravityScale = value; PropertiesDirty = true; } }
    }

    /// <summary>The body never turns about z.</summary>
    public bool FreezeRotation
    {
        get => _freezeRotation;
        set { if (_freezeRotation != value) { _freezeRotation = value; PropertiesDirty = true; } }
    }

    /// <summary>Total mass, spread over the solid colliders by area.</summary>
    public float Mass
    {
        get => _mass;
        set { if (_mass != value) { _mass = MathF.Max(value, 1e-4f); MassDirty = true; } }
    }

    /// <summary>Linear damping per second.</summary>
    public float Drag
    {
        get => _drag;
        set { if (_drag != value) { _drag = value; PropertiesDirty = true; } }
    }

    /// <summary>Angular damping per second.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set { if (_angularDrag != value) { _angularDrag = value; PropertiesDirty = true; } }
    }

    /// <summary>Velocity in units per second; z is ignored. Setting it on a kinematic body has no effect.</summary>
    public Vector3 Velocity
    {
        get
        {
            if (Body is null)
            {
                return new Vector3(_velocity, 0f);
            }

            var v = Body.LinearVelocity;
            return new Vector3(v.X, v.Y, 0f);
        }
        set
        {
            if (_isKinematic)
            {
                return;
            }

            _velocity = new Vector2(value.X, value.Y);
            // A parked body (switched off, out of the solver) takes it when it is back, as a new one does.
            if (Body is { Enabled: true, BodyType: BodyType.Dynamic })
            {
                Body.LinearVelocity = new AVector2(value.X, value.Y);
            }
            else
            {
                VelocityPending = true;
            }
        }
    }

    /// <summary>Turn rate about z in radians per second (counter-clockwise seen from the camera).</summary>
    public float AngularVelocity
    {
        get => Body?.AngularVelocity ?? _angularVelocity;
        set
        {
            if (_isKinematic)
            {
                return;
            }

            _angularVelocity = value;
            if (Body is { Enabled: true, BodyType: BodyType.Dynamic })
            {
                Body.AngularVelocity = value;
            }
            else
            {
                VelocityPending = true;
            }
        }
    }

    /// <summary>
    /// True while the solver has put the body to rest; it wakes when touched or pushed. A switched-off body tells
    /// whether it comes back asleep.
    /// </summary>
    public bool IsSleeping => Body is { Enabled: true } body ? !body.Awake : _sleepRequested;

    /// <summary>The world position of the body's origin (its object's position).</summary>
    public Vector3 Position => Transform.Position;

    internal Body? Body { get; set; }

    /// <summary>A body made ahead of time, outside the world, taken when this one first joins it.</summary>
    internal Body? PreparedBody { get; set; }

    internal int Index { get; set; } = -1;

    internal bool PropertiesDirty { get; set; } = true;

    internal bool MassDirty { get; set; } = true;

    internal Vector2 PendingForce { get; set; }

    internal Vector2 PendingImpulse { get; set; }

    internal float PendingTorque { get; set; }

    internal Vector3? PendingMove { get; set; }

    /// <summary>The pose last written to or read from the transform, to notice when game code moves it.</summary>
    internal Vector2 SyncedPosition { get; set; }

    internal float SyncedAngle { get; set; }

    /// <summary>A velocity was set before the body became dynamic in the solver; it applies at the next step.</summary>
    internal bool VelocityPending { get; set; }

    /// <summary>The transform's <see cref="Transform.Version"/> when the body and it last agreed; −1 before.</summary>
    internal int SyncedTransformVersion { get; set; } = -1;

    internal Vector2 RequestedVelocity => _velocity;

    internal float RequestedAngularVelocity => _angularVelocity;

    internal bool SleepRequested
    {
        get => _sleepRequested;
        set => _sleepRequested = value;
    }

    /// <summary>Adds a force (units·mass/s²) for the next step; z is ignored.</summary>
    public void AddForce(Vector3 force) => PendingForce += new Vector2(force.X, force.Y);

    /// <summary>Adds an instant change of momentum at the next step; z is ignored.</summary>
    public void AddImpulse(Vector3 impulse) => PendingImpulse += new Vector2(impulse.X, impulse.Y);

    /// <summary>Adds a torque about z for the next step.</summary>
    public void AddTorque(float torque) => PendingTorque += torque;

    /// <summary>
    /// Moves the body to a world position at the next step (z is kept from the transform). A kinematic body
    /// sweeps there; a dynamic one is placed there. The transform follows after the step.
    /// </summary>
    public void MovePosition(Vector3 position) => PendingMove = position;

    /// <summary>Puts the body to rest until something touches it or it is woken.</summary>
    public void Sleep()
    {
        _sleepRequested = true;
        if (Body is { Enabled: true })
        {
            Body.Awake = false;
        }
    }

    public void WakeUp()
    {
        _sleepRequested = false;
        if (Body is { Enabled: true })
        {
            Body.Awake = true;
        }
    }

    protected internal override void OnEnable() => World.Physics.Register(this);

    protected internal override void OnDisable() => World.Physics.Unregister(this);

    protected internal override void OnDestroy() => World.Physics.Forget(this);
}
