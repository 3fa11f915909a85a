using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Rendering;

/// <summary>Ready-made one-shot effects: a short spray of sparks that plays whenever its object is enabled.</summary>
public static class ParticleBurst
{
    /// <summary>
    /// Adds a spark burst to <paramref name="obj"/>: <paramref name="count"/> small bright particles flung
    /// outward, falling a little and fading out within half a second. Re-enabling the object (taking it
    /// from a pool) plays it again. On an inactive object it first plays when the object is enabled: a pool
    /// can hold copies made ahead of time that have never played (nor drawn their random seed).
    /// </summary>
    public static ParticleSystem AddSparks(SceneObject obj, Color color, int count = 12)
    {
        var sparks = obj.AddComponent<ParticleSystem>();
        ConfigureSparks(sparks, color, count);
        sparks.Clear();
        if (obj.ActiveInHierarchy)
        {
            sparks.Play();
        }

        return sparks;
    }

    /// <summary>Sets an existing emitter up as a spark burst (see <see cref="AddSparks"/>); it does not play it.</summary>
    public static void ConfigureSparks(ParticleSystem sparks, Color color, int count = 12)
    {
        sparks.MaxParticles = Math.Max(count, 1);
        sparks.Looping = false;
        sparks.Duration = 0.5f;
        sparks.PlayOnEnable = true;
        sparks.RateOverTime = 0f;
        sparks.Bursts.Clear();
        sparks.Bursts.Add(new ParticleBurstSpec(0f, count));
        sparks.Shape = EmitterShape.Sphere;
        sparks.ShapeRadius = 0.05f;
        sparks.StartLifetime = new FloatRange(0.25f, 0.5f);
        sparks.StartSpeed = new FloatRange(1.5f, 3f);
        sparks.StartSize = new FloatRange(0.04f, 0.08f);
        sparks.StartColor = new ColorRange(color, Color.Lerp(color, Color.White, 0.6f));
        sparks.GravityModifier = 0.4f;
        sparks.ColorOverLifetimeStart = Color.White;
        sparks.ColorOverLifetimeEnd = Color.White.WithAlpha(0f);
        sparks.SizeOverLifetimeStart = 1f;
        sparks.SizeOverLifetimeEnd = 0.3f;
    }
}
