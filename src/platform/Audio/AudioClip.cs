namespace CoinLine.Platform.Audio;

/// <summary>A named sound: 16-bit signed mono samples at <see cref="SampleRate"/> samples per second.</summary>
public sealed class AudioClip
{
    private short[]? _samples;
    private Func<short[]>? _synthesise;

    public AudioClip(string name, int sampleRate, short[] samples)
        : this(name, sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        _samples = samples;
    }

    /// <summary>
    /// A clip whose samples are made by <paramref name="synthesise"/> when first read, so a run that plays
    /// nothing aloud (headless, or no audio device) never spends the time making them.
    /// </summary>
    public AudioClip(string name, int sampleRate, Func<short[]> synthesise)
        : this(name, sampleRate)
    {
        ArgumentNullException.ThrowIfNull(synthesise);
        _synthesise = synthesise;
    }

    private AudioClip(string name, int sampleRate)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        Name = name;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public short[] Samples
    {
        get
        {
            if (_samples is null)
            {
                _samples = _synthesise!();
                _synthesise = null;
            }

            return _samples;
        }
    }

    /// <summary>Length in seconds.</summary>
    public float Duration => (float)Samples.Length / SampleRate;
}
