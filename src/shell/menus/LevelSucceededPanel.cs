using CoinLine.Platform.Ui;

namespace CoinLine.Shell;

/// <summary>Shown when the level is won; its button loads the next level.</summary>
public sealed class LevelSucceededPanel : Panel
{
    public ILevelSucceededPanel? listener;
    public TextLabel? levelText;

    public void NextButtonTapped() => listener?.LevelSucceededPanelNextButtonTapped(this);

    /// <summary>Takes the caption but keeps the panel's own text: the succeeded panel shows a fixed message.</summary>
    public void UpdateLevelText(string text)
    {
        _ = text;
    }
}
