using CoinLine.Platform.Audio;
using CoinLine.Platform.Core;
using CoinLine.Platform.Haptics;
using CoinLine.Platform.Scene;

namespace CoinLine.Shell;

/// <summary>
/// Where the feedback managers find the audio and haptics devices in <see cref="World.Services"/>. A world
/// without them gets recording ones (and says so once in its log), so headless runs behave the same.
/// </summary>
public static class FeedbackServices
{
    public static IAudioService Audio(World world)
    {
        if (world.Services.TryGet<IAudioService>() is { } audio)
        {
            return audio;
        }

        var recording = new RecordingAudioService(world.Time);
        world.Services.Register<IAudioService>(recording);
        world.Log.Write(LogLevel.Info, "Audio: no audio service is registered; sounds are recorded, not heard.");
        return recording;
    }

    public static IHapticsService Haptics(World world)
    {
        if (world.Services.TryGet<IHapticsService>() is { } haptics)
        {
            return haptics;
        }

        var recording = new RecordingHapticsService(world.Time);
        world.Services.Register<IHapticsService>(recording);
        return recording;
    }
}
