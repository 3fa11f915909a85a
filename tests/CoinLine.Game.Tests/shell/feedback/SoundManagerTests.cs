/*
 * Checks which sounds SoundManager lets through and at what pitch and volume, by reading the plays
 * recorded by the rig's audio service. The outcome depends on the sound's top flag, on whether the
 * shop is shown, on the time since the last pitched play and on the saved sound setting.
 */
using CoinLine.Persistence;
using CoinLine.Shell;

namespace CoinLine.Game.Tests.Shell;

public sealed class SoundManagerTests
{
    [Fact]
    public void Quick_repeats_climb_in_pitch_and_a_rest_of_over_a_second_starts_again()
    {
        using var rig = new FeedbackRig();
        for (var i = 0; i < 5; i++)
        {
            // Pitch rises by 0.2 a repeat from 1.0 and stops at 1.6, so the fourth and fifth taps
            // sound alike.
            rig.Sounds.PinchedSound(SoundLibrary.TapButton);
            rig.Host.RunSeconds(0.2f);
        }

        // Together with the last 0.2 s of the loop this makes a 1.1 s rest, just over the limit
        // that resets the pitch.
        rig.Host.RunSeconds(0.9f);
        rig.Sounds.PinchedSound(SoundLibrary.TapButton);

        Assert.Equal([1.0f, 1.2f, 1.4f, 1.6f, 1.6f, 1.0f], rig.Audio.Plays.Select(p => MathF.Round(p.Pitch, 3)));
        Assert.All(rig.Audio.Plays, p => Assert.Equal(SoundLibrary.TapButton, p.Clip));
    }

    [Fact]
    public void Coin_line_sounds_are_silent_in_the_shop_while_shop_sounds_and_pitched_repeats_play()
    {
        using var rig = new FeedbackRig();
        rig.Changer.OnGetBottom();
        rig.Sounds.PlaySound(SoundLibrary.Cut);
        rig.Sounds.PlaySound(SoundLibrary.Payment, 0.8f);
        rig.Sounds.PinchedSound(SoundLibrary.TapButton);
        rig.Changer.OnGetTop();
        rig.Sounds.PlaySound(SoundLibrary.Cut);
        // An unknown name must neither throw nor record a play.
        rig.Sounds.PlaySound("no such sound");

        Assert.Equal(
            [(SoundLibrary.Payment, 0.8f), (SoundLibrary.TapButton, SoundManager.DefaultVolume), (SoundLibrary.Cut, SoundManager.DefaultVolume)],
            rig.Audio.Plays.Select(p => (p.Clip, p.Volume)));
    }

    [Fact]
    public void With_sounds_switched_off_nothing_plays_and_the_pitch_does_not_climb()
    {
        using var rig = new FeedbackRig();
        PersistManager.Instance.SoundsEnabled = false;
        rig.Sounds.PinchedSound(SoundLibrary.TapButton);
        rig.Sounds.PlaySound(SoundLibrary.Payment);
        rig.Feedback.PlaySound();

        Assert.Empty(rig.Audio.Plays);
        // A muted tap must not count as a repeat, or the first audible one would start too high.
        Assert.Equal(1f, rig.Sounds.PinchPitch);

        PersistManager.Instance.SoundsEnabled = true;
        rig.Feedback.PlaySound();
        Assert.Equal(SoundLibrary.Click, Assert.Single(rig.Audio.Plays).Clip);
    }
}
