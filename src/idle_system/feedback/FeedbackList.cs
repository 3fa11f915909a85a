using CoinLine.Persistence;
using CoinLine.Platform.Audio;
using CoinLine.Platform.Haptics;
using CoinLine.Shell;

namespace CoinLine.IdleSystem;

/// <summary>A haptic pulse in a feedback list; skipped while inactive.</summary>
public sealed class HapticFeedback
{
    public bool active = true;

    public HapticType hapticType = HapticType.LightImpact;
}

/// <summary>A sound in a feedback list, played at a pitch between its minimum and maximum.</summary>
public sealed class AudioFeedback
{
    public bool active = true;

    public AudioClip? clip;

    public float volume = 0.6f;

    public float minPitch = 1f;

    public float maxPitch = 1f;
}

/// <summary>
/// A ready-made set of feedbacks played together (a pick-up's tick and pulse). Haptics go through
/// <see cref="FeedbackManager"/>, sounds play only while sounds are switched on.
/// </summary>
public sealed class FeedbackList
{
    public List<HapticFeedback> haptics = [];

    public List<AudioFeedback> sounds = [];

    /// <summary>How many times the list was played (what a silent, headless run can still show).</summary>
    public int PlayCount { get; private set; }

    public void PlayFeedbacks()
    {
        PlayCount++;
        foreach (var haptic in haptics)
        {
            if (haptic.active)
            {
                FeedbackManager.Instance.GenerateHaptic(haptic.hapticType);
            }
        }

        if (!PersistManager.Instance.SoundsEnabled)
        {
            return;
        }

        var world = FeedbackManager.Instance.World;
        foreach (var sound in sounds)
        {
            if (sound.active && sound.clip is { } clip)
            {
                var audio = FeedbackServices.Audio(world);
                if (!audio.IsRegistered(clip.Name))
                {
                    audio.Register(clip);
                }

                audio.Play(clip.Name, sound.volume, (sound.minPitch + sound.maxPitch) * 0.5f);
            }
        }
    }
}
