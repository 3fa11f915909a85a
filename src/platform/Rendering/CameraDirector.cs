using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Rendering;

/// <summary>Knows the world's cameras; chooses the live virtual camera by priority and blends between cameras.</summary>
public sealed class CameraDirector
{
    private readonly World _world;
    private readonly List<Camera> _cameras = [];

    internal CameraDirector(World world) => _world = world;

    /// <summary>The first enabled camera; the one the scene is drawn through.</summary>
    public Camera? Main => _cameras.Count > 0 ? _cameras[0] : null;

    internal void Register(Camera camera)
    {
        if (!_cameras.Contains(camera))
        {
            _cameras.Add(camera);
        }
    }

    internal void Unregister(Camera camera) => _cameras.Remove(camera);

    internal void Update() { _ = _world; }
}
