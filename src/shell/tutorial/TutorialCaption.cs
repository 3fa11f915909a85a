using CoinLine.Platform.Scene;
using CoinLine.Shop;

namespace CoinLine.Shell;

/// <summary>A tutorial step's words, drawn only in the area the step is about: one hint at a time, never over the other area.</summary>
public sealed class TutorialCaption : Component
{
    /// <summary>True for the shop's steps, false for the coin line's.</summary>
    public bool inShop;

    /// <summary>The drawn band with its label.</summary>
    public SceneObject? words;

    protected override void LateUpdate()
    {
        var top = !SceneChanger.HasInstance || SceneChanger.Instance.isTop;
        var shown = top != inShop;
        if (words is not null && words.ActiveSelf != shown)
        {
            words.SetActive(shown);
        }
    }
}
