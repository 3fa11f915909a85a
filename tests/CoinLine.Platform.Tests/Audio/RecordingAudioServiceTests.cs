/*
 * Checks the audio service that records plays instead of sounding them: what a play stores, how
 * the bounded record sheds old entries, and how loops move between stopped, playing and paused. A
 * clip must be registered under its name before a play or loop of that name has any effect. The
 * class shares a test collection with the other allocation-measuring tests, so xUnit does not run
 * them in parallel with one another.
 */
using CoinLine.Platform.Audio;
using CoinLine.Platform.Core;
using CoinLine.Platform.Hosting;

namespace CoinLine.Platform.Tests.Audio;

[Collection(nameof(AllocationMeasurements))]
public sealed class RecordingAudioServiceTests
{
    private static AudioClip Clip(string name) => new(name, 8000, new short[80]);

    [Fact]
    public void Plays_are_recorded_with_volume_pitch_and_time_and_unknown_clips_play_nothing()
    {
        using var host = new HeadlessHost();
        var audio = new RecordingAudioService(host.World.Time);
        audio.Register(Clip("tick"));
        // Thirty frames put the world clock at 0.5 s, the time the play must carry.
        host.Step(30);
        audio.Play("tick", 0.64f, 1.2f);
        audio.Play("missing", 1f, 1f);

        var play = Assert.Single(audio.Plays);
        Assert.Equal("tick", play.Clip);
        Assert.Equal(0.64f, play.Volume);
        Assert.Equal(1.2f, play.Pitch);
        Assert.Equal(0.5, play.Time, 3);
    }

    /// <summary>
    /// The fifth play finds four entries, so the oldest two (0.0 and 0.1) go before 0.4 is added,
    /// leaving three. PlayCount is separate from the list and still reaches 5.
    /// </summary>
    [Fact]
    public void A_full_record_drops_its_oldest_half_but_counts_every_play()
    {
        var audio = new RecordingAudioService(new GameTime(), capacity: 4);
        audio.Register(Clip("tick"));
        for (var i = 0; i < 5; i++)
        {
            audio.Play("tick", i / 10f, 1f);
        }

        Assert.Equal(5, audio.PlayCount);
        Assert.Equal([0.2f, 0.3f, 0.4f], audio.Plays.Select(p => p.Volume));
    }

    [Fact]
    public void Hours_of_plays_stay_within_the_capacity_and_allocate_nothing()
    {
        var audio = new RecordingAudioService(new GameTime(), capacity: 64);
        audio.Register(Clip("tick"));
        // The clip is registered before the baseline, so the measurement covers the plays alone.
        var before = AllocationMeasurements.Start();
        for (var i = 0; i < 100_000; i++)
        {
            audio.Play("tick", 1f, 1f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(100_000, audio.PlayCount);
        Assert.InRange(audio.Plays.Count, 1, audio.Capacity);
    }

    [Fact]
    public void Loop_pauses_where_it_is_and_stops_only_when_asked()
    {
        var audio = new RecordingAudioService(new GameTime());
        audio.Register(Clip("pad"));
        // Pausing a loop that was not started must leave it stopped, not create a paused one.
        audio.PauseLoop("pad");
        Assert.Equal(LoopState.Stopped, audio.LoopStateOf("pad"));

        audio.PlayLoop("pad", 0.5f);
        Assert.True(audio.IsLoopPlaying("pad"));
        audio.PauseLoop("pad");
        Assert.Equal(LoopState.Paused, audio.LoopStateOf("pad"));
        // Playing a paused loop resumes it and takes the new volume, 0.4 in place of 0.5.
        audio.PlayLoop("pad", 0.4f);
        Assert.Equal(LoopState.Playing, audio.LoopStateOf("pad"));
        Assert.Equal(0.4f, audio.LoopVolumeOf("pad"));
        audio.StopLoop("pad");
        Assert.Equal(LoopState.Stopped, audio.LoopStateOf("pad"));
        audio.PlayLoop("unknown", 1f);
        Assert.False(audio.IsLoopPlaying("unknown"));
    }
}
