using CoinLine.Platform.Scene;

namespace CoinLine.Shell;

/// <summary>
/// A screen of the interface that the menu registry shows and hides. Before its first frame it records the
/// panel on its parent object and the panels on its direct child objects.
/// </summary>
public class Panel : Component
{
    private static readonly Panel[] NoChildren = [];

    /// <summary>The panel on the parent object, or null.</summary>
    public Panel? parent;

    /// <summary>The panels on the direct child objects, in child order.</summary>
    public Panel[] children = NoChildren;

    protected override void Start() => Initialize();

    /// <summary>Fills <see cref="parent"/> and <see cref="children"/>; subclasses that extend it call the base first.</summary>
    protected virtual void Initialize()
    {
        parent = Transform.Parent?.SceneObject.GetComponent<Panel>();
        var found = new List<Panel>();
        var childTransforms = Transform.Children;
        for (var i = 0; i < childTransforms.Count; i++)
        {
            if (childTransforms[i].SceneObject.GetComponent<Panel>() is { } child)
            {
                found.Add(child);
            }
        }

        children = found.Count == 0 ? NoChildren : [.. found];
    }

    /// <summary>Activates the panel's object.</summary>
    public virtual void Display() => SceneObject.SetActive(true);

    /// <summary>Deactivates the panel's object.</summary>
    public virtual void Hide() => SceneObject.SetActive(false);
}
