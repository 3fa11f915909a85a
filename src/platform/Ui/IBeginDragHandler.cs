namespace CoinLine.Platform.Ui;

/// <summary>Told when a press on this object (or a child) moves past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(UiPointerEvent e);
}
