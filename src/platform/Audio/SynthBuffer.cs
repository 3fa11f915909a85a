namespace CoinLine.Platform.Audio;

/// <summary>
/// A small additive synthesiser for the game's sound effects: tones with a pitch glide, filtered noise bursts
/// and slowly swelling pads are mixed into a float buffer, which becomes a 16-bit clip. Everything is
/// computed from its arguments and seeds, so a clip is the same on every run.
/// </summary>
public sealed class SynthBuffer
{
    /// <summary>Samples per second of the clips the game makes.</summary>
    public const int DefaultSampleRate = 44100;

    /// <summary>Length of the fade at each end of a tone or burst, so nothing clicks.</summary>
    private const float EdgeFade = 0.003f;

    private readonly float[] _samples;

    public SynthBuffer(float seconds, int sampleRate = DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1000);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        SampleRate = sampleRate;
        _samples = new float[(int)MathF.Ceiling(seconds * sampleRate)];
    }

    public int SampleRate { get; }

    public int Length => _samples.Length;

    public float Duration => (float)_samples.Length / SampleRate;

    public float this[int index] => _samples[index];

    /// <summary>
    /// Adds a tone from <paramref name="start"/> for <paramref name="duration"/> seconds whose pitch glides
    /// exponentially from <paramref name="fromHz"/> to <paramref name="toHz"/>; it rises linearly over
    /// <paramref name="attack"/> seconds, then dies away with the time constant <paramref name="decay"/>
    /// (0: it holds its level).
    /// </summary>
    public SynthBuffer Tone(Waveform wave, float start, float duration, float fromHz, float toHz, float gain,
        float attack = 0.004f, float decay = 0.1f)
    {
        var (first, count) = Span(start, duration);
        var phase = 0.0;
        var ratio = fromHz > 0f && toHz > 0f ? toHz / (double)fromHz : 1.0;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / SampleRate;
            var hz = fromHz * Math.Pow(ratio, t / duration);
            _samples[first + i] += Oscillate(wave, phase) * gain * Envelope(t, duration, attack, decay);
            phase += hz / SampleRate;
            phase -= Math.Floor(phase);
        }

        return this;
    }

    /// <summary>
    /// Adds white noise through a one-pole low-pass: <paramref name="brightness"/> 1 leaves it hissing, small
    /// values leave a dull rumble. Envelope as in <see cref="Tone"/>.
    /// </summary>
    public SynthBuffer Noise(float start, float duration, float gain, float brightness, uint seed,
        float attack = 0.002f, float decay = 0.05f)
    {
        var (first, count) = Span(start, duration);
        var state = seed == 0 ? 0x9E3779B9u : seed;
        var alpha = Math.Clamp(brightness, 0.001f, 1f);
        var filtered = 0f;
        for (var i = 0; i < count; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var white = (state / (float)uint.MaxValue) * 2f - 1f;
            filtered += alpha * (white - filtered);
            var t = (float)i / SampleRate;
            _samples[first + i] += filtered * gain * Envelope(t, duration, attack, decay);
        }

        return this;
    }

    /// <summary>
    /// Adds a tone over the whole buffer whose level swells and ebbs between (1 − depth) and 1 at
    /// <paramref name="swellHz"/>; a pad for loops.
    /// </summary>
    public SynthBuffer Swell(Waveform wave, float hz, float gain, float swellHz, float depth, float swellPhase = 0f)
    {
        var phase = 0.0;
        for (var i = 0; i < _samples.Length; i++)
        {
            var t = (double)i / SampleRate;
            var level = 1f - depth * 0.5f * (1f + (float)Math.Sin(2.0 * Math.PI * (swellHz * t + swellPhase)));
            _samples[i] += Oscillate(wave, phase) * gain * level;
            phase += (double)hz / SampleRate;
            phase -= Math.Floor(phase);
        }

        return this;
    }

    /// <summary>
    /// Makes the buffer loop without a seam: its last <paramref name="crossfade"/> seconds are faded into its
    /// start and cut off. Tones whose cycles fit the remaining length whole are left unchanged.
    /// </summary>
    public AudioClip ToLoopClip(string name, float crossfade, float peak = 0.8f)
    {
        var fade = Math.Clamp((int)(crossfade * SampleRate), 1, _samples.Length / 2);
        var length = _samples.Length - fade;
        var looped = new float[length];
        Array.Copy(_samples, looped, length);
        for (var i = 0; i < fade; i++)
        {
            var w = (float)i / fade;
            looped[i] = _samples[i] * w + _samples[length + i] * (1f - w);
        }

        return new AudioClip(name, SampleRate, Quantise(looped, peak, fadeEdges: false));
    }

    /// <summary>The mix scaled so its loudest sample reaches <paramref name="peak"/> of full scale, as 16-bit samples.</summary>
    public AudioClip ToClip(string name, float peak = 0.8f) => new(name, SampleRate, Quantise(_samples, peak, fadeEdges: true));

    private short[] Quantise(float[] source, float peak, bool fadeEdges)
    {
        var loudest = 0f;
        foreach (var s in source)
        {
            loudest = MathF.Max(loudest, MathF.Abs(s));
        }

        var scale = loudest > 1e-9f ? Math.Clamp(peak, 0f, 1f) / loudest : 0f;
        var fade = fadeEdges ? Math.Min((int)(EdgeFade * SampleRate), source.Length / 2) : 0;
        var result = new short[source.Length];
        for (var i = 0; i < source.Length; i++)
        {
            var edge = 1f;
            if (i < fade)
            {
                edge = (float)i / fade;
            }
            else if (i >= source.Length - fade)
            {
                edge = (float)(source.Length - 1 - i) / fade;
            }

            result[i] = (short)Math.Clamp(MathF.Round(source[i] * scale * edge * short.MaxValue), short.MinValue, short.MaxValue);
        }

        return result;
    }

    private (int First, int Count) Span(float start, float duration)
    {
        var first = Math.Clamp((int)(start * SampleRate), 0, _samples.Length);
        var count = Math.Clamp((int)(duration * SampleRate), 0, _samples.Length - first);
        return (first, count);
    }

    private static float Envelope(float t, float duration, float attack, float decay)
    {
        var level = attack > 0f && t < attack ? t / attack : 1f;
        if (decay > 0f)
        {
            level *= MathF.Exp(-MathF.Max(0f, t - attack) / decay);
        }

        var tail = duration - t;
        return tail < EdgeFade ? level * MathF.Max(0f, tail / EdgeFade) : level;
    }

    private static float Oscillate(Waveform wave, double phase) => wave switch
    {
        Waveform.Triangle => (float)(phase < 0.5 ? 4.0 * phase - 1.0 : 3.0 - 4.0 * phase),
        Waveform.Square => phase < 0.5 ? 1f : -1f,
        Waveform.Saw => (float)(2.0 * phase - 1.0),
        _ => (float)Math.Sin(2.0 * Math.PI * phase),
    };
}
