using CoinLine.Platform.Audio;

namespace CoinLine.Shell;

/// <summary>A sound player: a volume and a pitch that every clip it plays takes.</summary>
public sealed class AudioPlayer
{
    public float Volume { get; set; } = 1f;

    public float Pitch { get; set; } = 1f;

    /// <summary>Plays <paramref name="clip"/> once over whatever is playing.</summary>
    public void PlayOneShot(IAudioService audio, AudioClip clip)
    {
        if (!audio.IsRegistered(clip.Name))
        {
            audio.Register(clip);
        }

        audio.Play(clip.Name, Volume, Pitch);
    }
}
