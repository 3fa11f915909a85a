using System.Numerics;
using CoinLine.Platform.Core;

namespace CoinLine.Platform.Rendering;

/// <summary>One recorded point of a trail as drawn now: where, how old (scaled seconds), how wide and what colour.</summary>
public readonly record struct TrailPoint(Vector3 Position, float Age, float Width, Color Color);
