using CoinLine.Platform.Core;
using CoinLine.Platform.Physics;
using CoinLine.Platform.Timing;

namespace CoinLine.Platform.Scene;

/// <summary>
/// Behaviour attached to a scene object. The world calls the protected hooks: <see cref="Awake"/> when the
/// component first becomes active, <see cref="OnEnable"/>/<see cref="OnDisable"/> as it becomes live or not,
/// <see cref="Start"/> once before its first frame, <see cref="Update"/> every frame, <see cref="LateUpdate"/>
/// after every frame's updates, <see cref="FixedUpdate"/> every physics step, the trigger hooks after a step,
/// <see cref="OnDestroy"/> when destroyed, and the application pause and quit hooks.
/// </summary>
public abstract partial class Component
{
    private bool _enabled = true;

    /// <summary>The object this component is attached to (set before <see cref="Awake"/>).</summary>
    public SceneObject SceneObject { get; private set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public World World => SceneObject.World;

    public GameTime Time => SceneObject.World.Time;

    public string Name => SceneObject.Name;

    /// <summary>Disabled components get no frame calls; their sequences stop.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || IsDestroyed)
            {
                return;
            }

            _enabled = value;
            if (!IsAwake || !SceneObject.ActiveInHierarchy)
            {
                return;
            }

            if (value)
            {
                GoLive();
            }
            else
            {
                GoDormant();
            }
        }
    }

    public bool IsActiveAndEnabled => IsLive;

    public bool IsDestroyed { get; private set; }

    internal bool IsAwake { get; private set; }

    internal bool IsStarted { get; set; }

    /// <summary>True between OnEnable and OnDisable.</summary>
    internal bool IsLive { get; private set; }

    internal bool QueuedForStart { get; set; }

    internal long Order { get; set; }

    /// <summary>When this component had its first frame, in the world's count; frame calls go in this order.</summary>
    internal long StartOrder { get; set; }

    /// <summary>Which frame and trigger calls this component's type overrides.</summary>
    internal ComponentHooks Hooks { get; set; }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    public override string ToString() => $"{SceneObject?.Name} ({GetType().Name})";

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnTriggerStay(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationQuit() { }

    internal void Attach(SceneObject owner) => SceneObject = owner;

    internal void Activate()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (!IsAwake)
        {
            IsAwake = true;
            World.Call(this, static c => c.Awake());
            if (IsDestroyed || !SceneObject.ActiveInHierarchy)
            {
                return;
            }
        }

        if (_enabled)
        {
            GoLive();
        }
    }

    internal void Deactivate()
    {
        if (IsLive)
        {
            GoDormant();
        }
    }

    internal void MarkDestroyed()
    {
        if (IsLive)
        {
            GoDormant();
        }

        IsDestroyed = true;
        if (IsAwake)
        {
            World.Call(this, static c => c.OnDestroy());
        }

        World.Scheduler.CancelAll(this);
        World.Rendering.Detached(this);
    }

    private void GoLive()
    {
        if (IsLive)
        {
            return;
        }

        IsLive = true;
        if (IsStarted)
        {
            World.AddFrameCalls(this);
        }

        World.Call(this, static c => c.OnEnable());
        if (!IsStarted && !QueuedForStart && IsLive)
        {
            World.QueueStart(this);
        }
    }

    private void GoDormant()
    {
        IsLive = false;
        if (IsStarted)
        {
            World.RemoveFrameCalls(this);
        }

        World.Scheduler.StopSequences(this);
        World.Call(this, static c => c.OnDisable());
    }
}
