using CoinLine.Platform.Scene;

namespace CoinLine.Shop;

/// <summary>Shows its listed objects in one area only: with <see cref="IsTop"/> on the coin line, otherwise in the shop.</summary>
public class ChangeSceneObject : Component
{
    public bool IsTop = true;

    public List<SceneObject> ChangeActiveItems = [];

    private Action? _onGetTopScene;
    private Action? _onGetBottomScene;

    public virtual void OnGetTopScene() => SetItemsActive(IsTop);

    public virtual void OnGetBottomScene() => SetItemsActive(!IsTop);

    /// <summary>Adds or removes the two handlers on the switch's events this component follows.</summary>
    protected virtual void Follow(Action onTop, Action onBottom, bool subscribe)
    {
        if (subscribe)
        {
            SceneChanger.OnGetBottomScene += onBottom;
            SceneChanger.OnGetTopScene += onTop;
        }
        else
        {
            SceneChanger.OnGetBottomScene -= onBottom;
            SceneChanger.OnGetTopScene -= onTop;
        }
    }

    protected override void Start()
    {
        SetItemsActive(IsTop);
        _onGetTopScene = OnGetTopScene;
        _onGetBottomScene = OnGetBottomScene;
        Follow(_onGetTopScene, _onGetBottomScene, subscribe: true);
    }

    protected override void OnDestroy()
    {
        if (_onGetTopScene is not null && _onGetBottomScene is not null)
        {
            Follow(_onGetTopScene, _onGetBottomScene, subscribe: false);
        }
    }

    private void SetItemsActive(bool active)
    {
        for (var i = 0; i < ChangeActiveItems.Count; i++)
        {
            ChangeActiveItems[i]?.SetActive(active);
        }
    }
}
