using CoinLine.Platform.Scene;

namespace CoinLine.Foundation;

/// <summary>
/// Base of every manager: one registered instance of <typeparamref name="T"/> per world, found or created on
/// first use. The creation step (<see cref="Awake"/>) destroys a second copy at once and, when
/// <see cref="dontDestroy"/> is set, keeps the object across scene loads. Subclasses that replace the step
/// (override without calling the base) are registered only by <see cref="Instance"/>'s scene search.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    /// <summary>Survive the loading of another scene. Set it before the component is attached.</summary>
    public bool dontDestroy = true;

    /// <summary>The registered instance: the registered one, else the first active one in the scenes, else a new object named after the class.</summary>
    public static T Instance
    {
        get
        {
            var world = World.Current;
            var slot = world.ClassState<SingletonSlot<T>>();
            if (slot.Instance is { IsDestroyed: false } registered)
            {
                return registered;
            }

            slot.Instance = world.FindObjectOfType<T>();
            if (slot.Instance is null)
            {
                // A scene that forgot a manager would otherwise run quietly on default state.
                world.Faults.ReportWiring(WiringKey, $"{typeof(T).Name} is not in the scene: created empty on first use.");
                var created = world.CreateObject(typeof(T).Name).AddComponent<T>();
                slot.Instance ??= created;
            }

            return slot.Instance;
        }
    }

    /// <summary>The key under which a creation on first use is reported to the world's fault log.</summary>
    public static string WiringKey => typeof(T).FullName!;

    /// <summary>True while an instance of <typeparamref name="T"/> is registered in the current world (never creates one).</summary>
    public static bool HasInstance =>
        World.CurrentOrNull?.ClassState<SingletonSlot<T>>().Instance is { IsDestroyed: false };

    /// <summary>The creation step: registration, or immediate removal of a second copy.</summary>
    protected override void Awake()
    {
        var slot = World.ClassState<SingletonSlot<T>>();
        if (slot.Instance is { IsDestroyed: false } && !ReferenceEquals(slot.Instance, this))
        {
            World.DestroyImmediate(SceneObject);
            return;
        }

        slot.Instance = (T)this;
        if (dontDestroy)
        {
            World.KeepAcrossLoads(SceneObject);
        }
    }

    protected override void OnDestroy()
    {
        var slot = World.ClassState<SingletonSlot<T>>();
        if (ReferenceEquals(slot.Instance, this))
        {
            slot.Instance = null;
        }
    }
}
