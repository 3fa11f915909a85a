using System.Numerics;
using CoinLine.Platform.Core;

namespace CoinLine.Desktop.Rendering;

/// <summary>The scene's one directional light: a face's colour is its base colour times ambient plus diffuse light.</summary>
public static class FlatLight
{
    /// <summary>Unit vector toward the light: from the upper left, in front of the board.</summary>
    public static readonly Vector3 Direction = Vector3.Normalize(new Vector3(-0.35f, 0.8f, 0.55f));

    public const float Ambient = 0.65f;
    public const float Diffuse = 0.45f;

    public static float Factor(Vector3 normal)
    {
        var n = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitZ;
        return Ambient + Diffuse * MathF.Max(0f, Vector3.Dot(n, Direction));
    }

    public static Color Shade(Color baseColor, Vector3 normal) => baseColor.Scaled(Factor(normal));
}
