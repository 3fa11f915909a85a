using CoinLine.CoinLineArea;
using CoinLine.Config;
using CoinLine.Foundation;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;

namespace CoinLine.SceneContent;

/// <summary>
/// The main scene's build in stages. While the splash shows, a load builds the stages one a frame into the
/// coming scene and parks each at once: its objects' creation calls run on that frame, then its components and
/// root objects are switched off, so that no frame draws, updates or finds part of a scene. The build that makes
/// the scene active switches the parked objects back on, then their components in the order they were made, so
/// that their first-frame calls run in the order a build at once gives; it builds what was not built ahead and
/// ends with the parts that look the others up by name.
/// </summary>
internal sealed class MainSceneStages
{
    /// <summary>How many stages a load can build ahead.</summary>
    public const int Count = 7;

    private readonly List<SceneObject> _parked = [];
    private readonly List<Component> _parkedComponents = [];

    // What a stage finds before and after its build, kept from stage to stage: with the coin pool made, the
    // world holds thousands of components, and lists of them are large enough to cost a full collection.
    private readonly HashSet<SceneObject> _rootsBefore = [];
    private readonly List<Component> _components = [];
    private readonly HashSet<Component> _madeBefore = [];
    private int _built;

    // What later stages take from earlier ones.
    private SceneObject? _camera;
    private KnifeMovement? _knife;
    private RopeController? _nets;

    public static MainSceneStages Of(World world) => world.ClassState<MainSceneStages>();

    /// <summary>Stages built ahead so far.</summary>
    public int Built => _built;

    /// <summary>Builds the next stage into the scene being loaded and parks it.</summary>
    public void BuildAhead(World world)
    {
        ForgetLostLoad(world);
        if (_built == Count)
        {
            return;
        }

        var scenes = world.Scenes;
        var before = _rootsBefore;
        before.UnionWith(scenes.ActiveScene.Roots);
        before.UnionWith(scenes.KeptScene.Roots);
        var components = _components;
        world.FindObjectsOfType(components, includeInactive: true);
        var made = _madeBefore;
        made.UnionWith(components);
        BuildNext(world);
        components.Clear();
        world.FindObjectsOfType(components);
        var first = _parkedComponents.Count;
        foreach (var component in components)
        {
            // One its builder left off stays off.
            if (!made.Contains(component) && component.IsActiveAndEnabled)
            {
                _parkedComponents.Add(component);
            }
        }

        for (var i = first; i < _parkedComponents.Count; i++)
        {
            _parkedComponents[i].Enabled = false;
        }

        Park(scenes.KeptScene.Roots, before);
        Park(scenes.ActiveScene.Roots, before);
        before.Clear();
        components.Clear();
        made.Clear();
    }

    /// <summary>Makes the whole scene: the parked stages back on, the stages not built ahead, then the rest.</summary>
    public void Complete(World world)
    {
        ForgetLostLoad(world);
        foreach (var root in _parked)
        {
            root.SetActive(true);
        }

        foreach (var component in _parkedComponents)
        {
            component.Enabled = true;
        }

        _parked.Clear();
        _parkedComponents.Clear();
        while (_built < Count)
        {
            BuildNext(world);
        }

        TutorialBuilder.Build(world);
        CoinLineInterface.Build(world);
        OffersSceneContent.Build(world, _knife!);
        world.CreateObject("RaySender").AddComponent(new CoinLine.MergeBoard.RaySender { mask = CoinLineLayers.TapMask });

        var curtain = Platform.Ui.UiFactory.Canvas(world, "Launch Curtain", MainScene.LaunchCurtainSortOrder);
        SplashLook.Build(curtain.Transform).FillAmount = 1f;
        curtain.SceneObject.AddComponent<LaunchCurtain>();
        _built = 0;
        _camera = null;
        _knife = null;
        _nets = null;
        _rootsBefore.TrimExcess();
        _components.TrimExcess();
        _madeBefore.TrimExcess();
    }

    private void BuildNext(World world)
    {
        switch (_built)
        {
            case 0:
                ManagersBuilder.Build(world);
                // Found by a scene search only, which skips a parked stage: registered while they are on.
                _ = RemoteVariableManager.Instance;
                _ = PoolManager.Instance;
                break;
            case 1:
                _camera = BuildCamera(world);
                CoinLine.Shell.AdOverlayBuilder.Build(world, CoinLooks.Looks);
                _ = AdsManager.Instance;
                break;
            case 2:
                _knife = KnifeBuilder.Build(world);
                (_nets, _) = CoinLineContent.Build(world);
                world.CreateObject("Save Backups").AddComponent<CoinLine.Persistence.SaveBackupScheduler>();
                CoinLine.Persistence.SaveNoticeToast.Build(world);
                CoinLine.Persistence.SaveWriteNotice.Build(world);
                break;
            case 3:
                AreaScene.Build(world);
                break;
            case 4:
                var nets = _nets!;
                ShellSceneContent.Build(world, level =>
                {
                    level.ropeController = nets;
                    level.customerPriceSetter = level.SceneObject.AddComponent(new CoinLine.Shop.CustomerPriceSetter { ropeController = nets });
                });
                break;
            case 5:
                BoardBuilder.Build(world, _knife!.peakPoint);
                break;
            default:
                SpecialOffersBuilder.Build(world);
                RewardedCoinButtonsBuilder.Build(world);
                UpgradesSceneContent.Build(world, _camera!.Transform);
                break;
        }

        _built++;
    }

    private static SceneObject BuildCamera(World world)
    {
        var cameraObject = world.CreateObject("Main Camera");
        cameraObject.Transform.Position = SceneLayout.CameraPosition;
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = SceneLayout.CameraFieldOfView;
        camera.Background = SceneLayout.SkyColor;
        camera.LookAt(SceneLayout.CameraTarget);
        return cameraObject;
    }

    private void Park(IReadOnlyList<SceneObject> roots, HashSet<SceneObject> before)
    {
        var first = _parked.Count;
        foreach (var root in roots)
        {
            // A root its builder left off stays off.
            if (!before.Contains(root) && root.ActiveSelf)
            {
                _parked.Add(root);
            }
        }

        for (var i = first; i < _parked.Count; i++)
        {
            _parked[i].SetActive(false);
        }
    }

    // A load given up took its stages with it (or left kept ones behind): the next load builds them anew.
    private void ForgetLostLoad(World world)
    {
        if (!_parked.Exists(static root => root.IsDestroyed))
        {
            return;
        }

        foreach (var root in _parked)
        {
            world.DestroyImmediate(root);
        }

        _parked.Clear();
        _parkedComponents.Clear();
        _built = 0;
    }
}
