using CoinLine.Platform.Core;

namespace CoinLine.Platform.Haptics;

/// <summary>
/// Haptics for a machine that has none (the desktop) and for tests: every pulse is recorded with its kind and
/// time. It keeps at most <see cref="Capacity"/> pulses, dropping the oldest half when full.
/// </summary>
public sealed class RecordingHapticsService : IHapticsService
{
    private readonly GameTime _time;
    private readonly List<HapticPulse> _pulses;

    public RecordingHapticsService(GameTime time, int capacity = 1024)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 2);
        _time = time;
        Capacity = capacity;
        // Sized once: a record that fills up over a long run never regrows.
        _pulses = new List<HapticPulse>(capacity);
    }

    public int Capacity { get; }

    public long PulseCount { get; private set; }

    public HapticPulse? LastPulse => _pulses.Count > 0 ? _pulses[^1] : null;

    public IReadOnlyList<HapticPulse> RecentPulses => _pulses;

    public void Pulse(HapticType kind, bool regularVibrationFallback)
    {
        if (_pulses.Count >= Capacity)
        {
            _pulses.RemoveRange(0, Capacity / 2);
        }

        _pulses.Add(new HapticPulse(kind, _time.TimeAsDouble, _time.RealTimeAsDouble, regularVibrationFallback));
        PulseCount++;
    }
}
