using System.Globalization;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.Shell;

/// <summary>The level's progress bar between the current and the next level number.</summary>
public sealed class LevelProgressBar : Component
{
    /// <summary>The bar never looks empty or full: its ends hold the two level numbers.</summary>
    public const float MinShown = 0.06f;

    public const float MaxShown = 0.94f;

    public TextLabel? currentLevelIndexText;
    public TextLabel? nextLevelIndexText;
    public UiSlider? slider;

    public void UpdateLevelIndex(int displayingLevelIndex)
    {
        if (currentLevelIndexText is not null)
        {
            currentLevelIndexText.Text = displayingLevelIndex.ToString(CultureInfo.InvariantCulture);
        }

        if (nextLevelIndexText is not null)
        {
            nextLevelIndexText.Text = (displayingLevelIndex + 1).ToString(CultureInfo.InvariantCulture);
        }
    }

    public void UpdateProgressBar(float newProgress)
    {
        if (slider is not null)
        {
            slider.Value = Math.Clamp(newProgress, MinShown, MaxShown);
        }
    }
}
