using System.Collections.Concurrent;
using System.Reflection;
using CoinLine.Platform.Core;
using CoinLine.Platform.Physics;

namespace CoinLine.Platform.Scene;

public sealed partial class World
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> HooksByType = new();

    private readonly List<Component> _startQueue = [];
    private readonly List<SceneObject> _pendingObjectDestroys = [];
    private readonly List<Component> _pendingComponentDestroys = [];
    private bool _anyDestroyed;

    /// <summary>Destroys the object and its subtree at the end of this frame. Safe to call twice.</summary>
    public void Destroy(SceneObject? obj)
    {
        if (obj is null || obj.IsDestroyed || obj.IsDestroyPending)
        {
            return;
        }

        obj.IsDestroyPending = true;
        _pendingObjectDestroys.Add(obj);
    }

    /// <summary>Destroys the object and its subtree at the end of <paramref name="delay"/> scaled seconds.</summary>
    public void Destroy(Component owner, SceneObject obj, float delay) =>
        owner.Invoke("Destroy" + obj.Name, () => Destroy(obj), delay);

    /// <summary>Removes one component at the end of this frame.</summary>
    public void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed || _pendingComponentDestroys.Contains(component))
        {
            return;
        }

        _pendingComponentDestroys.Add(component);
    }

    /// <summary>Destroys the object and its subtree now: disable and destroy calls run before this returns.</summary>
    public void DestroyImmediate(SceneObject? obj)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }

        MarkSubtreeDestroyed(obj);
        ReleaseSubtree(obj);
        obj.DetachFromScene();
        _anyDestroyed = true;
    }

    public void DestroyImmediate(Component? component)
    {
        if (component is null || component.IsDestroyed)
        {
            return;
        }

        component.MarkDestroyed();
        component.SceneObject.RemoveComponent(component);
        _anyDestroyed = true;
    }

    /// <summary>Tells every live component that the application was paused or resumed.</summary>
    public void BroadcastApplicationPause(bool paused) => ForEachLive(c => c.OnApplicationPause(paused));

    /// <summary>Tells every live component that the application quits.</summary>
    public void BroadcastApplicationQuit() => ForEachLive(static c => c.OnApplicationQuit());

    internal void QueueStart(Component component)
    {
        component.QueuedForStart = true;
        _startQueue.Add(component);
    }

    /// <summary>First-frame calls of components that became live since the last frame.</summary>
    internal void RunStarts()
    {
        var count = _startQueue.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var c = _startQueue[i];
            // One switched off before its first frame leaves the queue; going live again queues it anew, so
            // pooled objects built and parked at once are not looked at every frame.
            if (c.IsDestroyed || !c.IsLive)
            {
                c.QueuedForStart = false;
                continue;
            }

            c.QueuedForStart = false;
            c.IsStarted = true;
            c.StartOrder = ++_startCount;
            AddFrameCalls(c);
            Call(c, static x => x.Start());
        }

        for (var i = count; i < _startQueue.Count; i++)
        {
            _startQueue[kept++] = _startQueue[i];
        }

        _startQueue.RemoveRange(kept, _startQueue.Count - kept);
    }

    /// <summary>
    /// Makes room, while loading, for <paramref name="components"/> components with frame calls, so pooled
    /// objects switched on for the first time in play never grow the frame lists.
    /// </summary>
    public void ReserveFrameCalls(int components)
    {
        _startQueue.EnsureCapacity(components);
        _updaters.EnsureCapacity(components);
        _lateUpdaters.EnsureCapacity(components);
        _fixedUpdaters.EnsureCapacity(components);
    }

    internal void RunUpdates() => _updaters.Run(this);

    internal void RunLateUpdates() => _lateUpdaters.Run(this);

    internal void RunFixedUpdates() => _fixedUpdaters.Run(this);

    /// <summary>Carries out the destroys asked for during the frame, then drops destroyed entries from the frame lists.</summary>
    internal void FlushDestroys()
    {
        for (var i = 0; i < _pendingObjectDestroys.Count; i++)
        {
            var obj = _pendingObjectDestroys[i];
            obj.IsDestroyPending = false;
            DestroyImmediate(obj);
        }

        _pendingObjectDestroys.Clear();
        for (var i = 0; i < _pendingComponentDestroys.Count; i++)
        {
            DestroyImmediate(_pendingComponentDestroys[i]);
        }

        _pendingComponentDestroys.Clear();
        if (!_anyDestroyed)
        {
            return;
        }

        _anyDestroyed = false;
        _components.RemoveAll(static c => c.IsDestroyed);
        TypeIndex.Compact(_typeIndexes);
        _objects.RemoveAll(static o => o.IsDestroyed);
        ComponentsRemoved?.Invoke();
    }

    /// <summary>Raised after destroyed components were dropped, so indexes over them can compact.</summary>
    internal event Action? ComponentsRemoved;

    private void ForEachLive(Action<Component> hook)
    {
        var snapshot = _components.ToArray();
        foreach (var c in snapshot)
        {
            if (c.IsLive)
            {
                Call(c, hook);
            }
        }
    }

    private static void MarkSubtreeDestroyed(SceneObject obj)
    {
        obj.IsDestroyed = true;
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            MarkSubtreeDestroyed(child.SceneObject);
        }
    }

    private void ReleaseSubtree(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            components[i].MarkDestroyed();
        }

        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            ReleaseSubtree(children[i].SceneObject);
        }

        Tweens.KillTarget(obj);
        Tweens.KillTarget(obj.Transform);
    }

    private static ComponentHooks HooksOf(Type type) => HooksByType.GetOrAdd(type, static t =>
    {
        var hooks = ComponentHooks.None;
        if (Overrides(t, nameof(Component.Update)))
        {
            hooks |= ComponentHooks.Update;
        }

        if (Overrides(t, nameof(Component.LateUpdate)))
        {
            hooks |= ComponentHooks.LateUpdate;
        }

        if (Overrides(t, nameof(Component.FixedUpdate)))
        {
            hooks |= ComponentHooks.FixedUpdate;
        }

        if (Overrides(t, nameof(Component.OnTriggerEnter), TriggerParameters))
        {
            hooks |= ComponentHooks.TriggerEnter;
        }

        if (Overrides(t, nameof(Component.OnTriggerStay), TriggerParameters))
        {
            hooks |= ComponentHooks.TriggerStay;
        }

        if (Overrides(t, nameof(Component.OnTriggerExit), TriggerParameters))
        {
            hooks |= ComponentHooks.TriggerExit;
        }

        if (typeof(Ui.UiElement).IsAssignableFrom(t))
        {
            hooks |= ComponentHooks.UiElement;
        }

        if (typeof(Ui.UiSelectable).IsAssignableFrom(t))
        {
            hooks |= ComponentHooks.UiSelectable;
        }

        return hooks;
    });

    private static readonly Type[] TriggerParameters = [typeof(Collider)];

    private static bool Overrides(Type type, string method, Type[]? parameters = null) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, parameters ?? Type.EmptyTypes)?
            .DeclaringType != typeof(Component);
}
