using CoinLine.Platform.Core;
using CoinLine.Platform.Input;
using CoinLine.Platform.Physics;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Timing;
using CoinLine.Platform.Tweening;
using CoinLine.Platform.Ui;

namespace CoinLine.Platform.Scene;

/// <summary>
/// Everything one running game owns: scenes and their objects, time, scheduler, tweens, physics, input,
/// interface events, services and the class-wide state of the game (singletons, static events). A host
/// creates it, drives its frames and tears it down, so every test starts from a clean world.
/// </summary>
public sealed partial class World : IDisposable
{
    [ThreadStatic]
    private static World? _current;

    private readonly List<SceneObject> _objects = [];
    private readonly List<Component> _components = [];
    private readonly Dictionary<Type, TypeIndex> _typeIndexes = [];
    // Class-wide state by a number each type draws once, so a lookup is an array read rather than a hash of the type.
    private static int _classStateTypes;
    private readonly Lock _classStateLock = new();
    private object?[] _classState = new object?[64];

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Unseen = options.Unseen;
        Time = new GameTime();
        Log = options.Log ?? new MemoryLog();
        Faults = new FaultLog(Log);
        Random = options.Random ?? new SeededRandom(options.Seed);
        Clock = options.Clock ?? new SimulatedClock(options.ClockStart, Time);
        Scheduler = new Scheduler(this);
        Scenes = new SceneManager(this);
        Tweens = new TweenEngine(this);
        Physics = new PhysicsWorld(this, options.Capacities);
        Input = new InputState();
        Ui = new UiEventSystem(this);
        Cameras = new CameraDirector(this);
        Rendering = new RenderRegistry(this);
        _current = this;
    }

    /// <summary>The world of the host running on this thread; what class-wide game state hangs on.</summary>
    public static World Current => _current ?? throw new InvalidOperationException("No world is running on this thread.");

    public static World? CurrentOrNull => _current;

    public GameTime Time { get; }

    /// <summary>Nobody will look at this world (see <see cref="WorldOptions.Unseen"/>).</summary>
    public bool Unseen { get; }

    public ILog Log { get; }

    /// <summary>Every exception that escaped game code and every wiring fault, each logged once.</summary>
    public FaultLog Faults { get; }

    public IRandomSource Random { get; }

    public IClock Clock { get; }

    public Scheduler Scheduler { get; }

    public SceneManager Scenes { get; }

    public TweenEngine Tweens { get; }

    public PhysicsWorld Physics { get; }

    /// <summary>This frame's pointer, keyboard and touch state.</summary>
    public InputState Input { get; }

    public UiEventSystem Ui { get; }

    public CameraDirector Cameras { get; }

    /// <summary>What to draw: the enabled renderers, the light and the sky.</summary>
    public RenderRegistry Rendering { get; }

    public Services Services { get; } = new();

    /// <summary>Live and inactive objects that have not been destroyed.</summary>
    public IReadOnlyList<SceneObject> Objects => _objects;

    public bool IsDisposed { get; private set; }

    /// <summary>Makes this the current world of the calling thread.</summary>
    public void MakeCurrent() => _current = this;

    /// <summary>One instance of <typeparamref name="T"/> per world: the home of the game's class-wide state.</summary>
    /// <remarks>Safe from any thread: class-wide events may be subscribed off the main thread.</remarks>
    public T ClassState<T>() where T : class, new()
    {
        var index = ClassStateSlot<T>.Index;
        var slots = Volatile.Read(ref _classState);
        return index < slots.Length && slots[index] is T state ? state : AddClassState<T>(index);
    }

    /// <summary>Creates an empty active object in the active scene, or under <paramref name="parent"/>.</summary>
    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var obj = new SceneObject(this, name, parent is null ? Scenes.ActiveScene : null);
        _objects.Add(obj);
        if (parent is not null)
        {
            obj.Transform.SetParent(parent, worldPositionStays: false);
        }

        return obj;
    }

    /// <summary>Builds a copy of a template, optionally under a parent; its creation calls run now.</summary>
    public SceneObject Instantiate(Template template, Transform? parent = null)
    {
        var root = template.Build(this);
        if (parent is not null)
        {
            root.Transform.SetParent(parent, worldPositionStays: false);
        }

        return root;
    }

    /// <summary>The first component of type T on an active object, in creation order.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed && (includeInactive || c.SceneObject.ActiveInHierarchy))
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>Adds every component of type T on an active object (or on any, with <paramref name="includeInactive"/>), in creation order.</summary>
    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        var members = TypeIndex.Of<T>(_typeIndexes, _components);
        for (var i = 0; i < members.Count; i++)
        {
            var c = members[i];
            if (!c.IsDestroyed && (includeInactive || c.SceneObject.ActiveInHierarchy))
            {
                results.Add((T)(object)c);
            }
        }
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var o in _objects)
        {
            if (o.Tag == tag && o.ActiveInHierarchy)
            {
                return o;
            }
        }

        return null;
    }

    public SceneObject? FindByName(string name)
    {
        foreach (var o in _objects)
        {
            if (o.Name == name && o.ActiveInHierarchy)
            {
                return o;
            }
        }

        return null;
    }

    /// <summary>Moves a root object (and its subtree) to the scene that survives scene loads.</summary>
    public void KeepAcrossLoads(SceneObject obj)
    {
        var root = obj.Transform;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        root.SceneObject.MoveToScene(Scenes.KeptScene);
    }

    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        IsDisposed = true;
        Physics.Dispose();
        foreach (var service in Services.All)
        {
            (service as IDisposable)?.Dispose();
        }

        if (_current == this)
        {
            _current = null;
        }
    }

    private T AddClassState<T>(int index) where T : class, new()
    {
        // Made outside the lock: a constructor may ask for class-wide state of its own.
        var made = new T();
        lock (_classStateLock)
        {
            var slots = _classState;
            if (index >= slots.Length)
            {
                Array.Resize(ref slots, Math.Max(index + 1, slots.Length * 2));
                Volatile.Write(ref _classState, slots);
            }

            if (slots[index] is T existing)
            {
                return existing;
            }

            slots[index] = made;
            return made;
        }
    }

    private static class ClassStateSlot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _classStateTypes) - 1;
    }

    internal void Register(Component component)
    {
        component.Order = _components.Count;
        _components.Add(component);
        TypeIndex.Add(_typeIndexes, component);
        // Which frame and trigger calls a type has is worked out when it is attached, not at its first frame, so
        // a pooled object's first use in play costs nothing.
        component.Hooks = HooksOf(component.GetType());
        Rendering.Attached(component);
    }

    internal void Call(Component c, Action<Component> hook)
    {
        try
        {
            hook(c);
        }
        catch (Exception e)
        {
            Faults.Report(c, e);
        }
    }
}
