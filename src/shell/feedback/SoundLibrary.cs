using CoinLine.Platform.Audio;

namespace CoinLine.Shell;

/// <summary>
/// The game's sounds, made in code when first played: eight short effects and the shop's ambience loop. Each is
/// a few oscillators and a noise burst, so they stay small, distinct and the same on every run.
/// </summary>
public static class SoundLibrary
{
    public const string Click = "click";
    public const string Cut = "cut";
    public const string Down = "down";
    public const string DownCoin = "downCoin";
    public const string Payment = "payment";
    public const string TapButton = "tapbutton";
    public const string Merge = "merge";
    public const string Celebrate = "celebrate";
    public const string ShopAmbience = "shopAmbience";

    // Making the clips takes about a tenth of a second; they never change, so a process makes them once, and
    // only when something first reads their samples (a run with no audio device never does).
    private static readonly Lazy<IReadOnlyList<AudioClip>> CachedEffects = new(() =>
    [
        OnFirstUse(Click, MakeClick),
        OnFirstUse(Cut, MakeCut),
        OnFirstUse(Down, MakeDown),
        OnFirstUse(DownCoin, MakeDownCoin),
        OnFirstUse(Payment, MakePayment),
        OnFirstUse(TapButton, MakeTapButton),
        OnFirstUse(Merge, MakeMerge),
        OnFirstUse(Celebrate, MakeCelebrate),
    ]);

    private static readonly Lazy<AudioClip> CachedAmbience = new(() => OnFirstUse(ShopAmbience, MakeShopAmbience));

    /// <summary>The eight effects, in the order the sound table lists them (made once, shared).</summary>
    public static IReadOnlyList<AudioClip> Effects() => CachedEffects.Value;

    /// <summary>The shop's ambience loop (made once, shared).</summary>
    public static AudioClip ShopAmbienceLoop() => CachedAmbience.Value;

    private static AudioClip OnFirstUse(string name, Func<AudioClip> make) =>
        new(name, SynthBuffer.DefaultSampleRate, () => make().Samples);

    /// <summary>A soft interface tick: a short falling blip over a breath of noise.</summary>
    public static AudioClip MakeClick() =>
        new SynthBuffer(0.06f)
            .Tone(Waveform.Sine, 0f, 0.05f, 1900f, 1150f, 0.8f, attack: 0.001f, decay: 0.012f)
            .Noise(0f, 0.012f, 0.25f, 0.6f, seed: 11, decay: 0.004f)
            .ToClip(Click, 0.55f);

    /// <summary>A blade through metal: a bright hiss with a ringing, falling edge.</summary>
    public static AudioClip MakeCut() =>
        new SynthBuffer(0.22f)
            .Noise(0f, 0.16f, 0.7f, 0.85f, seed: 23, attack: 0.002f, decay: 0.045f)
            .Tone(Waveform.Triangle, 0f, 0.2f, 3400f, 1700f, 0.35f, attack: 0.002f, decay: 0.06f)
            .Tone(Waveform.Sine, 0.01f, 0.2f, 5200f, 4100f, 0.18f, attack: 0.002f, decay: 0.05f)
            .ToClip(Cut, 0.7f);

    /// <summary>A load of coins dropping away: a falling swoosh and a few scattered clinks.</summary>
    public static AudioClip MakeDown()
    {
        var buffer = new SynthBuffer(0.6f)
            .Noise(0f, 0.45f, 0.35f, 0.12f, seed: 37, attack: 0.04f, decay: 0.2f)
            .Tone(Waveform.Sine, 0f, 0.4f, 620f, 180f, 0.45f, attack: 0.01f, decay: 0.16f);
        float[] clinks = [0.14f, 0.23f, 0.31f, 0.42f];
        float[] pitches = [2650f, 3120f, 2380f, 2890f];
        for (var i = 0; i < clinks.Length; i++)
        {
            buffer.Tone(Waveform.Sine, clinks[i], 0.15f, pitches[i], pitches[i], 0.22f, attack: 0.001f, decay: 0.03f);
        }

        return buffer.ToClip(Down, 0.7f);
    }

    /// <summary>One coin landing in the tube: two bright inharmonic partials over a dull knock.</summary>
    public static AudioClip MakeDownCoin() =>
        new SynthBuffer(0.3f)
            .Tone(Waveform.Sine, 0f, 0.28f, 2480f, 2460f, 0.5f, attack: 0.001f, decay: 0.07f)
            .Tone(Waveform.Sine, 0f, 0.2f, 3710f, 3700f, 0.3f, attack: 0.001f, decay: 0.04f)
            .Tone(Waveform.Triangle, 0f, 0.08f, 420f, 300f, 0.35f, attack: 0.001f, decay: 0.02f)
            .ToClip(DownCoin, 0.65f);

