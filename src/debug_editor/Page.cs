using CoinLine.Platform.Scene;

namespace CoinLine.DebugEditor;

/// <summary>One page of the editor's home screen: its tab name and its root object.</summary>
public sealed class Page
{
    public string viewName = "";

    public SceneObject? view;
}
