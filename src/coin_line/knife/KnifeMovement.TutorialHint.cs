using CoinLine.Shell;

namespace CoinLine.CoinLineArea;

public sealed partial class KnifeMovement
{
    partial void HideTutorialHint() => SetTutorialHint(false);

    partial void ShowTutorialHint() => SetTutorialHint(true);

    /// <summary>The hint belongs to the game panel; a scene without menus has none to change.</summary>
    private static void SetTutorialHint(bool shown)
    {
        if (MenuManager.HasInstance && MenuManager.Instance.GamePanel?.tutorialPanel is { } hint)
        {
            hint.SetActive(shown);
        }
    }
}
