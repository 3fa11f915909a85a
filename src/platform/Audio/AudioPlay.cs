namespace CoinLine.Platform.Audio;

/// <summary>One one-shot as the recording audio service saw it; <see cref="Time"/> is the world's scaled time.</summary>
public readonly record struct AudioPlay(string Clip, float Volume, float Pitch, double Time, double RealTime);
