using System.Numerics;

namespace CoinLine.Platform.Animation;

/// <summary>A track's value at a time (seconds from the clip's start).</summary>
public readonly record struct Keyframe(float Time, Vector3 Value);
