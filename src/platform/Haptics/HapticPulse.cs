namespace CoinLine.Platform.Haptics;

/// <summary>One pulse as it was given: its kind, the world's scaled and real time, and whether a plain vibration stood in.</summary>
public readonly record struct HapticPulse(HapticType Kind, double Time, double RealTime, bool RegularVibration);
