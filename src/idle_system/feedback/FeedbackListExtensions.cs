using CoinLine.Persistence;

namespace CoinLine.IdleSystem;

public static class FeedbackListExtensions
{
    /// <summary>Switches every haptic entry on exactly when the player allows haptics, then plays the list.</summary>
    public static void PlayFeedbacksHapticEnabled(this FeedbackList feedbacks)
    {
        ArgumentNullException.ThrowIfNull(feedbacks);
        var enabled = PersistManager.Instance.HapticsEnabled;
        foreach (var haptic in feedbacks.haptics)
        {
            haptic.active = enabled;
        }

        feedbacks.PlayFeedbacks();
    }
}
