namespace CoinLine.Shop;

/// <summary>Like <see cref="ChangeSceneObject"/>, but follows the switch's delayed events: at once going down, 2 s later going up.</summary>
public sealed class ChangeSceneDelayedObject : ChangeSceneObject
{
    protected override void Follow(Action onTop, Action onBottom, bool subscribe)
    {
        if (subscribe)
        {
            SceneChanger.OnDelayedBottomScene += onBottom;
            SceneChanger.OnDelayedTopScene += onTop;
        }
        else
        {
            SceneChanger.OnDelayedBottomScene -= onBottom;
            SceneChanger.OnDelayedTopScene -= onTop;
        }
    }
}
