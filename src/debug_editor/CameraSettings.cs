using System.Globalization;
using System.Numerics;
using CoinLine.Persistence;
using CoinLine.Platform.Core;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.DebugEditor;

/// <summary>
/// The camera page: moves one virtual camera's follow offset in steps of <see cref="rateOfChange"/> and saves
/// it under the camera's object name. The camera glides to the new offset on real time, so the change shows
/// while the editor has the game paused; leaving the page puts the camera on its target at once.
/// </summary>
public sealed class CameraSettings : Component
{
    public float rateOfChange = 0.1f;

    /// <summary>Share of the remaining distance covered per real second.</summary>
    public float smootherSpeed = 6f;

    public TextLabel? activeCameraText;

    /// <summary>The x, y and z entries.</summary>
    public List<Offset> offsets = [];

    /// <summary>The follow offset the camera glides to.</summary>
    public Vector3 offset;

    /// <summary>The cameras the page steps through, and their scene offsets.</summary>
    public SavedCameraOffsets? savedOffsets;

    private VirtualCamera? _currentVirtualCamera;

    public VirtualCamera? CurrentCamera => _currentVirtualCamera;

    public void SetVirtualCamera(VirtualCamera? camera)
    {
        SettleCamera();
        _currentVirtualCamera = camera;
        if (camera is null)
        {
            activeCameraText?.SetText("no camera");
            return;
        }

        offset = camera.FollowOffset;
        if (activeCameraText is not null)
        {
            activeCameraText.Text = camera.SceneObject.Name;
        }

        SetOffsets();
    }

    /// <summary>Tunes the next camera of the rig.</summary>
    public void NextCamera()
    {
        var cameras = savedOffsets?.cameras;
        if (cameras is null || cameras.Count == 0)
        {
            return;
        }

        var index = _currentVirtualCamera is null ? -1 : cameras.IndexOf(_currentVirtualCamera);
        SetVirtualCamera(cameras[(index + 1) % cameras.Count]);
    }

    public void SetOffsets()
    {
        for (var i = 0; i < offsets.Count && i < 3; i++)
        {
            offsets[i].offset = Component(offset, i);
            ShowEntry(offsets[i]);
        }
    }

    public void OnOffsetIncrease(int index) => Change(index, rateOfChange);

    public void OnOffsetDecrease(int index) => Change(index, -rateOfChange);

    public void UpdateOffset()
    {
        for (var i = 0; i < offsets.Count && i < 3; i++)
        {
            offset = WithComponent(offset, i, offsets[i].offset);
        }
    }

    public void SaveActiveCameraOffset()
    {
        if (_currentVirtualCamera is not null && savedOffsets is { CanSave: true })
        {
            SaveData.Instance.SetCameraOffset(_currentVirtualCamera.SceneObject.Name, offset);
        }
    }

    /// <summary>Back to the offset the scene gave the camera (not saved until asked).</summary>
    public void ResetToSceneOffset()
    {
        if (_currentVirtualCamera is not null && savedOffsets is not null)
        {
            offset = savedOffsets.SceneOffsetOf(_currentVirtualCamera);
            SetOffsets();
        }
    }

    /// <summary>The step, set from the page's step field.</summary>
    public void OnRateChanged(RangeInputField field) => rateOfChange = field.Value;

    protected override void OnEnable()
    {
        savedOffsets ??= World.FindObjectOfType<SavedCameraOffsets>();
        SetVirtualCamera(_currentVirtualCamera ?? World.Cameras.ActiveCamera);
    }

    protected override void OnDisable() => SettleCamera();

    protected override void Update()
    {
        if (_currentVirtualCamera is null)
        {
            return;
        }

        var t = Math.Clamp(smootherSpeed * Time.UnscaledDeltaTime, 0f, 1f);
        var now = _currentVirtualCamera.FollowOffset;
        var next = Vector3.Lerp(now, offset, t);
        if (next != now)
        {
            _currentVirtualCamera.FollowOffset = next;
        }
    }

    private void SettleCamera()
    {
        if (_currentVirtualCamera is { IsDestroyed: false })
        {
            _currentVirtualCamera.FollowOffset = offset;
        }
    }

    private void Change(int index, float by)
    {
        if ((uint)index >= (uint)offsets.Count)
        {
            return;
        }

        offsets[index].offset += by;
        ShowEntry(offsets[index]);
        UpdateOffset();
    }

    private static void ShowEntry(Offset entry) =>
        entry.text?.SetText(entry.offsetName + " " + entry.offset.ToString("0.00", CultureInfo.InvariantCulture));

    private static float Component(Vector3 v, int i) => i switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    private static Vector3 WithComponent(Vector3 v, int i, float value) => i switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };
}
