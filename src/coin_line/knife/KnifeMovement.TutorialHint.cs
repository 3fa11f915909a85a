using CoinLine.Shell;

namespace CoinLine.CoinLineArea;

public sealed partial class KnifeMovement
{
    partial void HideTutorialHint() => SetTutorialHint(false);

    partial void ShowTutorialHint() => SetTutorialHint(true);

    /// <summary>
    /// The hint belongs to the game panel; a scene without menus has none to change. It shares its place with the
    /// start prompt and the tutorial, so it waits while either is up: one hint at a time.
    /// </summary>
    private static void SetTutorialHint(bool shown)
    {
        if (!MenuManager.HasInstance || MenuManager.Instance.GamePanel?.tutorialPanel is not { } hint)
        {
            return;
        }

        var prompt = MenuManager.Instance.TutorialPanel?.SceneObject;
        hint.SetActive(shown && !TutorialController.Runs && prompt is not { ActiveSelf: true });
    }
}
