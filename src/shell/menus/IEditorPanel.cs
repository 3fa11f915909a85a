namespace CoinLine.Shell;

/// <summary>Answers the buttons of the debug editor panel.</summary>
public interface IEditorPanel
{
    void EditorPanelLoadLevelButtonTapped(EditorPanel panel, int levelIdx);

    void EditorPanelCloseButtonTapped(EditorPanel panel);
}
