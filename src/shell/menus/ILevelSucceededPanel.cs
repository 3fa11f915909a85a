namespace CoinLine.Shell;

/// <summary>Answers the buttons of the level-succeeded panel.</summary>
public interface ILevelSucceededPanel
{
    void LevelSucceededPanelNextButtonTapped(LevelSucceededPanel panel);
}
