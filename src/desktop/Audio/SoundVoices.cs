using Raylib_cs;

namespace CoinLine.Desktop.Audio;

/// <summary>One clip loaded as a sound plus aliases sharing its samples, so several plays of it can overlap.</summary>
internal sealed class SoundVoices
{
    private readonly Sound[] _voices;
    private int _next;

    public SoundVoices(Sound sound, int voices)
    {
        _voices = new Sound[Math.Max(1, voices)];
        _voices[0] = sound;
        for (var i = 1; i < _voices.Length; i++)
        {
            _voices[i] = Raylib.LoadSoundAlias(sound);
        }
    }

    /// <summary>Plays on a free voice; with every voice busy the oldest one starts over.</summary>
    public void Play(float volume, float pitch)
    {
        var chosen = _next;
        for (var i = 0; i < _voices.Length; i++)
        {
            var candidate = (_next + i) % _voices.Length;
            if (!Raylib.IsSoundPlaying(_voices[candidate]))
            {
                chosen = candidate;
                break;
            }
        }

        _next = (chosen + 1) % _voices.Length;
        var voice = _voices[chosen];
        Raylib.StopSound(voice);
        Raylib.SetSoundVolume(voice, Math.Clamp(volume, 0f, 1f));
        Raylib.SetSoundPitch(voice, Math.Max(0.01f, pitch));
        Raylib.PlaySound(voice);
    }

    /// <summary>Holds the playing voices and adds them to <paramref name="held"/>.</summary>
    public void PausePlaying(List<Sound> held)
    {
        foreach (var voice in _voices)
        {
            if (Raylib.IsSoundPlaying(voice))
            {
                Raylib.PauseSound(voice);
                held.Add(voice);
            }
        }
    }

    public void Unload()
    {
        for (var i = _voices.Length - 1; i >= 1; i--)
        {
            Raylib.UnloadSoundAlias(_voices[i]);
        }

        Raylib.UnloadSound(_voices[0]);
    }
}
