using CoinLine.Foundation;

namespace CoinLine.Shell;

/// <summary>
/// The registry of the interface panels. It shows and hides them as the level is loaded, started, won or lost
/// (through scene listeners on the level's channels), and answers their buttons. Other parts reach the panels
/// through its properties. The settings panel pauses the game while it is open.
/// </summary>
public sealed class MenuManager : Singleton<MenuManager>,
    IGamePanel, ISettingsPanel, ILevelFailedPanel, ILevelSucceededPanel, ITutorialPanel, IEditorPanel
{
    /// <summary>The progress shown when a level has just loaded.</summary>
    public const float LoadedProgress = 0.05f;

    public GamePanel? gamePanel;
    public SettingsPanel? settingsPanel;
    public LevelFailedPanel? levelFailedPanel;
    public LevelSucceededPanel? levelSucceededPanel;
    public TutorialPanel? tutorialPanel;
    public EditorPanel? editorPanel;
    public PopUpPanel? popUpPanel;

    public GamePanel? GamePanel => gamePanel;

    public SettingsPanel? SettingsPanel => settingsPanel;

    public LevelFailedPanel? LevelFailedPanel => levelFailedPanel;

    public LevelSucceededPanel? LevelSucceededPanel => levelSucceededPanel;

    public TutorialPanel? TutorialPanel => tutorialPanel;

    public EditorPanel? EditorPanel => editorPanel;

    public PopUpPanel? PopUpPanel => popUpPanel;

    protected override void Start()
    {
        if (gamePanel is not null)
        {
            gamePanel.listener = this;
        }

        if (settingsPanel is not null)
        {
            settingsPanel.listener = this;
        }

        if (levelFailedPanel is not null)
        {
            levelFailedPanel.listener = this;
        }

        if (levelSucceededPanel is not null)
        {
            levelSucceededPanel.listener = this;
        }

        if (tutorialPanel is not null)
        {
            tutorialPanel.listener = this;
        }

        if (editorPanel is not null)
        {
            editorPanel.listener = this;
        }
    }

    public void OnLevelLoad()
    {
        HideAllPanels();
        UpdateLevelProgressBar(LoadedProgress);
        gamePanel?.Display();
        DisplayStartPrompt();
    }

    public void OnLevelStart() => tutorialPanel?.Hide();

    public void OnLevelSuccess()
    {
        HideAllPanels();
        levelSucceededPanel?.Display();
    }

    public void OnLevelFail()
    {
        HideAllPanels();
        levelFailedPanel?.Display();
    }

    /// <summary>Taking damage changes no panel.</summary>
    public void OnPlayerTakeDamage()
    {
    }

    /// <summary>Hides every panel but the offer pop-ups, which manage their own visibility.</summary>
    public void HideAllPanels()
    {
        gamePanel?.Hide();
        settingsPanel?.Hide();
        levelSucceededPanel?.Hide();
        levelFailedPanel?.Hide();
        tutorialPanel?.Hide();
        editorPanel?.Hide();
    }

    public void UpdateLevelProgressBar(float percentage) => gamePanel?.UpdateProgressBar(percentage);

    public void GamePanelSettingsButtonTapped(GamePanel panel)
    {
        GameManager.Instance.PauseGame();
        panel.DisplaySettingsButton(false);
        tutorialPanel?.Hide();
        settingsPanel?.Display();
    }

    public void SettingsPanelCloseButtonTapped(SettingsPanel panel)
    {
        GameManager.Instance.ResumeGame();
        panel.Hide();
        gamePanel?.DisplaySettingsButton(true);
        if (LevelManager.HasInstance && LevelManager.Instance.CurrentLevel is { state: Level.State.Loaded or Level.State.NotLoaded })
        {
            DisplayStartPrompt();
        }
    }

    /// <summary>The start prompt waits while the first-start tutorial speaks: one hint at a time.</summary>
    private void DisplayStartPrompt()
    {
        if (!TutorialController.Runs)
        {
            tutorialPanel?.Display();
        }
    }

    public void GamePanelEditorButtonTapped(GamePanel panel) => editorPanel?.Display();

    public void EditorPanelLoadLevelButtonTapped(EditorPanel panel, int levelIdx) => LevelManager.Instance.LoadLevel(levelIdx);

    public void EditorPanelCloseButtonTapped(EditorPanel panel) => panel.Hide();

    public void LevelFailedPanelTryAgainButtonTapped(LevelFailedPanel panel) => LevelManager.Instance.RestartCurrentLevel();

    public void LevelSucceededPanelNextButtonTapped(LevelSucceededPanel panel) => LevelManager.Instance.LoadNextLevel();
}
