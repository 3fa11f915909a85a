using CoinLine.Platform.Input;
using CoinLine.Platform.Scene;

namespace CoinLine.Shop;

/// <summary>A developer key that switches to the other area, as the navigation buttons do.</summary>
public sealed class AreaSwitchKey : Component
{
    public Key key = Key.Tab;

    protected override void Update()
    {
        if (!World.Input.GetKeyDown(key))
        {
            return;
        }

        var changer = SceneChanger.Instance;
        if (changer.isTop)
        {
            changer.OnGetBottom();
        }
        else
        {
            changer.OnGetTop();
        }
    }
}
