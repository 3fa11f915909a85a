using CoinLine.Platform.Ui;

namespace CoinLine.Shell;

/// <summary>Shown when the level is lost; its button restarts the level.</summary>
public sealed class LevelFailedPanel : Panel
{
    public ILevelFailedPanel? listener;
    public TextLabel? levelText;

    public void TryAgainButtonTapped() => listener?.LevelFailedPanelTryAgainButtonTapped(this);

    public void UpdateLevelText(string text)
    {
        if (levelText is not null)
        {
            levelText.Text = text;
        }
    }
}
