using CoinLine.Platform.Ui;

namespace CoinLine.Shop;

/// <summary>
/// Fades interface groups out in the other area instead of switching their objects off, so that the panels'
/// own showing and hiding stays theirs.
/// </summary>
public sealed class ChangeSceneGroup : ChangeSceneObject
{
    public List<UiGroup> groups = [];

    public override void OnGetTopScene() => Show(IsTop);

    public override void OnGetBottomScene() => Show(!IsTop);

    private void Show(bool shown)
    {
        foreach (var group in groups)
        {
            group.Alpha = shown ? 1f : 0f;
            group.Interactable = shown;
            group.BlocksPointer = shown;
        }
    }
}
