using CoinLine.Foundation;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.DebugEditor;

/// <summary>
/// The editor's pages behind the passcode, one shown at a time and chosen by the tab buttons. It opens on the
/// first page; the game is paused while it is shown.
/// </summary>
public sealed class EditorHome : Component
{
    public List<Page> views = [];

    public SceneObject? activeView;

    /// <summary>The tab buttons, in page order; the shown page's tab is highlighted.</summary>
    public List<UiImage> tabs = [];

    public static readonly Platform.Core.Color TabColor = Platform.Core.Color.FromHex("#3A4660");
    public static readonly Platform.Core.Color ActiveTabColor = UiFactory.ButtonColor;

    public void OnPageChange(int index)
    {
        if ((uint)index < (uint)views.Count)
        {
            activeView = views[index].view;
            UpdatePage();
        }
    }

    /// <summary>Hides every page, then shows the active one.</summary>
    public void UpdatePage()
    {
        for (var i = 0; i < views.Count; i++)
        {
            views[i].view?.SetActive(false);
        }

        activeView?.SetActive(true);
        for (var i = 0; i < tabs.Count; i++)
        {
            tabs[i].Color = i < views.Count && views[i].view == activeView ? ActiveTabColor : TabColor;
        }
    }

    protected override void OnEnable()
    {
        activeView = views.Count > 0 ? views[0].view : null;
        GameManager.Instance.PauseGame();
        UpdatePage();
    }

    protected override void OnDisable() => GameManager.Instance.ResumeGame();
}
