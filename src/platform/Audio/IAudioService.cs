namespace CoinLine.Platform.Audio;

/// <summary>
/// The audio device behind the game's sound players. Clips are registered once by name and then played by
/// name: one-shots overlap freely, a loop plays one instance per clip that can be paused and resumed where
/// it stood. Without a device every call does nothing, so the game runs the same, silent.
/// </summary>
public interface IAudioService
{
    /// <summary>False when no audio device could be opened: nothing is heard.</summary>
    bool IsAvailable { get; }

    /// <summary>Adds a clip, or replaces the clip of the same name.</summary>
    void Register(AudioClip clip);

    bool IsRegistered(string clipName);

    /// <summary>Plays a registered clip once, over whatever else is playing; an unknown name plays nothing.</summary>
    /// <param name="clipName">The registered clip's name.</param>
    /// <param name="volume">0..1.</param>
    /// <param name="pitch">Playback rate: 1 is as recorded, 2 an octave up and twice as fast.</param>
    void Play(string clipName, float volume, float pitch);

    /// <summary>Starts the clip's loop, or resumes it where it was paused; a running loop just takes the volume.</summary>
    void PlayLoop(string clipName, float volume);

    /// <summary>Holds the clip's loop at its current position.</summary>
    void PauseLoop(string clipName);

    /// <summary>Stops the clip's loop; the next <see cref="PlayLoop"/> starts it from the beginning.</summary>
    void StopLoop(string clipName);

    /// <summary>True while the clip's loop is playing (not paused, not stopped).</summary>
    bool IsLoopPlaying(string clipName);

    /// <summary>Holds every sound (the application went to the background).</summary>
    void PauseAll();

    /// <summary>Lets what <see cref="PauseAll"/> held go on.</summary>
    void ResumeAll();
}
