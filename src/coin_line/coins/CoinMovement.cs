using System.Numerics;
using CoinLine.Foundation;
using CoinLine.Platform.Scene;

namespace CoinLine.CoinLineArea;

/// <summary>Keeps a landed coin inside the play box of the settings: its world x and z are clamped, y is left free.</summary>
public sealed class CoinMovement : Component
{
    private float _xPos;
    private float _zPos;

    public void ClampPoses()
    {
        var settings = GameSettings.Current;
        var min = settings.clampPoses;
        var max = settings.clampPosesMax;
        var position = Transform.Position;
        _xPos = Math.Clamp(position.X, min.X, max.X);
        _zPos = Math.Clamp(position.Z, min.Z, max.Z);
        if (_xPos != position.X || _zPos != position.Z)
        {
            Transform.Position = new Vector3(_xPos, position.Y, _zPos);
        }
    }
}
