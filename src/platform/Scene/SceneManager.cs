using CoinLine.Platform.Core;

namespace CoinLine.Platform.Scene;

/// <summary>How to build a scene: optional preparation steps (each reports progress 0..1 and runs on its own
/// frame during an asynchronous load; objects they create belong to the scene being loaded), then the build
/// that creates its objects.</summary>
public sealed class SceneDefinition(string name, Action<World> build, Func<IEnumerable<float>>? prepare = null)
{
    public string Name { get; } = name;

    internal Action<World> Build { get; } = build;

    internal Func<IEnumerable<float>>? Prepare { get; } = prepare;
}

/// <summary>
/// The registered scenes of a world and the loaded ones. Loading a scene replaces every loaded scene except
/// the one holding objects kept across loads; asynchronous loads prepare over several frames and activate at
/// the end of a frame.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly Dictionary<int, SceneDefinition> _definitions = [];
    private readonly List<Scene> _loaded = [];
    private SceneLoadOperation? _running;

    internal SceneManager(World world)
    {
        _world = world;
        KeptScene = new Scene("KeptAcrossLoads", -1) { IsLoaded = true };
        ActiveScene = new Scene("Untitled", -1) { IsLoaded = true };
        _loaded.Add(ActiveScene);
    }

    /// <summary>Raised after a scene was built and became active.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>The scene new objects go to.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>The scene of objects that survive scene loads.</summary>
    public Scene KeptScene { get; }

    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    public void Register(int buildIndex, SceneDefinition definition) => _definitions[buildIndex] = definition;

    /// <summary>Replaces the loaded scenes with the scene at <paramref name="buildIndex"/> now.</summary>
    public Scene LoadScene(int buildIndex)
    {
        var definition = Definition(buildIndex);
        return Activate(definition, new Scene(definition.Name, buildIndex));
    }

    /// <summary>Starts loading the scene at <paramref name="buildIndex"/>; progress advances once per frame.</summary>
    public SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        var definition = Definition(buildIndex);
        if (_running is not null)
        {
            _running.Abandon();
            DestroyRoots(_running.Pending);
        }

        _running = new SceneLoadOperation(buildIndex, definition);
        return _running;
    }

    /// <summary>Advances the running load by one step; called by the host at the end of each frame.</summary>
    internal void Tick()
    {
        var op = _running;
        if (op is null)
        {
            return;
        }

        // What a step builds goes into the coming scene, so that it outlives the scenes the load replaces.
        var active = ActiveScene;
        ActiveScene = op.Pending;
        bool preparing;
        try
        {
            preparing = op.StepPreparation();
        }
        finally
        {
            ActiveScene = active;
        }

        if (preparing)
        {
            return;
        }

        _running = null;
        Scene scene;
        try
        {
            scene = Activate(op.Definition, op.Pending);
        }
        catch (Exception e)
        {
            _world.Log.Write(LogLevel.Exception, $"Loading scene {op.Definition.Name} failed: {e}");
            throw;
        }

        op.Complete(scene);
    }

    private SceneDefinition Definition(int buildIndex) =>
        _definitions.TryGetValue(buildIndex, out var d)
            ? d
            : throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "No scene is registered under this index.");

    private Scene Activate(SceneDefinition definition, Scene scene)
    {
        foreach (var old in _loaded)
        {
            DestroyRoots(old);
            old.IsLoaded = false;
        }

        _loaded.Clear();
        _loaded.Add(scene);
        ActiveScene = scene;
        definition.Build(_world);
        scene.IsLoaded = true;
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    private void DestroyRoots(Scene scene)
    {
        var roots = scene.Roots.ToArray();
        foreach (var root in roots)
        {
            _world.DestroyImmediate(root);
        }
    }
}

/// <summary>A running asynchronous scene load: progress 0..1, done flag and a completion event.</summary>
public sealed class SceneLoadOperation
{
    private readonly IEnumerator<float>? _steps;
    private bool _abandoned;

    internal SceneLoadOperation(int buildIndex, SceneDefinition definition)
    {
        Definition = definition;
        _steps = definition.Prepare?.Invoke().GetEnumerator();
        Pending = new Scene(definition.Name, buildIndex);
    }

    /// <summary>Raised once when the scene is built and active.</summary>
    public event Action<SceneLoadOperation>? Completed;

    /// <summary>0..0.9 while preparing, 1 once the scene is active.</summary>
    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    public Scene? Scene { get; private set; }

    /// <summary>The scene being loaded: what the preparation steps build goes here, and it becomes active.</summary>
    internal Scene Pending { get; }

    internal SceneDefinition Definition { get; }

    /// <summary>Runs one preparation step; false when there is nothing left to prepare.</summary>
    internal bool StepPreparation()
    {
        if (_steps is null || !_steps.MoveNext())
        {
            _steps?.Dispose();
            return false;
        }

        Progress = Math.Clamp(_steps.Current, 0f, 1f) * 0.9f;
        return true;
    }

    internal void Complete(Scene scene)
    {
        Scene = scene;
        Progress = 1f;
        IsDone = true;
        if (!_abandoned)
        {
            Completed?.Invoke(this);
        }
    }

    internal void Abandon()
    {
        _abandoned = true;
        _steps?.Dispose();
    }
}
