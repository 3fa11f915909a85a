using System.Numerics;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Rendering;

/// <summary>
/// Weighted deformations of the <see cref="MeshRenderer"/> on the same object, addressed by index like the
/// blend shapes of a modelled mesh. Weights are not clamped: a shape keeps stretching past 100.
/// </summary>
public sealed class BlendShapes : Component
{
    private readonly List<BlendShape> _shapes = [];
    private readonly List<float> _weights = [];

    public int Count => _shapes.Count;

    public BlendShape GetShape(int index) => _shapes[index];

    /// <summary>Declares the next shape; returns its index.</summary>
    public int AddShape(string name, Vector3 scaleDeltaAt100, Vector3 offsetAt100 = default)
    {
        _shapes.Add(new BlendShape(name, scaleDeltaAt100, offsetAt100));
        _weights.Add(0f);
        return _shapes.Count - 1;
    }

    /// <summary>Sets a shape's weight; an index without a declared shape is ignored.</summary>
    public void SetBlendShapeWeight(int index, float weight)
    {
        if ((uint)index < (uint)_weights.Count)
        {
            _weights[index] = weight;
        }
    }

    /// <summary>A shape's weight, 0 for an index without a declared shape.</summary>
    public float GetBlendShapeWeight(int index) => (uint)index < (uint)_weights.Count ? _weights[index] : 0f;

    /// <summary>The local deformation all weighted shapes make together, applied before the world matrix.</summary>
    public Matrix4x4 ShapeMatrix
    {
        get
        {
            var scale = Vector3.One;
            var offset = Vector3.Zero;
            for (var i = 0; i < _shapes.Count; i++)
            {
                var w = _weights[i] / 100f;
                scale += _shapes[i].ScaleDeltaAt100 * w;
                offset += _shapes[i].OffsetAt100 * w;
            }

            return Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(offset);
        }
    }
}
