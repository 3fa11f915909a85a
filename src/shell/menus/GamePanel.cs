using System.Globalization;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.Shell;

/// <summary>
/// The heads-up display of the main scene: the settings and editor buttons, the level caption and progress
/// bar, the anchor of the money display, and the tap hint that the knife shows and hides.
/// </summary>
public sealed class GamePanel : Panel
{
    public UiButton? settingsButton;
    public TextLabel? levelIndexText;

    /// <summary>The debug-editor button's object; the button calls <see cref="EditorButtonTapped"/> itself.</summary>
    public SceneObject? editorButton;

    public LevelProgressBar? levelProgressBar;
    public TextLabel? collectibleBarText;
    public int coinIndex;

    /// <summary>Shown only on the devices of <see cref="deviceUniqueIds"/>.</summary>
    public SceneObject? deviceTest;

    /// <summary>The devices that see <see cref="deviceTest"/>: "8 hex digits-16 hex digits", compared exactly.</summary>
    public string[] deviceUniqueIds = [];

    /// <summary>Where the money display sits on screen; flying money aims at it.</summary>
    public UiRect? diamondTransform;

    /// <summary>The tap hint; the knife hides it on a tap and shows it again once it is back at idle speed.</summary>
    public SceneObject? tutorialPanel;

    public IGamePanel? listener;

    protected override void Initialize()
    {
        base.Initialize();
        CheckSpecificDevice(deviceUniqueIds);
    }

    public void SettingsButtonTapped()
    {
        listener?.GamePanelSettingsButtonTapped(this);
        FeedbackManager.Instance.PlaySound();
    }

    public void EditorButtonTapped() => listener?.GamePanelEditorButtonTapped(this);

    public void UpdateLevelIndex(string displayingLevelText, int displayingLevelIndex)
    {
        if (levelIndexText is not null)
        {
            levelIndexText.Text = displayingLevelText;
        }

        levelProgressBar?.UpdateLevelIndex(displayingLevelIndex);
    }

    public void UpdateProgressBar(float newProgress) => levelProgressBar?.UpdateProgressBar(newProgress);

    public void DisplaySettingsButton(bool display) => settingsButton?.SceneObject.SetActive(display);

    /// <summary>Counts one collected item; driven by scene wiring only.</summary>
    public void OnCoinCollect()
    {
        coinIndex++;
        if (collectibleBarText is not null)
        {
            collectibleBarText.Text = coinIndex.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The collected-items bar needs no refresh beyond <see cref="OnCoinCollect"/>.</summary>
    public void UpdateCollectibleBar()
    {
    }

    /// <summary>Shows <see cref="deviceTest"/> exactly when this device's identifier is in the list.</summary>
    public void CheckSpecificDevice(string[] deviceUniqueIds)
    {
        if (deviceTest is null)
        {
            return;
        }

        var id = World.Services.TryGet<IDeviceIdentity>()?.DeviceUniqueIdentifier;
        deviceTest.SetActive(id is not null && Array.IndexOf(deviceUniqueIds, id) >= 0);
    }
}
