namespace CoinLine.Platform.Rendering;

/// <summary>A tiny seeded generator (xorshift) so each emitter's sequence is its own and allocation-free.</summary>
internal struct ParticleRandom(uint seed)
{
    private uint _state = seed == 0 ? 0x6D2B79F5u : seed;

    /// <summary>A uniform float in [0, 1).</summary>
    public float Next()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (1f / 16777216f);
    }
}
