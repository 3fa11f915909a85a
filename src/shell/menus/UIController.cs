using System.Globalization;
using CoinLine.Platform.Scene;

namespace CoinLine.Shell;

/// <summary>Writes the "LEVEL n" caption and the progress bar's level numbers when a level loads.</summary>
public sealed class UIController : Component
{
    public const string LevelCaptionPrefix = "LEVEL ";

    public void OnLevelLoad() => UpdateLevelIndex(LevelManager.Instance.DisplayingLevelIdx);

    public void UpdateLevelIndex(int displayingLevelIndex) =>
        MenuManager.Instance.GamePanel?.UpdateLevelIndex(
            LevelCaptionPrefix + displayingLevelIndex.ToString(CultureInfo.InvariantCulture), displayingLevelIndex);
}
