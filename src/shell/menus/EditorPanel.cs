namespace CoinLine.Shell;

/// <summary>
/// The debug editor's panel in the menu registry. Its pages and buttons live with the debug editor, which adds
/// them to this class; the registry only shows it, hides it and answers it.
/// </summary>
public sealed partial class EditorPanel : Panel
{
    public IEditorPanel? listener;
}
