using CoinLine.Platform.Core;

namespace CoinLine.Platform.Scene;

/// <summary>A loaded scene: the roots of the objects that were built into it.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>Index the scene was registered under; −1 for the scene that holds kept objects.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    public override string ToString() => Name;

    internal void AddRoot(SceneObject root) => _roots.Add(root);

    internal void RemoveRoot(SceneObject root) => ReferenceLists.Remove(_roots, root);

    internal int RootIndexOf(SceneObject root) => _roots.IndexOf(root);
}
