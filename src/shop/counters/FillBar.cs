using System.Numerics;
using CoinLine.Platform.Scene;

namespace CoinLine.Shop;

/// <summary>A bar in the scene that fills from its left end: the object's x scale and position follow <see cref="Fill"/>.</summary>
public sealed class FillBar : Component
{
    /// <summary>Full length in the parent's units.</summary>
    public float width = 1f;

    private float _fill;

    public float Fill
    {
        get => _fill;
        set
        {
            _fill = Math.Clamp(value, 0f, 1f);
            var scale = Transform.LocalScale;
            // A bar of zero length would vanish from its own rim drawing too; a hair keeps the rim honest.
            Transform.LocalScale = scale with { X = MathF.Max(width * _fill, 1e-3f) };
            Transform.LocalPosition = Transform.LocalPosition with { X = -width * 0.5f + width * _fill * 0.5f };
        }
    }
}
