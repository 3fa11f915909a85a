namespace CoinLine.Platform.Haptics;

/// <summary>The haptics device, and what it was last asked to do (so the screen can show a pulse where none is felt).</summary>
public interface IHapticsService
{
    /// <summary>Gives one pulse; <paramref name="regularVibrationFallback"/> lets a device without fine haptics vibrate instead.</summary>
    void Pulse(HapticType kind, bool regularVibrationFallback);

    /// <summary>Pulses given since the service was made.</summary>
    long PulseCount { get; }

    /// <summary>The latest pulse, or null before the first.</summary>
    HapticPulse? LastPulse { get; }

    /// <summary>The kept pulses, oldest first.</summary>
    IReadOnlyList<HapticPulse> RecentPulses { get; }
}
