namespace CoinLine.Foundation.EventChannels.SceneEvents;

/// <summary>
/// A response bound by scene code: the actions run in binding order. Binding changes made while it runs
/// apply from the next invocation.
/// </summary>
public class SceneEvent<T>
{
    private readonly List<Action<T>> _actions = [];
    private Action<T>[] _invocation = [];
    private bool _dirty;

    public int Count => _actions.Count;

    public void AddListener(Action<T> action)
    {
        _actions.Add(action);
        _dirty = true;
    }

    public void RemoveListener(Action<T> action)
    {
        if (_actions.Remove(action))
        {
            _dirty = true;
        }
    }

    public void RemoveAllListeners()
    {
        _actions.Clear();
        _dirty = true;
    }

    public void Invoke(T arg)
    {
        if (_dirty)
        {
            _invocation = [.. _actions];
            _dirty = false;
        }

        var actions = _invocation;
        for (var i = 0; i < actions.Length; i++)
        {
            actions[i](arg);
        }
    }
}
