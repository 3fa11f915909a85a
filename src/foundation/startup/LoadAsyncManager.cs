using CoinLine.Platform.Scene;
using CoinLine.Platform.Timing;

namespace CoinLine.Foundation;

/// <summary>
/// Loads a scene asynchronously and reports its progress once per frame to one handler, then once more when
/// the new scene is active. It must outlive the scene the load replaces, so it keeps <see cref="Singleton{T}.dontDestroy"/>.
/// </summary>
public sealed class LoadAsyncManager : Singleton<LoadAsyncManager>
{
    private bool _isDone;
    private Scene? _scene;
    private LoadAsyncEvent? _onLoadAsyncEvent;
    private SceneLoadOperation? _async;

    /// <summary>The progress handler of the running load.</summary>
    public event LoadAsyncEvent? OnLoadAsyncEvent
    {
        add => _onLoadAsyncEvent += value;
        remove => _onLoadAsyncEvent -= value;
    }

    /// <summary>Starts loading the scene at <paramref name="sceneIndex"/>, replacing every loaded scene, from the next frame.</summary>
    public void LoadSceneAsync(int sceneIndex, LoadAsyncEvent loadAsyncEvent) =>
        StartSequence(LoadSequence(sceneIndex, loadAsyncEvent));

    protected override void Start() => World.Scenes.SceneLoaded += OnSceneLoaded;

    protected override void OnDestroy()
    {
        World.Scenes.SceneLoaded -= OnSceneLoaded;
        if (_async is not null)
        {
            _async.Completed -= OnAsyncOperation;
        }

        base.OnDestroy();
    }

    private IEnumerator<Wait> LoadSequence(int sceneIndex, LoadAsyncEvent loadAsyncEvent)
    {
        yield return Wait.NextFrame;
        _onLoadAsyncEvent = loadAsyncEvent;
        _isDone = false;
        _scene = null;
        if (_async is not null)
        {
            _async.Completed -= OnAsyncOperation;
        }

        _async = World.Scenes.LoadSceneAsync(sceneIndex);
        _async.Completed += OnAsyncOperation;
        while (!_isDone)
        {
            _onLoadAsyncEvent?.Invoke(_async.Progress, false, null);
            yield return Wait.NextFrame;
        }
    }

    private void OnSceneLoaded(Scene scene) => _scene = scene;

    private void OnAsyncOperation(SceneLoadOperation operation)
    {
        _isDone = true;
        _onLoadAsyncEvent?.Invoke(operation.Progress, operation.IsDone, _scene);
        operation.Completed -= OnAsyncOperation;
    }
}
