using CoinLine.Platform.Core;
using CoinLine.Platform.Haptics;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.Shell;

/// <summary>
/// Shows each haptic pulse as a brief glow along the screen's side edges, for a machine that cannot be felt
/// (the desktop). Stronger kinds glow brighter; the glow fades over <see cref="FadeSeconds"/> of real time and
/// never takes the pointer.
/// </summary>
public sealed class HapticPulseIndicator : Component
{
    public const float FadeSeconds = 0.22f;

    /// <summary>The edge images, filled by the scene; their colour's alpha is driven here.</summary>
    public List<UiImage> edges = [];

    /// <summary>Largest alpha of each edge at full strength (same order as <see cref="edges"/>).</summary>
    public List<float> edgeAlphas = [];

    public Color glowColor = Color.FromHex("#FFF3C4");

    /// <summary>Glow strength now, 0..1.</summary>
    public float Strength { get; private set; }

    public static float StrengthOf(HapticType kind) => kind switch
    {
        HapticType.None => 0f,
        HapticType.Selection or HapticType.LightImpact or HapticType.SoftImpact => 0.45f,
        HapticType.HeavyImpact or HapticType.RigidImpact or HapticType.Failure => 1f,
        _ => 0.7f,
    };

    protected override void Start() => Apply(0f);

    protected override void LateUpdate()
    {
        // The glow is for the eye only.
        if (World.Unseen)
        {
            return;
        }

        var strength = 0f;
        if (FeedbackServices.Haptics(World).LastPulse is { } pulse)
        {
            var age = (float)(Time.RealTimeAsDouble - pulse.RealTime);
            if (age >= 0f && age < FadeSeconds)
            {
                var left = 1f - age / FadeSeconds;
                strength = StrengthOf(pulse.Kind) * left * left;
            }
        }

        if (strength != Strength)
        {
            Apply(strength);
        }
    }

    private void Apply(float strength)
    {
        Strength = strength;
        for (var i = 0; i < edges.Count; i++)
        {
            var peak = i < edgeAlphas.Count ? edgeAlphas[i] : 1f;
            edges[i].Color = glowColor.WithAlpha(peak * strength);
        }
    }
}
