using CoinLine.Foundation;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Timing;
using CoinLine.Shop;

namespace CoinLine.Shell;

/// <summary>
/// Chooses the live virtual camera by priority: each platform expansion raises the next coin-line camera of
/// <see cref="cameraList"/> (25, 26, 27…), and the shop's <see cref="bottomCamera"/> rises above them all while
/// the shop is shown. The camera director blends the view between them.
/// </summary>
public sealed class CameraControl : Component
{
    public const int BottomShownPriority = 100;
    public const int BottomHiddenPriority = 3;

    /// <summary>The coin line's cameras, in the order in which they take over.</summary>
    public List<VirtualCamera> cameraList = [];

    public VirtualCamera? bottomPerspectiveCamera;

    public VirtualCamera? bottomCamera;

    private int _step;
    private int _priority = 25;
    private Action? _increaseCamera;
    private Action? _onChangeBottomScene;
    private Action? _onChangeTopScene;

    /// <summary>The next coin-line camera to raise.</summary>
    public int Step => _step;

    public void IncreaseCamera()
    {
        if (_step < cameraList.Count)
        {
            cameraList[_step].Priority = _step + _priority;
            _step++;
        }
    }

    public void OnChangeBottomScene()
    {
        if (bottomCamera is not null)
        {
            bottomCamera.Priority = BottomShownPriority;
        }
    }

    public void OnChangeTopScene()
    {
        if (bottomCamera is not null)
        {
            bottomCamera.Priority = BottomHiddenPriority;
        }
    }

    /// <summary>Shows the shop in perspective for 1.5 s, then settles on the shop camera at <paramref name="itemPropertyLast"/>.</summary>
    public TimedSequence CameraChangeControl(int itemPropertyLast) => StartSequence(CameraChange(itemPropertyLast));

    protected override void Start()
    {
        IncreaseCamera();
        _increaseCamera = IncreaseCamera;
        _onChangeBottomScene = OnChangeBottomScene;
        _onChangeTopScene = OnChangeTopScene;
        IncrementalEventController.OnExpandPlatform += _increaseCamera;
        SceneChanger.OnGetBottomScene += _onChangeBottomScene;
        SceneChanger.OnGetTopScene += _onChangeTopScene;
    }

    protected override void OnDestroy()
    {
        IncrementalEventController.OnExpandPlatform -= _increaseCamera;
        SceneChanger.OnGetBottomScene -= _onChangeBottomScene;
        SceneChanger.OnGetTopScene -= _onChangeTopScene;
    }

    private IEnumerator<Wait> CameraChange(int itemPropertyLast)
    {
        if (bottomPerspectiveCamera is not null)
        {
            bottomPerspectiveCamera.Priority = 90;
        }

        yield return Wait.Seconds(1.5f);
        if (bottomPerspectiveCamera is not null)
        {
            bottomPerspectiveCamera.Priority = 1;
        }

        if (bottomCamera is not null)
        {
            bottomCamera.Priority = itemPropertyLast;
        }
    }
}
