using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Rendering;

/// <summary>Chooses the live virtual camera by priority and blends between cameras.</summary>
public sealed class CameraDirector
{
    private readonly World _world;

    internal CameraDirector(World world) => _world = world;

    internal void Update() { _ = _world; }
}
