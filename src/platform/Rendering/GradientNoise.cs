namespace CoinLine.Platform.Rendering;

/// <summary>Smooth one-dimensional gradient noise: deterministic for a seed, continuous, within −1..1.</summary>
public static class GradientNoise
{
    public static float Sample(uint seed, float x)
    {
        var cell = MathF.Floor(x);
        var f = x - cell;
        var i = (int)cell;
        var g0 = Gradient(seed, i);
        var g1 = Gradient(seed, i + 1);
        var fade = f * f * f * (f * (f * 6f - 15f) + 10f);
        var v = (g0 * f + (g1 * (f - 1f) - g0 * f) * fade) * 2f;
        return Math.Clamp(v, -1f, 1f);
    }

    /// <summary>A well-mixed hash of a seed and a salt, for deriving independent noise channels.</summary>
    public static uint Hash(uint seed, uint salt)
    {
        var h = seed * 0x9E3779B1u ^ salt * 0x85EBCA77u;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return h;
    }

    private static float Gradient(uint seed, int i) => Hash(seed, unchecked((uint)i)) / (float)uint.MaxValue * 2f - 1f;
}
