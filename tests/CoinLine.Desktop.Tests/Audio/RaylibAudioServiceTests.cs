/*
 * Takes one audio service through registering, playing, looping, pausing, resuming and disposal in
 * a single pass, and compares its answers with IsAvailable so that the same test passes on
 * machines with and without a sound device.
 */
using CoinLine.Desktop.Audio;
using CoinLine.Platform.Core;
using CoinLine.Shell;

namespace CoinLine.Desktop.Tests.Audio;

public sealed class RaylibAudioServiceTests
{
    [Fact]
    public void Every_call_works_with_or_without_a_sound_device_and_the_device_state_is_logged_once()
    {
        var log = new MemoryLog();
        using (var audio = RaylibAudioService.Open(log))
        {
            foreach (var clip in SoundLibrary.Effects())
            {
                audio.Register(clip);
                audio.Play(clip.Name, 0f, 1.4f);
                audio.Play(clip.Name, 0f, 1f);
            }

            audio.Register(SoundLibrary.MakeShopAmbience());
            audio.PlayLoop(SoundLibrary.ShopAmbience, 0f);
            audio.Update();
            // Without a device the loop must report that it is not playing, so the expected value
            // follows IsAvailable instead of being fixed.
            Assert.Equal(audio.IsAvailable, audio.IsLoopPlaying(SoundLibrary.ShopAmbience));
            audio.PauseAll();
            audio.ResumeAll();
            audio.PauseLoop(SoundLibrary.ShopAmbience);
            Assert.False(audio.IsLoopPlaying(SoundLibrary.ShopAmbience));
            audio.Play("unknown", 1f, 1f);
            Assert.True(audio.IsRegistered(SoundLibrary.Click));

            var line = Assert.Single(log.Lines, l => l.Message.StartsWith("Audio:", StringComparison.Ordinal));
            Assert.Equal(audio.IsAvailable ? LogLevel.Info : LogLevel.Warning, line.Level);
        }

        // Checked again after the using block, so disposal must not add a second line.
        Assert.Single(log.Lines, l => l.Message.StartsWith("Audio:", StringComparison.Ordinal));
    }
}
