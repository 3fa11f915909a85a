using CoinLine.Platform.Core;

namespace CoinLine.Platform.Audio;

/// <summary>
/// An audio service that hears nothing and writes everything down: every one-shot with its clip, volume,
/// pitch and time, and the state of every loop. Tests read it; headless runs use it in place of a device.
/// It keeps at most <see cref="Capacity"/> plays, dropping the oldest half when full.
/// </summary>
public sealed class RecordingAudioService : IAudioService
{
    private readonly GameTime _time;
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, LoopState> _loops = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _loopVolumes = new(StringComparer.Ordinal);
    private readonly List<AudioPlay> _plays;

    public RecordingAudioService(GameTime time, int capacity = 4096)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 2);
        _time = time;
        Capacity = capacity;
        // Sized once: a record that fills up over a long run never regrows.
        _plays = new List<AudioPlay>(capacity);
    }

    public bool IsAvailable => true;

    public int Capacity { get; }

    /// <summary>The kept one-shots, oldest first.</summary>
    public IReadOnlyList<AudioPlay> Plays => _plays;

    /// <summary>One-shots played since the service was made, including dropped ones.</summary>
    public long PlayCount { get; private set; }

    public bool IsPausedAll { get; private set; }

    public IReadOnlyCollection<AudioClip> Clips => _clips.Values;

    public void Register(AudioClip clip) => _clips[clip.Name] = clip;

    public bool IsRegistered(string clipName) => _clips.ContainsKey(clipName);

    public void Play(string clipName, float volume, float pitch)
    {
        if (!_clips.ContainsKey(clipName))
        {
            return;
        }

        if (_plays.Count >= Capacity)
        {
            _plays.RemoveRange(0, Capacity / 2);
        }

        _plays.Add(new AudioPlay(clipName, volume, pitch, _time.TimeAsDouble, _time.RealTimeAsDouble));
        PlayCount++;
    }

    public void PlayLoop(string clipName, float volume)
    {
        if (_clips.ContainsKey(clipName))
        {
            _loops[clipName] = LoopState.Playing;
            _loopVolumes[clipName] = volume;
        }
    }

    public void PauseLoop(string clipName)
    {
        if (_loops.TryGetValue(clipName, out var state) && state == LoopState.Playing)
        {
            _loops[clipName] = LoopState.Paused;
        }
    }

    public void StopLoop(string clipName)
    {
        if (_loops.ContainsKey(clipName))
        {
            _loops[clipName] = LoopState.Stopped;
        }
    }

    public bool IsLoopPlaying(string clipName) => LoopStateOf(clipName) == LoopState.Playing;

    public LoopState LoopStateOf(string clipName) => _loops.TryGetValue(clipName, out var state) ? state : LoopState.Stopped;

    public float LoopVolumeOf(string clipName) => _loopVolumes.TryGetValue(clipName, out var volume) ? volume : 0f;

    public void PauseAll() => IsPausedAll = true;

    public void ResumeAll() => IsPausedAll = false;

    /// <summary>Forgets the recorded one-shots (loops and clips stay).</summary>
    public void ClearPlays() => _plays.Clear();
}
