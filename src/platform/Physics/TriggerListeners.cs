using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Physics;

/// <summary>
/// The trigger calls the components of one object override, gathered once and kept while its components stay
/// the same, so that a pair resting in a zone costs no walk over components that would ignore the call.
/// </summary>
internal struct TriggerListeners
{
    private SceneObject? _object;
    private int _count;
    private Component? _last;
    private ComponentHooks _hooks;

    /// <summary>The calls some component of <paramref name="obj"/> overrides (live or not).</summary>
    public ComponentHooks Of(SceneObject obj)
    {
        // Components are only appended, and removing one keeps the order of the rest, so the newest is always
        // last: the same count and the same last component mean the same components.
        var components = obj.ComponentList;
        var count = components.Count;
        var last = count > 0 ? components[count - 1] : null;
        if (obj != _object || count != _count || last != _last)
        {
            _object = obj;
            _count = count;
            _last = last;
            _hooks = ComponentHooks.None;
            for (var i = 0; i < count; i++)
            {
                _hooks |= components[i].Hooks;
            }
        }

        return _hooks;
    }
}
