using System.Numerics;
using CoinLine.Persistence;
using CoinLine.Platform.Core;
using CoinLine.Platform.Persistence;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;

namespace CoinLine.DebugEditor;

/// <summary>
/// Puts the follow offsets saved from the editor's camera page back on their cameras at start, each found under
/// its camera's object name, and remembers the scene's own offsets so the page can return to them. A saved
/// offset that is not a finite vector is logged and left unused.
/// </summary>
public sealed class SavedCameraOffsets : Component
{
    /// <summary>The cameras the editor can tune, in the order its page steps through them.</summary>
    public List<VirtualCamera> cameras = [];

    private readonly Dictionary<VirtualCamera, Vector3> _sceneOffsets = [];

    /// <summary>The offset the scene gave <paramref name="camera"/>, before any saved one.</summary>
    public Vector3 SceneOffsetOf(VirtualCamera camera) =>
        _sceneOffsets.TryGetValue(camera, out var offset) ? offset : camera.FollowOffset;

    /// <summary>False in a world without a save file (some tests and tools): offsets are neither read nor saved.</summary>
    public bool CanSave => World.Services.TryGet<ISaveFileStore>() is not null;

    protected override void Start()
    {
        foreach (var camera in cameras)
        {
            _sceneOffsets[camera] = camera.FollowOffset;
            if (!CanSave)
            {
                continue;
            }

            var saved = SaveData.Instance.GetCameraOffset(camera.SceneObject.Name, camera.FollowOffset);
            if (!float.IsFinite(saved.X) || !float.IsFinite(saved.Y) || !float.IsFinite(saved.Z))
            {
                World.Log.Write(LogLevel.Warning, $"The saved offset of camera \"{camera.SceneObject.Name}\" is not a number; the scene's offset applies.");
                continue;
            }

            camera.FollowOffset = saved;
        }
    }
}
