/*
 * Checks sound synthesis by reading the finished samples: repeatability for a seed, synthesis on
 * first read, peak level, silent ends and a seamless loop. Blip is the common recipe, with the
 * noise seed as its one variable.
 */
using CoinLine.Platform.Audio;

namespace CoinLine.Platform.Tests.Audio;

public sealed class SynthBufferTests
{
    private static AudioClip Blip(uint seed) =>
        new SynthBuffer(0.2f)
            .Tone(Waveform.Triangle, 0f, 0.15f, 600f, 900f, 0.7f, decay: 0.05f)
            .Noise(0.02f, 0.1f, 0.4f, 0.5f, seed)
            .ToClip("blip", 0.5f);

    [Fact]
    public void Same_recipe_gives_the_same_samples_and_another_seed_does_not()
    {
        Assert.Equal(Blip(7).Samples, Blip(7).Samples);
        Assert.NotEqual(Blip(7).Samples, Blip(8).Samples);
    }

    [Fact]
    public void Clip_made_on_first_use_synthesises_once_when_its_samples_are_read_and_matches_the_eager_one()
    {
        var made = 0;
        // The counter shows when the factory runs: not at construction or when Name is read, and
        // once over repeated reads of Samples, which must hand back the same array.
        var clip = new AudioClip("blip", SynthBuffer.DefaultSampleRate, () =>
        {
            made++;
            return Blip(7).Samples;
        });
        Assert.Equal(0, made);
        Assert.Equal("blip", clip.Name);

        Assert.Equal(Blip(7).Samples, clip.Samples);
        Assert.Same(clip.Samples, clip.Samples);
        Assert.Equal(1, made);
        Assert.Equal(0.2f, clip.Duration, 2);
    }

    [Fact]
    public void Clip_reaches_the_asked_peak_and_starts_and_ends_in_silence()
    {
        var clip = Blip(3);
        // The cast to int matters because Math.Abs on a short throws for -32768.
        var loudest = clip.Samples.Max(s => Math.Abs((int)s));
        // A peak of 0.5 means about 16383 of 32767; two steps either way allow for rounding.
        Assert.InRange(loudest, (int)(0.5f * short.MaxValue) - 2, (int)(0.5f * short.MaxValue) + 2);
        Assert.Equal(0, clip.Samples[0]);
        Assert.Equal(0, clip.Samples[^1]);
        Assert.Equal(44100, clip.SampleRate);
        Assert.Equal(0.2f, clip.Duration, 2);
    }

    [Fact]
    public void Loop_clip_joins_its_end_to_its_start_without_a_jump()
    {
        // 220 Hz over 1 s and a 0.5 Hz swell complete whole cycles: the crossfade leaves no seam.
        var clip = new SynthBuffer(1.25f)
            .Swell(Waveform.Sine, 220f, 0.5f, 0.5f, 0.6f)
            .Noise(0f, 1.25f, 0.2f, 0.05f, seed: 5, attack: 0f, decay: 0f)
            .ToLoopClip("pad", 0.25f);
        // The 0.25 s crossfade is taken out of the 1.25 s buffer, leaving one second, or 44100
        // samples.
        Assert.Equal(44100, clip.Samples.Length);
        var largestStep = 0;
        for (var i = 1; i < clip.Samples.Length; i++)
        {
            largestStep = Math.Max(largestStep, Math.Abs(clip.Samples[i] - clip.Samples[i - 1]));
        }

        // In a loop the last sample is followed by the first, so that step is held to the largest
        // step found inside the clip.
        var seam = Math.Abs(clip.Samples[0] - clip.Samples[^1]);
        Assert.True(seam <= largestStep, $"seam {seam} > largest step {largestStep}");
    }
}
