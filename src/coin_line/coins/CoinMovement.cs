using System.Numerics;
using CoinLine.Platform.Scene;

namespace CoinLine.CoinLineArea;

/// <summary>Keeps a landed coin inside the play box: its world x and z are clamped, y is left free.</summary>
public sealed class CoinMovement : Component
{
    /// <summary>Lower bound of the coin's world x and z.</summary>
    public Vector3 clampPoses = new(-2.2f, 0f, -0.6f);

    /// <summary>Upper bound of the coin's world x and z.</summary>
    public Vector3 clampPosesMax = new(2.2f, 0f, 0.6f);

    private float _xPos;
    private float _zPos;

    public void ClampPoses()
    {
        var position = Transform.Position;
        _xPos = Math.Clamp(position.X, clampPoses.X, clampPosesMax.X);
        _zPos = Math.Clamp(position.Z, clampPoses.Z, clampPosesMax.Z);
        if (_xPos != position.X || _zPos != position.Z)
        {
            Transform.Position = new Vector3(_xPos, position.Y, _zPos);
        }
    }
}
