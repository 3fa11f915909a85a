using System.Globalization;
using CoinLine.DebugEditor;
using CoinLine.Platform.Scene;

namespace CoinLine.Shell;

/// <summary>The debug editor's two screens: the passcode pad and, behind it, the pages.</summary>
public sealed partial class EditorPanel
{
    /// <summary>The text before each level's number in the level picker.</summary>
    public const string LevelEntryPrefix = "Level #";

    public EditorLogin? loginPage;
    public EditorHome? homePage;
    public EditorGameSettings? gameSettings;

    /// <summary>Opens on the passcode pad, whichever screen was shown when it last closed.</summary>
    public override void Display()
    {
        homePage?.SceneObject.SetActive(false);
        loginPage?.SceneObject.SetActive(true);
        base.Display();
    }

    /// <summary>Asks for the level chosen in the picker; its position in the list is the level index.</summary>
    public void LoadLevelButtonTapped()
    {
        if (gameSettings?.levelsDropdown is { } levels)
        {
            listener?.EditorPanelLoadLevelButtonTapped(this, levels.Value);
        }
    }

    public void CloseButtonTapped()
    {
        Foundation.GameManager.Instance.ResumeGame();
        listener?.EditorPanelCloseButtonTapped(this);
    }

    /// <summary>Swaps the passcode pad and the pages.</summary>
    public void TogglePage()
    {
        if (loginPage is null || homePage is null)
        {
            return;
        }

        var toHome = loginPage.SceneObject.ActiveSelf;
        loginPage.SceneObject.SetActive(!toHome);
        homePage.SceneObject.SetActive(toHome);
    }

    /// <summary>Fills the level picker with one numbered entry per level ("Level #1" …).</summary>
    protected override void Initialize()
    {
        base.Initialize();
        if (gameSettings?.levelsDropdown is not { } levels)
        {
            return;
        }

        var count = LevelSettings.CurrentOrNull?.totalLevelCount ?? 0;
        levels.ClearOptions();
        var entries = new string[count];
        for (var i = 0; i < count; i++)
        {
            entries[i] = LevelEntryPrefix + (i + 1).ToString(CultureInfo.InvariantCulture);
        }

        levels.AddOptions(entries);
    }
}
