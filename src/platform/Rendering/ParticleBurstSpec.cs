namespace CoinLine.Platform.Rendering;

/// <summary>A number of particles emitted at once, <see cref="Time"/> seconds into each emission cycle.</summary>
public readonly record struct ParticleBurstSpec(float Time, int Count);
