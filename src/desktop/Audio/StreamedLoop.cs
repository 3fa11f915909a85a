using System.Runtime.InteropServices;
using CoinLine.Platform.Audio;
using Raylib_cs;

namespace CoinLine.Desktop.Audio;

/// <summary>
/// A clip played as an endless music stream. The stream decodes from the WAV bytes while it plays, so they sit
/// in native memory that lives as long as the stream.
/// </summary>
internal sealed unsafe class StreamedLoop
{
    private readonly byte* _bytes;
    private Music _music;

    public StreamedLoop(AudioClip clip)
    {
        var size = WaveFile.SizeOf(clip);
        _bytes = (byte*)NativeMemory.Alloc((nuint)size);
        WaveFile.Write(clip, new Span<byte>(_bytes, size));
        var type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
        _music = Raylib.LoadMusicStreamFromMemory(type, _bytes, size);
        _music.Looping = true;
    }

    public bool IsValid => Raylib.IsMusicValid(_music);

    public LoopState State { get; private set; }

    public float Volume { get; private set; }

    public void Play(float volume)
    {
        Volume = Math.Clamp(volume, 0f, 1f);
        Raylib.SetMusicVolume(_music, Volume);
        if (State == LoopState.Paused)
        {
            Raylib.ResumeMusicStream(_music);
        }
        else if (State == LoopState.Stopped)
        {
            Raylib.PlayMusicStream(_music);
        }

        State = LoopState.Playing;
    }

    public void Pause()
    {
        if (State == LoopState.Playing)
        {
            Raylib.PauseMusicStream(_music);
            State = LoopState.Paused;
        }
    }

    public void Stop()
    {
        Raylib.StopMusicStream(_music);
        State = LoopState.Stopped;
    }

    /// <summary>Hands the stream its next samples; call once a frame.</summary>
    public void Update()
    {
        if (State == LoopState.Playing)
        {
            Raylib.UpdateMusicStream(_music);
        }
    }

    public void Unload()
    {
        Raylib.UnloadMusicStream(_music);
        NativeMemory.Free(_bytes);
    }
}
