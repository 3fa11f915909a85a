using System.Globalization;
using CoinLine.CoinLineArea;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.Shell;

/// <summary>
/// The progress bar under the level caption. It shows the way to the next new coin level, between the highest
/// coin reached and the next one, each drawn as a coin at its end; the level numbers stand there until then.
/// </summary>
public sealed class LevelProgressBar : Component
{
    /// <summary>The bar never looks empty or full: its ends hold the two level numbers.</summary>
    public const float MinShown = 0.06f;

    public const float MaxShown = 0.94f;

    public TextLabel? currentLevelIndexText;
    public TextLabel? nextLevelIndexText;
    public UiSlider? slider;

    /// <summary>The coins at the bar's ends: the highest reached and the goal.</summary>
    public UiImage? currentBadge;
    public UiImage? nextBadge;

    /// <summary>Shows the goal's two coins and fills the bar by <paramref name="progress"/>, held inside the bar's ends.</summary>
    public void ShowGoal(CoinLook reached, CoinLook goal, float progress)
    {
        ShowCoin(currentBadge, currentLevelIndexText, reached);
        ShowCoin(nextBadge, nextLevelIndexText, goal);
        UpdateProgressBar(progress);
    }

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

    private static void ShowCoin(UiImage? badge, TextLabel? label, CoinLook look)
    {
        if (badge is not null)
        {
            badge.Color = look.Body;
            badge.OutlineColor = look.Rim;
        }

        if (label is not null)
        {
            // Kept strings: showing the same coin again allocates nothing.
            label.Text = look.ShortFace;
            label.Color = look.Text;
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
