namespace CoinLine.Shell;

/// <summary>Answers the buttons of the level-failed panel.</summary>
public interface ILevelFailedPanel
{
    void LevelFailedPanelTryAgainButtonTapped(LevelFailedPanel panel);
}
