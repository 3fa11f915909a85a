/*
 * Checks the haptics service that records pulses instead of vibrating, in particular that its list
 * stays bounded while its total count goes on. It is in the allocation tests' collection, so those
 * classes do not run in parallel with one another.
 */
using CoinLine.Platform.Haptics;
using CoinLine.Platform.Hosting;

namespace CoinLine.Platform.Tests.Haptics;

[Collection(nameof(AllocationMeasurements))]
public sealed class RecordingHapticsServiceTests
{
    [Fact]
    public void Every_pulse_is_kept_with_its_kind_and_time_up_to_the_capacity()
    {
        using var host = new HeadlessHost();
        var haptics = new RecordingHapticsService(host.World.Time, capacity: 4);
        Assert.Null(haptics.LastPulse);
        for (var i = 0; i < 5; i++)
        {
            host.Step(6);
            haptics.Pulse(i % 2 == 0 ? HapticType.MediumImpact : HapticType.Success, regularVibrationFallback: true);
        }

        Assert.Equal(5, haptics.PulseCount);
        // The fifth pulse finds the list full at four; the oldest two are dropped and it is added,
        // leaving three.
        Assert.Equal(3, haptics.RecentPulses.Count);
        var last = haptics.LastPulse!.Value;
        Assert.Equal(HapticType.MediumImpact, last.Kind);
        // Five rounds of six frames make 30 frames, or 0.5 s. The last round has i = 4, hence
        // MediumImpact.
        Assert.Equal(0.5, last.Time, 3);
        Assert.True(last.RegularVibration);
    }

    [Fact]
    public void Hours_of_pulses_stay_within_the_capacity_and_allocate_nothing()
    {
        var haptics = new RecordingHapticsService(new CoinLine.Platform.Core.GameTime(), capacity: 64);
        var before = AllocationMeasurements.Start();
        for (var i = 0; i < 100_000; i++)
        {
            haptics.Pulse(HapticType.LightImpact, regularVibrationFallback: false);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(100_000, haptics.PulseCount);
        Assert.InRange(haptics.RecentPulses.Count, 1, haptics.Capacity);
    }
}
