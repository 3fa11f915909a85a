namespace CoinLine.Platform.Ui;

/// <summary>One entry of an open <see cref="UiDropdown"/> list; a click on it picks its option.</summary>
public sealed class UiDropdownRow : UiElement, IPointerClickHandler
{
    public UiDropdownRow() => RaycastTarget = false;

    /// <summary>Position of the option this row shows.</summary>
    public int Index { get; internal set; }

    /// <summary>The drop-down this row belongs to.</summary>
    public UiDropdown? Owner { get; internal set; }

    /// <summary>The row's background.</summary>
    public UiImage? Background { get; internal set; }

    /// <summary>The row's text.</summary>
    public TextLabel? Label { get; internal set; }

    void IPointerClickHandler.OnPointerClick(UiPointerEvent e) => Owner?.Pick(Index);
}
