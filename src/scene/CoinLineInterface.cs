/*
 * Gathers the coin line's interface objects into one ChangeSceneGroup, looking them up by name,
 * type or panel reference, so it has to run after they and the MenuManager exist.
 */
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;
using CoinLine.Shell;
using CoinLine.Shop;

namespace CoinLine.SceneContent;

/// <summary>The coin line's own interface (level bar, hints, upgrade and merge buttons) fades out in the shop.</summary>
internal static class CoinLineInterface
{
    public static void Build(World world)
    {
        var fader = world.CreateObject("Coin Line Interface").AddComponent(new ChangeSceneGroup { IsTop = true });
        Add(fader, world.FindByName("LevelCaption"));
        Add(fader, world.FindByName("LevelProgressBar"));
        Add(fader, world.FindByName("Upgrades"));
        Add(fader, world.FindByName(RewardedCoinButtonsBuilder.RootName));
        Add(fader, MenuManager.Instance.GamePanel?.tutorialPanel);
        Add(fader, world.FindObjectOfType<TutorialPanel>(includeInactive: true)?.SceneObject);
    }

    /// <summary>
    /// A target that was not found is skipped. An existing UiGroup is reused, so the element keeps
    /// a single alpha for its subtree.
    /// </summary>
    private static void Add(ChangeSceneGroup fader, SceneObject? target)
    {
        if (target is not null)
        {
            fader.groups.Add(target.GetComponent<UiGroup>() ?? target.AddComponent<UiGroup>());
        }
    }
}
