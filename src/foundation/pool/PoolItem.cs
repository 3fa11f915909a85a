using CoinLine.Platform.Scene;

namespace CoinLine.Foundation;

/// <summary>One named pool: the template it copies, its idle copies and how many are made up front.</summary>
public sealed class PoolItem
{
    public string name = "";
    public Template prefab = null!;
    public List<SceneObject>? stacks;
    public int amount;
}
