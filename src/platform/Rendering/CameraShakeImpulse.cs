namespace CoinLine.Platform.Rendering;

/// <summary>One running shake of the director: fades linearly from its amplitude to nothing over its duration.</summary>
internal struct CameraShakeImpulse
{
    public float Amplitude;
    public float Duration;
    public float Frequency;
    public float Elapsed;
    public float Phase;
    public uint Seed;

    public readonly float Strength => Duration > 0f ? Amplitude * MathF.Max(0f, 1f - Elapsed / Duration) : 0f;
}