    /// <summary>A till taking the money: the drawer's clack, then a bright two-note bell.</summary>
    public static AudioClip MakePayment() =>
        new SynthBuffer(0.7f)
            .Noise(0f, 0.05f, 0.6f, 0.35f, seed: 53, decay: 0.012f)
            .Tone(Waveform.Triangle, 0f, 0.06f, 260f, 180f, 0.4f, attack: 0.001f, decay: 0.02f)
            .Tone(Waveform.Sine, 0.06f, 0.6f, 1318.5f, 1318.5f, 0.45f, attack: 0.002f, decay: 0.18f)
            .Tone(Waveform.Sine, 0.06f, 0.6f, 2637f, 2637f, 0.12f, attack: 0.002f, decay: 0.1f)
            .Tone(Waveform.Sine, 0.16f, 0.54f, 1661.2f, 1661.2f, 0.45f, attack: 0.002f, decay: 0.2f)
            .Tone(Waveform.Sine, 0.16f, 0.54f, 3322.4f, 3322.4f, 0.1f, attack: 0.002f, decay: 0.1f)
            .ToClip(Payment, 0.7f);

    /// <summary>A round rising tap; repeats climb in pitch as they are played faster.</summary>
    public static AudioClip MakeTapButton() =>
        new SynthBuffer(0.1f)
            .Tone(Waveform.Sine, 0f, 0.09f, 620f, 930f, 0.7f, attack: 0.002f, decay: 0.035f)
            .Tone(Waveform.Triangle, 0f, 0.06f, 1240f, 1860f, 0.15f, attack: 0.002f, decay: 0.02f)
            .ToClip(TapButton, 0.6f);

    /// <summary>Three coins becoming one: a soft thud, then a quick bell-like fifth that rings out.</summary>
    public static AudioClip MakeMerge() =>
        new SynthBuffer(0.55f)
            .Tone(Waveform.Triangle, 0f, 0.08f, 320f, 200f, 0.35f, attack: 0.001f, decay: 0.025f)
            .Tone(Waveform.Sine, 0.03f, 0.5f, 1046.5f, 1046.5f, 0.42f, attack: 0.002f, decay: 0.16f)
            .Tone(Waveform.Sine, 0.03f, 0.4f, 2093f, 2093f, 0.1f, attack: 0.002f, decay: 0.08f)
            .Tone(Waveform.Sine, 0.1f, 0.45f, 1568f, 1568f, 0.38f, attack: 0.002f, decay: 0.16f)
            .Tone(Waveform.Sine, 0.1f, 0.35f, 3136f, 3136f, 0.08f, attack: 0.002f, decay: 0.07f)
            .ToClip(Merge, 0.7f);

    /// <summary>Something new: a bright rising major arpeggio over a shimmer of high noise, the top note held.</summary>
    public static AudioClip MakeCelebrate()
    {
        var buffer = new SynthBuffer(1.1f)
            .Noise(0.05f, 0.6f, 0.08f, 0.9f, seed: 89, attack: 0.05f, decay: 0.25f);
        float[] notes = [1046.5f, 1318.5f, 1568f, 2093f];
        for (var i = 0; i < notes.Length; i++)
        {
            var start = i * 0.08f;
            var last = i == notes.Length - 1;
            buffer.Tone(Waveform.Sine, start, last ? 0.95f : 0.4f, notes[i], notes[i], 0.36f, attack: 0.002f, decay: last ? 0.3f : 0.12f);
            buffer.Tone(Waveform.Sine, start, 0.3f, notes[i] * 2f, notes[i] * 2f, 0.08f, attack: 0.002f, decay: 0.06f);
        }

        return buffer.ToClip(Celebrate, 0.7f);
    }

    /// <summary>
    /// The shop's ambience, six seconds that loop without a seam: a warm major-seventh pad whose voices swell
    /// in turn, over a quiet murmur of low noise. Every pitch and swell completes whole cycles in the loop.
    /// </summary>
    public static AudioClip MakeShopAmbience()
    {
        const float loop = 6f;
        const float crossfade = 0.5f;
        var buffer = new SynthBuffer(loop + crossfade);
        float[] chord = [130.83f, 196.17f, 261.67f, 329.67f, 392f, 493.83f];
        float[] gains = [0.22f, 0.16f, 0.18f, 0.14f, 0.12f, 0.08f];
        for (var i = 0; i < chord.Length; i++)
        {
            var hz = MathF.Round(chord[i] * loop) / loop;
            var swell = (1 + i % 3) / loop;
            buffer.Swell(Waveform.Sine, hz, gains[i], swell, 0.7f, swellPhase: i / (float)chord.Length);
        }

        buffer.Noise(0f, loop + crossfade, 0.05f, 0.02f, seed: 71, attack: 0f, decay: 0f);
        return buffer.ToLoopClip(ShopAmbience, crossfade, 0.35f);
    }
}
