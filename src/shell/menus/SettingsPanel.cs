using CoinLine.Persistence;
using CoinLine.Platform.Ui;

namespace CoinLine.Shell;

/// <summary>
/// The settings card with the sound and haptics switches. The game is paused while it is open, so its
/// animations run on real time; closing is two steps: the close button starts the close animation, and its
/// end (<see cref="IsFinishAnimation"/>) resumes the game and hides the panel.
/// </summary>
public sealed class SettingsPanel : Panel
{
    /// <summary>The haptics switch; its first child object is the "off" overlay.</summary>
    public UiImage? hapticButtonImage;

    /// <summary>The sound switch; its first child object is the "off" overlay.</summary>
    public UiImage? soundButtonImage;

    public PanelAnimator? animator;
    public ISettingsPanel? listener;

    private Action? _finishAnimation;

    public override void Display()
    {
        if (animator is not null)
        {
            animator.CloseFinished = _finishAnimation ??= IsFinishAnimation;
            animator.SetTrigger(PanelAnimator.OpenTrigger);
        }

        UpdateHapticButtonState();
        UpdateSoundButtonState();
        base.Display();
    }

    /// <summary>Starts the close animation only; the panel stays until it ends.</summary>
    public void CloseButtonTapped() => animator?.SetTrigger(PanelAnimator.CloseTrigger);

    /// <summary>The end of the close animation.</summary>
    public void IsFinishAnimation()
    {
        listener?.SettingsPanelCloseButtonTapped(this);
        FeedbackManager.Instance.PlaySound();
    }

    public void HapticButtonTapped()
    {
        var settings = PersistManager.Instance;
        settings.HapticsEnabled = !settings.HapticsEnabled;
        UpdateHapticButtonState();
        FeedbackManager.Instance.PlaySound();
    }

    /// <summary>Flips sound, then clicks: switching sound on is heard, switching it off is silent.</summary>
    public void SoundButtonTapped()
    {
        var settings = PersistManager.Instance;
        settings.SoundsEnabled = !settings.SoundsEnabled;
        UpdateSoundButtonState();
        FeedbackManager.Instance.PlaySound();
    }

    public void UpdateHapticButtonState() => ShowOffOverlay(hapticButtonImage, !PersistManager.Instance.HapticsEnabled);

    public void UpdateSoundButtonState() => ShowOffOverlay(soundButtonImage, !PersistManager.Instance.SoundsEnabled);

    private static void ShowOffOverlay(UiImage? button, bool off)
    {
        if (button is not null && button.Transform.ChildCount > 0)
        {
            button.Transform.GetChild(0).SceneObject.SetActive(off);
        }
    }
}
