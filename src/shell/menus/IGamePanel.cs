namespace CoinLine.Shell;

/// <summary>Answers the buttons of the heads-up display.</summary>
public interface IGamePanel
{
    void GamePanelSettingsButtonTapped(GamePanel panel);

    void GamePanelEditorButtonTapped(GamePanel panel);
}
