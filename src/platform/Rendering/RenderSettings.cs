using System.Numerics;
using CoinLine.Platform.Core;

namespace CoinLine.Platform.Rendering;

/// <summary>
/// The world's lighting and sky: flat shading under one directional light plus an ambient term, a vertical
/// gradient behind everything, and no fog.
/// </summary>
public sealed class RenderSettings
{
    private Vector3 _lightDirection = Vector3.Normalize(new Vector3(-0.35f, -1f, -0.6f));

    /// <summary>Direction the light travels in (from the light toward the scene); normalised when set.</summary>
    public Vector3 LightDirection
    {
        get => _lightDirection;
        set => _lightDirection = value.LengthSquared() < 1e-12f ? -Vector3.UnitY : Vector3.Normalize(value);
    }

    public Color LightColor { get; set; } = Color.White;

    /// <summary>Share of the directional light in a lit surface; the rest of the brightness comes from <see cref="AmbientColor"/>.</summary>
    public float LightIntensity { get; set; } = 0.55f;

    public Color AmbientColor { get; set; } = Color.FromHex("#B8C4D6");

    /// <summary>Sky colour at the top of the screen.</summary>
    public Color SkyTop { get; set; } = Color.FromHex("#8FD3FF");

    /// <summary>Sky colour at the bottom of the screen.</summary>
    public Color SkyBottom { get; set; } = Color.FromHex("#EEF8FF");
}
