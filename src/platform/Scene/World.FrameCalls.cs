namespace CoinLine.Platform.Scene;

public sealed partial class World
{
    private readonly FrameCallList _updaters = new(ComponentHooks.Update);
    private readonly FrameCallList _lateUpdaters = new(ComponentHooks.LateUpdate);
    private readonly FrameCallList _fixedUpdaters = new(ComponentHooks.FixedUpdate);
    private long _startCount;

    /// <summary>A started component went live: its frame calls resume in their place.</summary>
    internal void AddFrameCalls(Component component)
    {
        var hooks = component.Hooks;
        if ((hooks & ComponentHooks.Update) != 0)
        {
            _updaters.Add(component);
        }

        if ((hooks & ComponentHooks.LateUpdate) != 0)
        {
            _lateUpdaters.Add(component);
        }

        if ((hooks & ComponentHooks.FixedUpdate) != 0)
        {
            _fixedUpdaters.Add(component);
        }
    }

    /// <summary>A started component went dormant or was destroyed: its frame calls stop.</summary>
    internal void RemoveFrameCalls(Component component)
    {
        var hooks = component.Hooks;
        if ((hooks & ComponentHooks.Update) != 0)
        {
            _updaters.Remove(component);
        }

        if ((hooks & ComponentHooks.LateUpdate) != 0)
        {
            _lateUpdaters.Remove(component);
        }

        if ((hooks & ComponentHooks.FixedUpdate) != 0)
        {
            _fixedUpdaters.Remove(component);
        }
    }

    /// <summary>
    /// The live components with one frame call, in the order they started. Only live ones are listed, so pooled
    /// objects parked by the hundred cost a pass nothing. A pass carries on in order when the calls switch
    /// components on or off: one switched on later in the order is called in this pass, one earlier is not, one
    /// switched off is not called again, as if every started component stayed listed and was checked in turn.
    /// </summary>
    private sealed class FrameCallList(ComponentHooks hook)
    {
        private readonly List<Component> _items = [];

        // Bumped by every change, so a pass knows when it must look its place up again.
        private int _version;

        public void EnsureCapacity(int count) => _items.EnsureCapacity(count);

        public void Add(Component component)
        {
            var at = Find(component.StartOrder);
            if (at < _items.Count && ReferenceEquals(_items[at], component))
            {
                return;
            }

            _items.Insert(at, component);
            _version++;
        }

        public void Remove(Component component)
        {
            var at = Find(component.StartOrder);
            if (at >= _items.Count || !ReferenceEquals(_items[at], component))
            {
                return;
            }

            _items.RemoveAt(at);
            _version++;
        }

        public void Run(World world)
        {
            var i = 0;
            while (i < _items.Count)
            {
                var c = _items[i];
                var version = _version;
                try
                {
                    // The hook is the same for the whole pass, so the switch always takes the same branch.
                    switch (hook)
                    {
                        case ComponentHooks.Update:
                            c.Update();
                            break;
                        case ComponentHooks.LateUpdate:
                            c.LateUpdate();
                            break;
                        default:
                            c.FixedUpdate();
                            break;
                    }
                }
                catch (Exception e)
                {
                    world.Faults.Report(c, e);
                }

                // The pass goes on with the first component that started after this one, wherever it now is.
                i = version == _version ? i + 1 : Find(c.StartOrder + 1);
            }
        }

        // The first index whose component started at or after `order`.
        private int Find(long order)
        {
            int lo = 0, hi = _items.Count;
            while (lo < hi)
            {
                var mid = (lo + hi) >>> 1;
                if (_items[mid].StartOrder < order)
                {
                    lo = mid + 1;
                }
                else
                {
                    hi = mid;
                }
            }

            return lo;
        }
    }
}
