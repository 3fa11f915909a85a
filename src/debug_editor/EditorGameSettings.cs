using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.DebugEditor;

/// <summary>
/// The game page: the level picker, which the editor panel fills with numbered entries. It does not refill the
/// list with template names: one filler keeps the shown list and the index it passes in step.
/// </summary>
public sealed class EditorGameSettings : Component
{
    public UiDropdown? levelsDropdown;
}
