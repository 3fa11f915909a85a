/*
 * Plays clips by name through Raylib, keeping the managed clip apart from the native objects made
 * from it. Register stores the clip and, with a device open, loads a SoundVoices for overlapping
 * one-shots; PlayLoop builds a StreamedLoop from the stored clip on first use. PauseAll notes what
 * it paused in the two held lists and ResumeAll restarts from them, while a call for a single loop
 * takes that loop off its list. Open comes first since the constructor is private, Update must run
 * each frame, and Dispose unloads the clips before closing the device.
 */
using CoinLine.Platform.Audio;
using CoinLine.Platform.Core;
using Raylib_cs;

namespace CoinLine.Desktop.Audio;

/// <summary>
/// Sound through Raylib's audio device. One-shots play on a small pool of aliases per clip so repeats overlap;
/// loops are music streams that <see cref="Update"/> must feed once a frame. When no device can be opened
/// (no sound card, no sound server) the service says so once in the log and every call does nothing.
/// </summary>
public sealed unsafe class RaylibAudioService : IAudioService, IDisposable
{
    /// <summary>Overlapping plays one clip can have.</summary>
    public const int VoicesPerClip = 6;

    private readonly ILog _log;
    /// <summary>
    /// Filled even without a device, so IsRegistered answers the same when the game is silent.
    /// </summary>
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SoundVoices> _sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, StreamedLoop> _loops = new(StringComparer.Ordinal);
    /// <summary>
    /// Same loops as _loops, kept as a list for the per-frame walk; add to and remove from both
    /// together.
    /// </summary>
    private readonly List<StreamedLoop> _loopList = [];
    private readonly List<Sound> _heldSounds = [];
    private readonly List<StreamedLoop> _heldLoops = [];
    /// <summary>
    /// True only when Open started the device itself; Dispose leaves one that was already open
    /// alone.
    /// </summary>
    private bool _ownsDevice;
    private bool _pausedAll;
    private bool _disposed;

    private RaylibAudioService(ILog log) => _log = log;

    public bool IsAvailable { get; private set; }

    /// <summary>Opens the default audio device; without one the service is silent.</summary>
    public static RaylibAudioService Open(ILog log)
    {
        var service = new RaylibAudioService(log);
        if (!Raylib.IsAudioDeviceReady())
        {
            // Our own line below says whether there is sound; the window library's and ALSA's would repeat it.
            AlsaQuiet.Apply();
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Raylib.InitAudioDevice();
            Raylib.SetTraceLogLevel(Window.WindowRunner.TraceLevel);
            service._ownsDevice = Raylib.IsAudioDeviceReady();
        }

        service.IsAvailable = Raylib.IsAudioDeviceReady();
        log.Write(service.IsAvailable ? LogLevel.Info : LogLevel.Warning,
            service.IsAvailable ? "Audio: the sound device is open." : "Audio: no sound device is available; the game runs silent.");
        return service;
    }

    public void Register(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        // A second clip under the same name replaces the first, whose native sound and stream
        // would otherwise stay loaded.
        Forget(clip.Name);
        _clips[clip.Name] = clip;
        if (!IsAvailable)
        {
            return;
        }

        // Pinned only for the load: Raylib copies the samples into its own buffer.
        fixed (short* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = samples,
            };
            var sound = Raylib.LoadSoundFromWave(wave);
            if (Raylib.IsSoundValid(sound))
            {
                _sounds[clip.Name] = new SoundVoices(sound, VoicesPerClip);
            }
            else
            {
                _log.Write(LogLevel.Warning, $"Audio: the clip \"{clip.Name}\" could not be loaded; it stays silent.");
            }
        }
    }

    public bool IsRegistered(string clipName) => _clips.ContainsKey(clipName);

    public void Play(string clipName, float volume, float pitch)
    {
        if (IsAvailable && _sounds.TryGetValue(clipName, out var voices))
        {
            voices.Play(volume, pitch);
        }
    }

    public void PlayLoop(string clipName, float volume)
    {
        if (!IsAvailable || !_clips.TryGetValue(clipName, out var clip))
        {
            return;
        }

        // Streams are made on the first play and reused afterwards.
        if (!_loops.TryGetValue(clipName, out var loop))
        {
            loop = new StreamedLoop(clip);
            if (!loop.IsValid)
            {
                loop.Unload();
                _log.Write(LogLevel.Warning, $"Audio: the loop \"{clipName}\" could not be streamed; it stays silent.");
                // Later calls now stop at the lookup above, so the failed load and its warning do
                // not repeat.
                _clips.Remove(clipName);
                return;
            }

            _loops[clipName] = loop;
            _loopList.Add(loop);
        }

        _heldLoops.Remove(loop);
        loop.Play(volume);
    }

    public void PauseLoop(string clipName)
    {
        if (_loops.TryGetValue(clipName, out var loop))
        {
            // A loop paused by name while everything is paused must stay paused, so ResumeAll may
            // not find it in the list.
            _heldLoops.Remove(loop);
            loop.Pause();
        }
    }

    public void StopLoop(string clipName)
    {
        if (_loops.TryGetValue(clipName, out var loop))
        {
            _heldLoops.Remove(loop);
            loop.Stop();
        }
    }

    public bool IsLoopPlaying(string clipName) =>
        _loops.TryGetValue(clipName, out var loop) && loop.State == LoopState.Playing;

    public void PauseAll()
    {
        // Pauses do not nest: a repeated call is ignored and one ResumeAll ends it.
        if (_pausedAll || !IsAvailable)
        {
            return;
        }

        _pausedAll = true;
        foreach (var voices in _sounds.Values)
        {
            voices.PausePlaying(_heldSounds);
        }

        foreach (var loop in _loopList)
        {
            // Loops already paused or stopped are not noted, so ResumeAll leaves them as they
            // were.
            if (loop.State == LoopState.Playing)
            {
                loop.Pause();
                _heldLoops.Add(loop);
            }
        }
    }

    public void ResumeAll()
    {
        if (!_pausedAll)
        {
            return;
        }

        _pausedAll = false;
        foreach (var sound in _heldSounds)
        {
            Raylib.ResumeSound(sound);
        }

        _heldSounds.Clear();
        foreach (var loop in _heldLoops)
        {
            // The loop is in the Paused state, so Play resumes the stream where it stopped, at its
            // kept volume.
            loop.Play(loop.Volume);
        }

        _heldLoops.Clear();
    }

    /// <summary>Feeds the playing loops; the window's frame loop calls it once a frame.</summary>
    public void Update()
    {
        for (var i = 0; i < _loopList.Count; i++)
        {
            _loopList[i].Update();
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        // Forget removes from _clips, so the walk uses a copy of the names.
        foreach (var name in new List<string>(_clips.Keys))
        {
            Forget(name);
        }

        if (_ownsDevice)
        {
            Raylib.CloseAudioDevice();
        }

        IsAvailable = false;
    }

    private void Forget(string clipName)
    {
        _clips.Remove(clipName);
        if (_sounds.Remove(clipName, out var voices))
        {
            voices.Unload();
        }

        if (_loops.Remove(clipName, out var loop))
        {
            // Off both lists before Unload frees its bytes, or Update or ResumeAll could touch a
            // dead stream.
            _loopList.Remove(loop);
            _heldLoops.Remove(loop);
            loop.Unload();
        }
    }
}
