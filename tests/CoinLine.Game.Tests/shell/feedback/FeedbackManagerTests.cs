/*
 * Checks how FeedbackManager limits haptic pulses, using the pulses recorded by the rig's haptics
 * device. Requests are placed a known number of frames apart, at 60 frames a second. The spacing
 * counts from the last pulse that played, and the saved haptics setting can suppress pulses
 * altogether.
 */
using CoinLine.Persistence;
using CoinLine.Platform.Haptics;
using CoinLine.Shell;

namespace CoinLine.Game.Tests.Shell;

public sealed class FeedbackManagerTests
{
    [Theory]
    [InlineData("0.05 s apart: the second is dropped", 3, 1)]
    [InlineData("0.1 s apart: both pulse", 6, 2)]
    public void Pulses_are_spaced_at_least_a_tenth_of_a_second_apart(string _, int framesBetween, int expectedPulses)
    {
        using var rig = new FeedbackRig();
        rig.Feedback.GenerateHaptic(HapticType.MediumImpact);
        rig.Host.Step(framesBetween);
        rig.Feedback.GenerateHaptic(HapticType.Success);

        Assert.Equal(expectedPulses, rig.Haptics.PulseCount);
        Assert.Equal(HapticType.MediumImpact, rig.Haptics.RecentPulses[0].Kind);
        Assert.True(rig.Haptics.RecentPulses[0].RegularVibration);
    }

    [Fact]
    public void A_dropped_pulse_does_not_push_the_next_one_back_and_switched_off_haptics_pulse_nothing()
    {
        using var rig = new FeedbackRig();
        rig.Feedback.GenerateHaptic(HapticType.LightImpact);
        rig.Host.Step(3);
        rig.Feedback.OnEnemyKill();
        // Requests fall at frames 0, 3 and 6. The one at 3 is dropped, and the one at 6 is 0.1 s
        // after the last played pulse, so it passes.
        rig.Host.Step(3);
        rig.Feedback.OnLevelFail();
        Assert.Equal([HapticType.LightImpact, HapticType.Failure], rig.Haptics.RecentPulses.Select(p => p.Kind));

        PersistManager.Instance.HapticsEnabled = false;
        // Ten frames exceed the minimum spacing, so only the setting can explain the missing
        // pulse.
        rig.Host.Step(10);
        rig.Feedback.OnLevelSuccess();
        Assert.Equal(2, rig.Haptics.PulseCount);
    }
}
