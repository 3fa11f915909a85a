using System.Numerics;
using CoinLine.Platform.Rendering;
using Color = CoinLine.Platform.Core.Color;

namespace CoinLine.Desktop.Rendering;

/// <summary>
/// The scene's one directional light, read from the world's <see cref="RenderSettings"/> each frame. A face's
/// brightness is a tinted ambient part plus the light times the cosine toward it, so faces turned away keep a
/// soft, bluish shade and the lit tops come out at full colour.
/// </summary>
public struct FlatLight
{
    public const float AmbientWeight = 0.8f;
    public const float DiffuseWeight = 0.9f;

    private Vector3 _toLight;
    private Vector3 _ambient;
    private Vector3 _light;

    /// <summary>Unit direction toward the light.</summary>
    public readonly Vector3 ToLight => _toLight;

    /// <summary>The ambient part of a face's brightness, per colour channel.</summary>
    public readonly Vector3 Ambient => _ambient;

    /// <summary>The light's part of a face's brightness at full facing, per colour channel.</summary>
    public readonly Vector3 Light => _light;

    public static FlatLight From(RenderSettings settings)
    {
        var ambient = settings.AmbientColor;
        var light = settings.LightColor;
        return new FlatLight
        {
            _toLight = -settings.LightDirection,
            _ambient = new Vector3(ambient.R, ambient.G, ambient.B) * AmbientWeight,
            _light = new Vector3(light.R, light.G, light.B) * (settings.LightIntensity * DiffuseWeight),
        };
    }

    /// <summary>The colour of a face with world normal <paramref name="normal"/>; <paramref name="emission"/> 1 ignores the light.</summary>
    public readonly Color Shade(Color baseColor, Vector3 normal, float emission = 0f)
    {
        var n = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitZ;
        var lit = _ambient + _light * MathF.Max(0f, Vector3.Dot(n, _toLight));
        if (emission > 0f)
        {
            lit = Vector3.Lerp(lit, Vector3.One, Math.Clamp(emission, 0f, 1f));
        }

        return new Color(
            Math.Clamp(baseColor.R * lit.X, 0f, 1f),
            Math.Clamp(baseColor.G * lit.Y, 0f, 1f),
            Math.Clamp(baseColor.B * lit.Z, 0f, 1f),
            baseColor.A);
    }
}
