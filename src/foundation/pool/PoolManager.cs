using CoinLine.Platform.Scene;

namespace CoinLine.Foundation;

/// <summary>
/// Named pools of inactive copies of a template, for objects that appear many times a second. A pool is a
/// stack: the copy pushed last is popped first. Author <see cref="poolItems"/> on an inactive object and then
/// activate it: the pools fill in the creation step, which replaces the registration step.
/// </summary>
public sealed class PoolManager : Singleton<PoolManager>
{
    private const float IdleScale = 0.2f;

    public List<PoolItem> poolItems = [];

    /// <summary>An idle copy from the named pool, activated (a new copy when the pool is empty); null for an unknown pool.</summary>
    public SceneObject? Pop(string poolItemName)
    {
        var item = Find(poolItemName);
        if (item is null)
        {
            return null;
        }

        var stacks = item.stacks ??= [];
        if (stacks.Count == 0)
        {
            stacks.Add(World.Instantiate(item.prefab, Transform));
        }

        var obj = stacks[^1];
        stacks.RemoveAt(stacks.Count - 1);
        obj.SetActive(true);
        return obj;
    }

    /// <summary>Returns a copy to the named pool; an unknown pool or a copy already idle changes nothing.</summary>
    public void Push(string poolItemName, SceneObject poolItemObject)
    {
        var item = Find(poolItemName);
        if (item is null)
        {
            return;
        }

        var stacks = item.stacks ??= [];
        if (stacks.Contains(poolItemObject))
        {
            return;
        }

        poolItemObject.Transform.SetParent(Transform, worldPositionStays: false);
        poolItemObject.Transform.LocalPosition = default;
        poolItemObject.Transform.LocalScale = new System.Numerics.Vector3(IdleScale);
        poolItemObject.SetActive(false);
        stacks.Add(poolItemObject);
    }

    protected override void Awake() => Init();

    private void Init()
    {
        foreach (var item in poolItems)
        {
            var stacks = item.stacks ??= [];
            for (var i = 0; i < item.amount; i++)
            {
                var copy = World.Instantiate(item.prefab, Transform);
                copy.Tag = "Untagged";
                stacks.Add(copy);
                copy.SetActive(false);
            }
        }
    }

    private PoolItem? Find(string poolItemName)
    {
        foreach (var item in poolItems)
        {
            if (string.Equals(item.name, poolItemName, StringComparison.Ordinal))
            {
                return item;
            }
        }

        return null;
    }
}
