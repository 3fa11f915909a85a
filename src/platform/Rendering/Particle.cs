using System.Numerics;
using CoinLine.Platform.Core;

namespace CoinLine.Platform.Rendering;

/// <summary>One live particle as drawn now: world position, size (diameter), colour, age and lifetime in seconds.</summary>
public readonly record struct Particle(Vector3 Position, float Size, Color Color, float Age, float Lifetime);
